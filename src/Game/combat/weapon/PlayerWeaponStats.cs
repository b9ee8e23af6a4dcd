/*
 * Gives each hero that has a weapon but no stats yet a snapshot of the selected weapon at its
 * upgrade level. Adding the component takes the hero out of the query, so later changes to
 * selection or upgrades do not reach it.
 */
namespace Game;

/// <summary>The selected weapon as it was when this hero entered the room.</summary>
public struct PlayerWeaponStats : IComponent
{
    public Entity projectilePrefab;
    public WeaponStats value;
}

[InGroup<InitializationSystemGroup>, Requires<CurrentLevelProgress>, Requires<WeaponCollection>, Requires<SelectedWeapon>]
public sealed class PlayerWeaponStatsGenerationSystem : EntitySystem
{
    protected override void Update()
    {
        foreach (var hero in Query<Player>().With<PlayerWeapon>().Without<PlayerWeaponStats>())
        {
            var index = Singleton<SelectedWeapon>().value;
            // One index serves both the weapon list and the upgrade buffer, so their orders must
            // match.
            var weapon = Singleton<WeaponCollection>().blob.weapons[index];
            CommandsAt<EndOfInitializationPoint>().Add(hero, new PlayerWeaponStats
            {
                projectilePrefab = SingletonBuffer<ProjectilePrefabReference>()[weapon.projectilePrefabIndex].prefab,
                value = weapon.GetWeaponStats(SingletonBuffer<WeaponUpgradeProgress>()[index].upgradeLevel),
            });
        }
    }
}
