/*
 * Checks how rooms are filled with zombies and how a level's numbers reach those zombies and the
 * shaders. The first tests run the spawn job alone on an open room of 40 cells, where counts can
 * be worked out by hand. Others start a level and read the components, having first changed the
 * progression through a ref, because the room is filled at the start. The last test applies
 * lighting to a fresh set of shader values and needs no game.
 */
namespace Game.Tests;

public class RoomSpawnTests
{
    private static readonly SpawnBand _anywhere = new(0, 9);

    /// <summary>
    /// The total is 40 cells times the fill, so 0.25 gives 10, and the carrier comes on top. A
    /// weight of 0.3 takes 3 of the 10 and leaves 7 to the fillers. A weight of 2 asks for 20, but
    /// rows 7 to 9 hold only 12 cells. A fill of 9 asks for 360 and gets the 39 cells that the
    /// carrier leaves.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.3f, 3, 7)]
    [InlineData(0.25f, 0.001f, 1, 9)] // any weight places one
    [InlineData(0.25f, 0, 0, 10)]
    [InlineData(0.25f, 2, 12, 0)] // the band is full, and the total already passed
    [InlineData(9, 0, 0, 39)] // the carrier has taken a cell
    public void A_fill_gives_each_kind_its_share_within_its_band(float fill, float weight, int weighted, int fillers)
    {
        for (uint seed = 1; seed <= 20; seed++)
        {
            var spaces = new PopulateSpawnSpacesJob
            {
                room = OpenRoom(),
                random = new(seed * 7919),
                zombieFillPercentage = fill,
                powerupZombieInfo = [Kind(1)],
                powerupBand = new(0, 0),
                spawnPowerupZombies = true,
                zombieSpawnInfo = [new(Kind(2), new(7, 9), weight)],
                fillerZombieInfo = [Kind(3)],
                fillerBand = _anywhere,
            }.Run();

            // Health serves as the label of a kind: 1 is the carrier, 2 the weighted kind, 3 the
            // filler. A lookup gives an empty group for a missing key, which the cases without a
            // kind rely on.
            var rows = spaces.ToLookup(space => space.zombieInfo.maxHealth, space => space.position.y);
            // Band row 0 is y -5, so exactly one carrier must stand in the lowest row.
            Assert.Equal([-5], rows[1]);
            // Band rows 7 to 9 are y 2 to 4. A weighted zombie placed below them is not counted,
            // so the number comes out short.
            Assert.Equal((weighted, fillers), (rows[2].Count(row => row >= 2), rows[3].Count()));
            Assert.Equal(spaces.Count, spaces.DistinctBy(space => space.position).Count());
        }
    }

    [Fact]
    public void A_fractional_total_averages_out()
    {
        var seeds = new Random32(1);
        // ToList runs the jobs once. Otherwise Distinct and Average would each draw new seeds and
        // judge different runs.
        var totals = Enumerable.Range(0, 1000).Select(_ => new PopulateSpawnSpacesJob
        {
            room = OpenRoom(), random = new(seeds.NextSeed()), zombieFillPercentage = 0.26f,
            fillerZombieInfo = [Kind(1)], fillerBand = _anywhere,
        }.Run().Count).ToList();

        Assert.Equal([10, 11], totals.Distinct().Order());
        // 40 cells at 0.26 make 10.4, so about four rooms in ten must get 11 and the others 10.
        Assert.Equal(10.4, totals.Average(), 0.05);
    }

    [Fact]
    public void Fixed_zombies_get_their_place_their_group_their_coins_and_the_levels_numbers()
    {
        using var game = TestGame.Boot().UseRooms("1.w.......w\n..h1......w");
        // The ref makes the writes below land in the world's own progression and not in a copy.
        ref var progression = ref game.world.Singleton<LevelProgression>();
        progression.zombieHealthMultiplier = new() { startingValue = 2, maxValue = 2 };
        progression.zombieSecondaryHealthMultiplier = new() { startingValue = 3, maxValue = 3 };
        progression.coinReward = new() { startingValue = 10, maxValue = 10 };
        var shield = TestGame.content.Get<SceneTemplate>("zombie_shield").Create().Get<ZombieAuthoring>();

        game.Run("startLevel");
        game.Step();

        var world = game.world;
        // Keyed by cell, so two zombies in one cell would throw here.
        var zombies = game.zombies.ToDictionary(zombie => world.Get<GridPosition>(zombie).space);
        Assert.Equal(Vector2.Zero, game.heroPosition);
        Assert.Equal([new(-3, 12), new(-3, 13), new(5, 12), new(5, 13)], zombies.Keys.OrderBy(cell => (cell.x, cell.y)));
        // Health takes both multipliers, 2 times 3, while armour on the next line takes only the
        // first.
        Assert.Equal((uint)shield.baseHealth * 6, world.Get<Health>(zombies[new(-3, 12)]).health);
        Assert.Equal((uint)shield.baseArmor * 2, world.Get<ZombieArmor>(zombies[new(-3, 12)]).armor);
        // The left pair lies between the two marks 1 in the room text and the right pair outside
        // them.
        Assert.All(zombies, each => Assert.Equal(each.Key.x < 0, world.Has<ZombieGroup>(each.Value)));
        // A reward of 10 shared by four zombies is 2.5 each, so each carries 2 or 3.
        Assert.All(zombies.Values, zombie => Assert.InRange(world.Get<CoinSpawnOnDeathCoins>(zombie).amount, 2, 3));
    }

