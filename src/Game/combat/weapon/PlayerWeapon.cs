namespace Game;

public struct PlayerWeapon : IComponent
{
    /// <summary>The height at which the hero looks for zombies and for walls in the way.</summary>
    public const float sightHeight = 1.2f;

    /// <summary>A target is within range.</summary>
    public bool firing;

    /// <summary>A shot left in this frame.</summary>
    public bool fired;

    /// <summary>Shots' worth of time since the last one: the next needs 1.</summary>
    public float fireTimer;

    public Vector3 muzzlePosition;
    public Vector3 muzzleDirection;
}

/// <summary>Shots leave from where the avatar's gun really is and along where it really points: nothing else aims them.</summary>
[InGroup<PreTransformSystemGroup>, Before<PlayerWeaponUpdateSystem>]
public sealed class PlayerWeaponMuzzleUpdateSystem : EntitySystem
{
    /// <summary>The gun is held out wider than the hero's body, which beside a wall would put its muzzle in the wall.</summary>
    private const float _maxSidewaysReach = 0.27f;

    protected override void Update() =>
        Query<PlayerAvatarLink, PlayerWeapon>().ForEach(0, static (_, _, ref link, ref weapon) =>
        {
            var avatar = link.avatarControl;
            weapon.firing &= avatar.sceneObject.active;
            if (avatar.weapon is { } gun)
            {
                var right = gun.sceneObject.right;
                var sideways = Vector3.Dot(gun.muzzlePosition - avatar.sceneObject.position, right);
                weapon.muzzlePosition = gun.muzzlePosition - right * MathF.Max(0, sideways - _maxSidewaysReach);
                weapon.muzzleDirection = gun.sceneObject.forward;
            }
        });
}
