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
    /// <summary>A little less than the radius of the hero's body.</summary>
    private const float _maxSidewaysReach = 0.27f;

    private const float _wallClearance = 0.1f;

    protected override void Update() =>
        Query<PlayerAvatarLink, PlayerWeapon>().ForEach(this, static (system, _, ref link, ref weapon) =>
        {
            var avatar = link.avatarControl;
            weapon.firing &= avatar.sceneObject.active;
            if (avatar.weapon is { } gun)
            {
                weapon.muzzlePosition = system.ClearOfWalls(gun, avatar.sceneObject.position);
                weapon.muzzleDirection = gun.sceneObject.forward;
            }
        });

    // The gun is held out wider than the hero's body. Beside a wall its muzzle would be in the wall, and could never fire.
    private Vector3 ClearOfWalls(PlayerAvatarControlWeapon gun, Vector3 hero)
    {
        var (muzzle, right) = (gun.muzzlePosition, gun.sceneObject.right);
        var overhang = Vector3.Dot(muzzle - hero, right) - _maxSidewaysReach;
        var isAtWall = overhang > 0 && physics.AnyWithin(muzzle, _wallClearance, CollisionCategory.Wall);
        return isAtWall ? muzzle - right * overhang : muzzle;
    }
}
