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
    protected override void Update() =>
        Query<PlayerAvatarLink, PlayerWeapon>().ForEach(0, static (_, _, ref link, ref weapon) =>
        {
            var avatar = link.avatarControl;
            weapon.firing &= avatar.sceneObject.active;
            if (avatar.weapon is { } gun)
            {
                weapon.muzzlePosition = gun.muzzlePosition;
                weapon.muzzleDirection = gun.sceneObject.forward;
            }
        });
}