    [Theory]
    [InlineData(5, 8, 3)] // 7.5 goes to the even 8
    [InlineData(3, 4, 2)] // and 4.5 to the even 4
    public void A_levels_multipliers_round_a_zombies_numbers_half_to_even(ushort baseNumber, uint health, float speed)
    {
        using var game = TestGame.With();
        var templates = game.world.AddBuffer<ZombiePrefabReference>(game.world.Create());
        templates.Add(new(game.world.Create()));
        var progression = new LevelProgression
        {
            zombieHealthMultiplier = new() { startingValue = 1.5f, maxValue = 9 },
            zombieSecondaryHealthMultiplier = new() { startingValue = 1, maxValue = 9 },
            zombieSpeedMultiplier = new() { startingValue = 2, maxValue = 9 },
        };

        // At level 0 the starting values apply: 5 times 1.5 is 7.5, for health and armour alike.
        // The speed goes in halved and is doubled back by its multiplier.
        var zombie = new ZombieScaling(templates, progression, 0).GetZombieInfo(new(0, baseNumber, baseNumber, speed / 2));

        Assert.Equal(
            (templates[0].zombiePrefab, health, health, speed),
            (zombie.entity, zombie.maxHealth, zombie.maxArmor, zombie.maxVelocity));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void After_a_prestige_a_tutorial_room_is_filled_like_any_other(int prestige, bool keepsItsZombie)
    {
        using var game = TestGame.Boot().UseRooms("+....S....+");
        // Has to be set before the level starts, since starting it is what fills the room.
        game.world.Singleton<LevelProgress>().prestigeLevel = prestige;

        game.StartLevel();

        Assert.Equal(keepsItsZombie, game.world.Any<ZombieArea>());
        Assert.Equal(!keepsItsZombie, game.world.Any<PowerupSpawnOnDeath>());
    }

    [Theory]
    [InlineData(0, 0, false)] // overridden to nothing
    [InlineData(1, 0, true)]
    [InlineData(1, 9999, false)]
    public void A_set_joins_from_its_level_on_and_overrides_last_until_a_prestige(int prestige, int minimumLevel, bool appears)
    {
        using var game = TestGame.Boot().UseRooms("");
        ref var blob = ref game.world.Singleton<LevelProgression>().blob;
        var weight = new LevelScaledFloat { startingValue = 0.1f, maxValue = 1 };
        blob = blob with { zombies = [new(blob.fillerZombies[0], 7, weight, minimumLevel, 5, 9)], powerupZombieData = [] };
        // Sets the weight of set 7 to 0 in the first level. At prestige 0 this keeps the set out.
        // At prestige 1 the override no longer counts and the weight of 0.1 places one zombie,
        // provided the minimum level is reached.
        blob.chapters[0].levels[0] = blob.chapters[0].levels[0] with { weightOverrides = [new(7, 0)] };
        game.world.Singleton<LevelProgress>().prestigeLevel = prestige;

        game.StartLevel();

        Assert.Equal(appears ? 1 : 0, game.zombies.Length);
    }

    [Fact]
    public void A_rooms_lighting_reaches_the_shaders_in_linear_colour()
    {
        var globals = new ShaderValues();
        var top = new GradientSettings
        {
            color = new(0.5f, 0, 1), width = 8, height = 3, widthBlend = 2, heightBlend = 5, rotation = 90,
        };

        new LevelLighting { topGradient = top, minHeight = -1, maxHeight = 3 }.Apply(globals, OpenRoom().dimensions);

        // Half brightness in sRGB is about 0.214 in linear light.
        Assert.Equal(0.214f, globals.GetVector("_GradientColor1").X, 0.001f);
        // Widths are handed over halved, 8 as 4 and a blend of 2 as 1, while heights stay as they
        // are.
        Assert.Equal(new(4, 3, 1, 5), globals.GetVector("_GradientParams1"));
        // Compared by distance, because the cosine of 90 degrees is not exactly 0 in floats.
        Assert.Equal(0, Vector4.Distance(new(0, 1, 1, 0), globals.GetVector("_GradientDirections")), 1e-5f);
        // The floor's bounds are widened by 0.1 on each side, so -2 becomes -2.1 and a width of 4
        // becomes 4.2. Height gets no margin: -1 to 3 stays 4.
        Assert.Equal(new(-2.1f, -1, -5.1f, 0), globals.GetVector("_LevelMin"));
        Assert.Equal(new(4.2f, 4, 10.2f, 0), globals.GetVector("_LevelSize"));
    }

    private static ZombieInfo Kind(uint health) => new() { maxHealth = health };

    /// <summary>Four cells by ten, from row -5 up.</summary>
    private static Room OpenRoom() => new(0, new(new(-2, -5), new(2, 5)), default, new RoomSpaceValue[40], [], []);
}
