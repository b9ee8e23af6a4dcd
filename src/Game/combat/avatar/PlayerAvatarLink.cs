/*
 * Each frame the hero entity's state is copied onto the scene object that the player sees. Update
 * first settles which avatars are shown, then passes on position, velocity, target, recoil and
 * shots, and last swaps the material for invincibility; PlayerAvatarControl turns these values
 * into poses, animation and light. Private components on the entity record what has already been
 * applied, so that avatars are switched and dressed only when something changes.
 */
namespace Game;

/// <summary>The scene object that stands in for the hero entity.</summary>
public record struct PlayerAvatarLink(PlayerAvatarControl avatarControl) : IComponent;

/// <summary>Shows the avatar while the hero lives, and tells it where the hero is and what the hero aims at.</summary>
[After<DamageApplicationSystemGroup>]
public sealed class PlayerAvatarLinkUpdateSystem : EntitySystem
{
    private const float _aimHeight = 1;
    private const float _lookAheadDistance = 10;
    /// <summary>
    /// A speed of 0.1, squared to compare with LengthSquared. The limit also keeps a zero velocity
    /// away from Normalize, which would yield NaN.
    /// </summary>
    private const float _minTravelSpeedSquared = 0.01f;

    /// <summary>Outlives the hero entity, so that its avatar can be hidden afterwards.</summary>
    private record struct PlayerAvatarLinkSystemState(PlayerAvatarControl avatarControl) : ICleanupComponent;

    /// <summary>
    /// Marks a hero whose avatar has been switched on, until the entity stops being a Player.
    /// </summary>
    private struct PlayerAlive : IComponent;

    private struct PlayerMaterialInvincible : IComponent;

    protected override void Update()
    {
        ShowLivingHeroes();
        Query<PlayerAvatarLink, Translation, GridVelocity, PlayerAutoTargeting>().With<Player>().ForEach(
            0, static (_, _, ref link, ref translation, ref velocity, ref targeting) =>
                Steer(link.avatarControl, translation.value, velocity.value, targeting));
        Query<PlayerAvatarLink, PlayerWeapon, PlayerWeaponStats>().With<Player>().ForEach(
            0, static (_, _, ref link, ref weapon, ref stats) =>
            {
                // With the timer at 0 the recoil is full. Once timer times rate reaches 0.5 it is
                // 0.5 cubed, or 0.125, and from 1 on it is 0, so the gun springs back fast and
                // then settles.
                var unrecovered = 1 - Maths.Saturate(weapon.fireTimer * stats.value.fireRate);
                link.avatarControl.normalizedRecoilTime = unrecovered * unrecovered * unrecovered;
                link.avatarControl.fired = weapon.fired;
            });
        DressInvincibleHeroes();
    }

    // A hero who stands still with nothing to shoot keeps facing the last point.
    private static void Steer(PlayerAvatarControl avatar, Vector3 position, Vector2 velocity, PlayerAutoTargeting targeting)
    {
        avatar.sceneObject.position = position;
        avatar.moveVelocity = SpaceConversionUtility.Convert2DTo3D(velocity);
        if (targeting.hasTarget)
        {
            avatar.target = new(SpaceConversionUtility.Convert2DTo3D(targeting.targetPosition, _aimHeight), exists: true);
        }
        else if (velocity.LengthSquared() > _minTravelSpeedSquared)
        {
            var ahead = SpaceConversionUtility.Convert2DTo3D(Vector2.Normalize(velocity) * _lookAheadDistance, _aimHeight);
            avatar.target = new(position + ahead, exists: true);
        }
    }

    private PlayerAvatarControl AvatarOf(Entity hero) => world.Get<PlayerAvatarLink>(hero).avatarControl;

    // The old room's hero is hidden before the new room's is shown, since they share an avatar.
    private void ShowLivingHeroes()
    {
        // These entities have lost their link, so the avatar can be reached only through the copy
        // in the state.
        foreach (var gone in Query<PlayerAvatarLinkSystemState>().Without<PlayerAvatarLink>())
        {
            world.Get<PlayerAvatarLinkSystemState>(gone).avatarControl.sceneObject.active = false;
            world.Remove<PlayerAvatarLinkSystemState>(gone);
        }

        foreach (var hero in Query<PlayerAvatarLink>().Without<PlayerAvatarLinkSystemState>())
            world.Add(hero, new PlayerAvatarLinkSystemState(AvatarOf(hero)));

        // PlayerAlive is lost with a destroyed entity, so a new room's hero lacks it and switches
        // the shared avatar back on.
        foreach (var hero in Query<PlayerAvatarLink, Player>().Without<PlayerAlive>())
        {
            world.Add<PlayerAlive>(hero);
            AvatarOf(hero).sceneObject.active = true;
        }

        // This catches a hero who is no longer a Player but whose entity keeps its link, which the
        // first loop passes over.
        foreach (var hero in Query<PlayerAvatarLink, PlayerAlive>().Without<Player>())
        {
            world.Remove<PlayerAlive>(hero);
            AvatarOf(hero).sceneObject.active = false;
        }
    }

    private void DressInvincibleHeroes()
    {
        // The marker and PlayerInvincible disagree only after a change, so each change sets the
        // material once.
        foreach (var hero in Query<PlayerAvatarLink, Player, PlayerInvincible>().Without<PlayerMaterialInvincible>())
        {
            AvatarOf(hero).SetInvincible(true);
            world.Add<PlayerMaterialInvincible>(hero);
        }

        foreach (var hero in Query<PlayerAvatarLink, Player, PlayerMaterialInvincible>().Without<PlayerInvincible>())
        {
            AvatarOf(hero).SetInvincible(false);
            world.Remove<PlayerMaterialInvincible>(hero);
        }
    }
}
