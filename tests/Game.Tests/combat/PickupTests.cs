/*
 * Follows coins and powerups from the death or timer that creates them, through their flight to
 * the hero, to the wallet or the running effect. The constructor loads the systems for that whole
 * path, so a test only sets up the start, lets time pass and checks the end. Coins are judged by
 * the CurrentLevelWallet singleton, powerups by their ActivePowerup entities and the time left on
 * them.
 */
namespace Game.Tests;

public sealed class PickupTests : Arena
{
    private const string _templates = """
        - id: pickup
          components:
            Pickup: {}
            BodyAuthoring: { motion: Dynamic, shape: Sphere, radius: 0.2, belongsTo: [Pickup], collidesWith: [Wall, Surface] }
        - { id: coin, parent: pickup, components: { CoinPickup: {} } }
        - { id: fast, parent: pickup, components: { Powerup: {}, PowerupDoubleFireRate: {} } }
        - { id: slow, parent: pickup, components: { Powerup: {}, PowerupSlowZombies: {} } }
        - { id: rich, parent: zombie, components: { CoinSpawnOnDeath: {}, CoinSpawnOnDeathCoins: { amount: 3 } } }
        - { id: carrier, parent: zombie, components: { PowerupSpawnOnDeath: { powerup: slow, powerupType: Slow } } }
        - { id: prefabs, type: PickupPrefabCollectionAuthoring, coinPickupPrefab: coin,
            coinPickupCollectedAudioEffectPrefab: sound }
        - { id: timed, type: PowerupCollectionAuthoring, powerupPrefabs: [fast],
            minSpawnInterval: 1, maxSpawnInterval: 1, maxSpawnedPowerups: 2 }
        """;

    public PickupTests() : base(_templates, typeof(CoinSpawnOnDeathSystem), typeof(CoinVacuumUpdateSystem),
        typeof(VacuumPickupUpdateSystem), typeof(PickupCollisionUpdateSystem), typeof(LevelCompleteCoinUpdateSystem),
        typeof(CoinPickupConsumedProcessingSystem), typeof(CoinAnimationUpdateSystem), typeof(PowerupSpawnOnDeathSystem),
        typeof(PowerupVacuumUpdateSystem), typeof(PowerupDoubleFireRateProcessingSystem),
        typeof(PowerupSlowZombiesProcessingSystem), typeof(ActivePowerupUpdateSystem), typeof(PowerupSpawnSystem))
    {
        // The coin and sound prefabs are converted for all tests, but "timed" is left to the one
        // test that needs it, so no powerup appears on a timer in the others.
        _game.host.content.Get<CollectionAuthoring>("prefabs").Convert(_world.Create(), _game.host.conversion);
        // The _collected property reads this singleton, so it has to exist before a test asks for
        // the count.
        _world.Create(new CurrentLevelWallet());
    }

    private int _collected => _world.Singleton<CurrentLevelWallet>().collectedCoins;

    /// <summary>
    /// One "rich" zombie is left alive and must drop nothing. The plain kill is worth 3 coins and
    /// the bonus kill 6, hence 9 in the wallet, although the throws show six distinct velocities.
    /// They have a speed of 3 and never point downwards. Picking them all up leaves a single sound.
    /// </summary>
    [Fact]
    public void The_dead_throw_up_their_coins_each_its_own_way_and_a_bonus_kill_doubles_them()
    {
        Spawn("hero");
        Spawn("rich");
        Hit(Spawn("rich"), 10);
        Hit(Spawn("rich"), 10, bonus: true);
        _game.Step();

        var throws = _world.Query<CoinPickup>().ToArray().Select(coin => _world.Get<PhysicsVelocity>(coin).linear).ToList();
        Assert.Equal(6, throws.Distinct().Count());
        Assert.All(throws, velocity => Assert.True(velocity.Y >= 0 && MathF.Abs(velocity.Length() - 3) < 0.001f));

        _game.Step(2);
        Assert.Equal((9, 0, 1), (_collected, Count<CoinPickup>(), Count<AudioEffect>()));
    }

