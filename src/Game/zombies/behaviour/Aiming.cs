namespace Game;

/// <summary>When a zombie takes aim at the hero and when it gives up.</summary>
public record struct ZombieTargetingStateData
{
    public float targetingEngageRadius;

    /// <summary>Not for dashers, which never give up.</summary>
    public float targetingDisengageRadius;

    public float maxTargetingRotationalVelocity;

    /// <summary>For dashers only: the others take theirs from <see cref="ZombieRangedAttackStateData"/>.</summary>
    public float targetingDuration;
}

/// <summary>The rhythm of a shooter or a thrower, in seconds.</summary>
public record struct ZombieRangedAttackStateData
{
    /// <summary>The aim follows the hero.</summary>
    public float targetingDuration;

    /// <summary>The aim stands still: the hero's time to step aside.</summary>
    public float targetingLockDuration;

    public float firingCooldown;
}

public static partial class ZombieStateUtility
{
    private static bool HasPlayerEscaped(ZombieFrame frame, in ZombieBody body, in ZombieTargetingStateData data) =>
        Vector2.Distance(frame.playerPosition, body.position) > data.targetingDisengageRadius;

    /// <summary>Turns after the hero until the time is up, and tells whether it is.</summary>
    private static bool TrackPlayer(
        ZombieFrame frame, in ZombieBody body, ref Vector2 direction, ref float timeRemaining, in ZombieTargetingStateData data)
    {
        timeRemaining -= frame.deltaTime;
        if (timeRemaining <= 0)
            return true;

        direction = DirectionToPlayer(frame, body);
        RotateZombie(ref body.rotation, direction, data.maxTargetingRotationalVelocity, frame.deltaTime);
        return false;
    }

    /// <summary>Pins the facing to the aim, and tells whether the time is up.</summary>
    private static bool HoldAim(ZombieFrame frame, in ZombieBody body, Vector2 direction, ref float timeRemaining)
    {
        body.rotation.forward = direction;
        timeRemaining -= frame.deltaTime;
        return timeRemaining <= 0;
    }
}
