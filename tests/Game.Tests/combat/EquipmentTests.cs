/*
 * Tests how kills charge a hero's equipment and how a key press spends the charge on placed,
 * thrown or lobbed items. The constructor sets up the selected hero and a level, Kill raises the
 * count by destroying zombies, and Press tries to use the equipment. Released items are the
 * entities with a Lifetime, so counting those shows what came out. The last test hands over a
 * catalogue item instead and needs no kills.
 */
namespace Game.Tests;

public sealed class EquipmentTests : Arena
{
    /// <summary>
    /// The lobber's spread of 1.5708 is a quarter turn to each side of the aim, so its three items
    /// leave left, ahead and right.
    /// </summary>
    private const string _templates = """
        - { id: item, components: { Lifetime: {}, PhysicsVelocity: {} } }
        - { id: placer, parent: hero, components: { PlayerEquipmentPlacedAuthoring: { placedPrefab: item } } }
        - id: thrower
          parent: hero
          components: { PlayerEquipmentProjectileAuthoring: { projectilePrefab: item, projectiles: 2 } }
        - id: lobber
          parent: hero
          components:
            PlayerEquipmentProjectileVelocityAuthoring: { projectilePrefab: item, projectiles: 3, spread: 1.5708, velocity: 5 }
        - { id: placed, type: EquipmentPlacedAuthoring, placedPrefab: item }
        - { id: thrown, type: EquipmentProjectileAuthoring, projectilePrefab: item, projectiles: 2 }
        - { id: lobbed, type: EquipmentProjectileVelocityAuthoring, projectilePrefab: item, projectiles: 3 }
        """;

    private readonly Entity _level;

    public EquipmentTests() : base(_templates, typeof(PlayerControllerUpdateSystem), typeof(PlayerEquipmentChargeCreationSystem),
        typeof(PlayerEquipmentChargeInitializaitonSystem), typeof(PlayerEquipmentChargeUpdateSystem),
        typeof(PlayerEquipmentPlacedUpdateSystem), typeof(PlayerEquipmentProjectileUpdateSystem),
        typeof(PlayerEquipmentProjectileVelocityUpdateSystem), typeof(PlayerEquipmentPlacedCreationSystem))
    {
        // At level 2 the need is 5 - 2 * 1 = 3 kills, the number the tests below rely on.
        SelectHero(new() { equipmentZombieRequirementBase = 5, equipmentZombieRequirementDecrement = 1 }, level: 2);
        _level = _world.Create(new CurrentLevel());
    }

    /// <summary>
    /// Needs a charge in the world, so the boss test looks for the component instead.
    /// </summary>
    private int _kills => _world.Singleton<PlayerEquipmentCharge>().killedZombies;

    [Theory]
    [InlineData("placer", 1)]
    [InlineData("thrower", 2)]
    [InlineData("lobber", 3)]
    public void Kills_charge_the_equipment_without_banking_and_a_lifted_finger_spends_it(string hero, int items)
    {
        Spawn(hero);
        Kill(2);
        _game.Press(Key.Space);
        Assert.Equal((2, 0), (_kills, Count<Lifetime>()));

        // Two and five kills make seven, but the count stops at the three needed; the rest is not
        // saved for a second use.
        Kill(5);
        Assert.Equal(3, _kills);

        _game.Press(Key.Space);
        // The first press spends the charge, and this one must release nothing more.
        _game.Press(Key.Space);
        Assert.Equal((0, items), (_kills, Count<Lifetime>()));
    }

    [Fact]
    public void Lobbed_equipment_leaves_level_along_its_fan_even_from_a_recoiling_gun()
    {
        // A muzzle pointing up by 0.6 would give the items a rise if their direction were not
        // levelled. They still leave at the full speed of 5.
        _world.Get<PlayerWeapon>(Spawn("lobber")).muzzleDirection = new(0, 0.6f, 0.8f);
        Kill(3);
        _game.Press(Key.Space);

        Vector3[] expected = [new(-5, 0, 0), new(0, 0, 5), new(5, 0, 0)];
        var velocities = _world.Query<Lifetime>().ToArray().Select(item => _world.Get<PhysicsVelocity>(item).linear);
        Assert.Equal(expected, velocities, (a, b) => Vector3.Distance(a, b) < 0.01f);
    }

    [Fact]
    public void The_charge_is_kept_when_the_muzzle_is_in_a_wall_or_the_room_is_not_in_play()
    {
        var hero = Spawn("thrower");
        Spawn("wall", 0, 1);
        Kill(3);
        // The wall around z = 1 takes in 0.7, so the items would start inside it.
        _world.Get<PlayerWeapon>(hero).muzzlePosition.Z = 0.7f;
        _game.Press(Key.Space);

        // The muzzle is freed again, so that the missing room status is the only thing left to
        // hold the equipment back.
        _world.Get<PlayerWeapon>(hero).muzzlePosition.Z = 0;
        _world.Destroy(_status);
        _game.Press(Key.Space);
        Assert.Equal((3, 0), (_kills, Count<Lifetime>()));
    }

    [Fact]
    public void A_boss_level_has_no_charge_and_its_dead_leave_nothing_behind()
    {
        _world.Add<CurrentLevelBoss>(_level);
        Spawn("placer");
        Kill(1);
        // Counted after one kill, so anything made once by the first death is in the baseline and
        // only a trace per zombie would raise it.
        var entities = _world.entityCount;
        Kill(4);

        Assert.False(_world.Any<PlayerEquipmentCharge>());
        Assert.Equal(entities, _world.entityCount);
    }

    [Theory]
    [InlineData("placed", 1)]
    [InlineData("thrown", 2)]
    [InlineData("lobbed", 3)]
    public void A_world_with_a_selected_catalogue_item_hands_it_to_the_hero(string id, int items)
    {
        // These two are not among the constructor's systems, so they are requested before the item
        // exists.
        _game.host.GetSystem<PlayerEquipmentProjectileCreationSystem>();
        _game.host.GetSystem<PlayerEquipmentProjectileVelocityCreationSystem>();
        _game.host.content.Get<EquipmentAuthoring>(id).Convert(_world.Create(new EquipmentSelected()), _game.host.conversion);
        // Added by hand with default values, which lets the press below work without a kill.
        _world.Add<PlayerEquipmentCharge>(_level);
        Spawn("hero");
        _game.Press(Key.Space);

        Assert.Equal(items, Count<Lifetime>());
    }

    private void Kill(int count)
    {
        // ToList spawns the zombies now and once; a lazy query would spawn none before the step.
        var zombies = Enumerable.Range(0, count).Select(i => Spawn("zombie", i, -5)).ToList();
        // The systems have to see the zombies alive before they vanish, and need one more step
        // afterwards to count them as kills.
        _game.Step(2);
        zombies.ForEach(_world.Destroy);
        _game.Step();
    }
}