    [Theory]
    [InlineData(1 / 240f)]
    [InlineData(1 / 20f)]
    public void Near_coins_fly_to_the_living_hero_and_the_rest_through_walls_when_the_room_is_cleared(float frameTime)
    {
        // Physics gets the same step as the frame, so both cases run the whole flight at a fine
        // and at a coarse rate and must collect the same coins.
        _game.frameTime = _game.host.physics.timeStep = frameTime;
        var hero = Spawn("hero");
        Spawn("wall", 0, 8);
        foreach (var z in new[] { 2.9f, 3.1f, 25 })
            Spawn("coin", 0, z, 0.2f);

        // Without the Player component the hero attracts nothing, not even the coin at 2.9.
        _world.Remove<Player>(hero);
        _game.StepSeconds(1);
        Assert.Equal(0, _collected);

        // The reach lies between 2.9 and 3.1, so one coin comes. Clearing the room lifts that
        // limit and also brings the coin at 25 from behind the wall at 8.
        _world.Add<Player>(hero);
        _game.StepSeconds(1);
        Assert.Equal(1, _collected);

        _world.Add<CurrentLevelStatusRoomComplete>(_status);
        _game.StepSeconds(2);
        Assert.Equal(3, _collected);
    }

    /// <summary>
    /// With 32 frames a second, 8 frames are a quarter of the one-second bounce and 24 are three
    /// quarters. Constant speed would give a height of 0.5 at both; 0.75 and 0.25 show that most of
    /// each way is covered in its first half.
    /// </summary>
    [Theory]
    [InlineData(8, 0.75f)]
    [InlineData(24, 0.25f)]
    public void Coins_slow_down_as_they_rise_and_as_they_settle(int frames, float height)
    {
        _game.frameTime = 1 / 32f;
        _world.Create(new CoinAnimationSettings { spinInterval = 1, bounceInterval = 1, bounceHeight = 1 });
        _game.Step(frames);

        AssertNear(new Vector3(0, height, 0), _game.host.shaderGlobals.GetMatrix("_CoinMatrix").Translation);
    }

    [Fact]
    public void A_powerup_lies_for_a_second_flies_from_afar_and_lasts_as_long_as_the_hero_makes_it()
    {
        SelectHero(new() { powerupDurationMultiplierBase = 0.5f });
        Spawn("hero");
        // These two seconds pass before the kill, so a wait counted from the start of the game
        // instead of from the drop would already be over and fail the check at 0.95 s.
        _game.StepSeconds(2);
        Hit(Spawn("carrier", 0, 15), 10);
        _game.StepSeconds(0.95f);
        Assert.Equal((1, 0, 1), (Count<Powerup>(), Count<VacuumPickup>(), Count<ParticlePowerupSlowSpawn>()));

        _game.StepUntil(_world.Any<ActivePowerupSlowZombies>, 2);
        // A powerup lasts 4 s by default, and the hero's bonus of 0.5 makes that 6 s. The checks
        // at 5.9 s and 6.1 s enclose the end.
        _game.StepSeconds(5.9f);
        Assert.Equal(1, Count<ActivePowerup>());

        _game.StepSeconds(0.2f);
        Assert.Equal((0, 0), (Count<ActivePowerup>(), Count<Powerup>()));
    }

    [Fact]
    public void Powerups_of_one_kind_start_over_instead_of_adding_up_and_the_kinds_run_side_by_side()
    {
        Spawn("hero");
        Array.ForEach(["fast", "fast", "slow"], kind => Spawn(kind));
        _game.StepSeconds(1);
        // The first effect has about 3 s left here. Adding up would give about 7, while starting
        // over gives exactly 4 and leaves the slow effect at 3.
        Spawn("fast");
        _game.Step();

        Assert.Equal(4, _world.Get<ActivePowerup>(_world.SingletonEntity<ActivePowerupDoubleFireRate>()).timeRemaining);
        Assert.Equal(3, _world.Get<ActivePowerup>(_world.SingletonEntity<ActivePowerupSlowZombies>()).timeRemaining, 0.05f);
    }

    [Fact]
    public void A_world_with_a_powerup_timer_spawns_them_up_to_its_limit()
    {
        // The level entity below carries the timer and a single spawn point, whose (3, 4) becomes
        // x and z, with the powerup at height 1. The first one appears in the first frame. Four
        // more seconds at one-second intervals would bring others, but the limit of 2 holds, and
        // there is no hero to take them.
        _game.host.content.Get<PowerupCollectionAuthoring>("timed").Convert(_game.host.conversion);
        var level = _world.Create(new CurrentLevel());
        _world.Add<CurrentLevelProgress>(level);
        _world.Add<AmbientAudioEffects>(level);
        _world.Add<PowerupSpawnTimer>(level);
        _world.Add(level, new PowerupSpawnPoint { position = new(3, 4) });
        _game.Step();
        Assert.Equal(new(3, 1, 4), PositionOf(_world.SingletonEntity<Powerup>()));

        _game.StepSeconds(4);
        Assert.Equal(2, Count<Powerup>());
    }
}
