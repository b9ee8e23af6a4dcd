/*
 * Plays levels from start to finish and checks what the world holds afterwards. A test boots a
 * game or builds rooms from text, may set frameTime, then steers and steps until a condition holds
 * or a time has passed. Many tests run as theories over short and long frames, so their bounds
 * must hold at 240 frames a second as well as at 20. In room text a character is a cell: column 5
 * lies at x 0, and the first row is the one furthest from the entrance. State is read straight
 * from the world's components, so snapshots have to be taken before the step that changes them.
 */
namespace Game.Tests;

/// <summary>Whole levels, played through the real stick with the real physics.</summary>
public class PlayTests
{
    private const float _shortFrame = 1 / 240f;
    private const float _longFrame = 1 / 20f;

    [Theory]
    [InlineData(_shortFrame)]
    [InlineData(1 / 60f)]
    [InlineData(_longFrame)]
    public void The_first_level_is_won_and_pays_every_coin_that_its_zombies_carried(float frameTime)
    {
        using var game = TestGame.Boot();
        game.frameTime = frameTime;
        // The wallet is read before the level starts, because the final check is on the gain and
        // not on the balance.
        var (coins, carried) = (game.world.Singleton<Wallet>().coins, 0);

        game.StartLevel().BeginPlay();
        // One pass plays one room. The cleared status appears only after walking out of the last
        // one, which ends the loop.
        while (!game.world.Exists<CurrentLevelStatusCleared>())
        {
            game.StepUntil(game.world.Exists<CurrentLevelStatusPlaying>);
            // Summed before the fight, since the amount sits on the zombie and goes when the
            // zombie does.
            carried += game.zombies.Sum(zombie => game.world.Get<CoinSpawnOnDeathCoins>(zombie).amount);
            new Fighter(game, seed: 1).Fight();
            // Coins still lying in the room are not yet in the wallet, so the hero waits for the
            // last pickup to go before leaving.
            game.StepUntil(() => !game.world.Any<CoinPickup>());
            game.WalkOut();
        }

        game.Run("exitLevel");
        // The gain may be up to twice what was carried, but never less: 30 carried coins allow a
        // gain of 30 to 60.
        Assert.InRange(game.world.Singleton<Wallet>().coins - coins, carried, carried * 2);
        Assert.Equal(1, game.world.SingletonBuffer<ChapterProgress>()[0].levelIndex);
    }

    [Theory]
    [InlineData(_shortFrame)]
    [InlineData(_longFrame)]
    public void A_hero_who_runs_into_the_horde_dies_and_a_continue_blasts_it_away(float frameTime)
    {
        using var game = TestGame.InRooms("...........\n...bbbbb...\n...bbbbb...");
        game.frameTime = frameTime;
        // Gives the wallet exactly the price of one continue, so that the command further down can
        // be paid for.
        game.world.Singleton<Wallet>().gems = game.world.Singleton<LevelProgression>().continueCost;
        // The hero has to be mortal here, or the game over would not come.
        game.world.Remove<PlayerInvinciblePermanent>(game.hero);

        game.Steer(Vector2.UnitY);
        game.StepUntil(game.world.Exists<CurrentLevelStatusGameOver>, maxSeconds: 5);
        game.LiftFinger();
        game.StepSeconds(2);
        // ToList fixes the list now. Left lazy, the query would run after the blast, when the
        // zombies it should find are gone.
        var near = game.zombies
            .Where(zombie => Vector2.Distance(game.world.Get<GridPosition>(zombie), game.heroPosition) < 5).ToList();
        game.Run("continue");
        game.StepSeconds(0.2f);

        // Revived whole, and safe for a moment.
        Assert.Equal((true, 3u), (game.world.Has<PlayerInvincible>(game.hero), game.world.Get<Health>(game.hero).health));
        // Guards the next check, which would pass on an empty list without proving anything.
        Assert.NotEmpty(near);
        Assert.DoesNotContain(near, game.world.Exists);
        game.ClearRoom();
        game.StepSeconds(4);
        game.WalkOut();
        Assert.True(game.world.Exists<CurrentLevelStatusCleared>());
    }

    [Theory]
    [InlineData(_shortFrame)]
    [InlineData(_longFrame)]
    public void The_door_is_solid_until_the_room_is_cleared_and_then_leads_out_even_along_its_jamb(float frameTime)
    {
        using var game = TestGame.InRooms("..........w");
        game.frameTime = frameTime;
        // A zombie that cannot be killed keeps the room uncleared however long the hero shoots, so
        // the door has to stay shut.
        game.world.Add<Invincible>(game.zombies[0]);

        game.Steer(Vector2.UnitY);
        game.StepSeconds(5);
        // Five seconds of walking straight up end against the door, just past y 13.
        Assert.InRange(game.heroPosition.Y, 13, 13.3f);

        game.world.Destroy(game.zombies[0]);
        // Leans slightly to the right, so that the hero enters the doorway drifting towards its
        // side.
        game.Steer(new(0.1f, 1));
        game.StepUntil(() => game.heroPosition.Y > 13.7f, maxSeconds: 2);
        // Now pushes almost wholly sideways into the jamb. Only the small upward part, 0.15
        // against 1, is left to carry the hero out.
        game.Steer(new(1, 0.15f));
        game.StepUntil(game.world.Exists<CurrentLevelStatusCleared>, maxSeconds: 3);
    }

    [Theory]
    [InlineData(_shortFrame)]
    [InlineData(1 / 60f)]
    [InlineData(_longFrame)]
    public void The_hero_slides_over_the_seams_between_obstacles_without_slowing(float frameTime)
    {
        // Ten rows, each with five cells of one symbol and six open ones. The order of symbols
        // puts like beside like (##, --) and unlike beside unlike (#-, =O), so the hero crosses
        // both sorts of seam. The blocks fill columns 0 to 4, which puts their face at x -0.5.
        var rows = "#-=O#--##O".Select(symbol => new string(symbol, 5) + "......");
        using var game = TestGame.InRooms(string.Join('\n', rows.Prepend("...........")));
        game.frameTime = frameTime;
        game.world.Set(game.hero, new Translation(new(0, 0, 3)));
        // Up and to the left: the left half presses the hero against the face while the upper half
        // moves it along.
        game.Steer(Vector2.Normalize(new(-1, 1)));
        // The first stretch is left unmeasured, so that the hero has met the face and reached its
        // speed.
        game.StepUntil(() => game.heroPosition.Y > 4);
        // Only the upward part of a unit diagonal survives the wall, the square root of a half. A
        // top speed of 4 gives about 2.83, and the check below then allows 2.26 to 3.68.
        var slidingSpeed = game.world.Get<PlayerMaxVelocity>(game.hero).maxVelocity * MathF.Sqrt(0.5f);

        while (game.heroPosition.Y < 12)
        {
            var before = game.heroPosition;
            game.Step();
            // Below -0.3 the hero would be sinking into the blocks, and above 0 it would have been
            // thrown off them.
            Assert.InRange(game.heroPosition.X, -0.3f, 0);
            Assert.InRange((game.heroPosition.Y - before.Y) / frameTime, slidingSpeed * 0.8f, slidingSpeed * 1.3f);
        }
    }

    /// <summary>
    /// Corners of the low barriers and of a pit, each met straight on along a diagonal: in the bunker's fourth level W and A
    /// from the entrance run at the corner of the barrier beside it.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, bool, float> CornersMetHeadOn()
    {
        (string room, Vector2 start, Vector2 corner)[] corners =
        [
            ("room_storeroom", Vector2.Zero, new(-1.5f, 1.5f)),
            ("room_firing_range", new(-3.5f, 12.5f), new(-2.5f, 11.5f)),
            ("room_crevasse", new(4.5f, 7.5f), new(3.5f, 8.5f)),
        ];
        // Three corners, stick or keys, and three frame times make 18 cases. Each corner lies at
        // equal x and y distance from its start, so two held keys point the same way as the stick.
        var cases = new TheoryData<string, Vector2, Vector2, bool, float>();
        foreach (var (room, start, corner) in corners)
        foreach (var withStick in (bool[])[false, true])
        foreach (var frameTime in (float[])[_shortFrame, 1 / 60f, _longFrame])
            cases.Add(room, start, corner, withStick, frameTime);
        return cases;
    }

    [Theory]
    [MemberData(nameof(CornersMetHeadOn))]
    public void The_hero_slips_round_a_corner_that_it_is_steered_straight_at(
        string room, Vector2 start, Vector2 corner, bool withStick, float frameTime)
    {
        using var game = TestGame.Boot().UseRooms([TestGame.content.Get<SceneTemplate>(room)]).StartLevel();
        game.frameTime = frameTime;
        game.world.Set(game.hero, new Translation(SpaceConversionUtility.Convert2DTo3D(start)));
        var direction = Vector2.Normalize(corner - start);
        // Picks the two keys from the signs of the direction: (-1, 1) gives W and A, (1, -1) gives
        // S and D.
        Key[] keys = [direction.Y > 0 ? Key.W : Key.S, direction.X > 0 ? Key.D : Key.A];
        if (withStick)
            game.Steer(direction);
        else
            Array.ForEach(keys, key => game.host.input.FeedKey(key, down: true));

        game.StepSeconds(1.5f);
        // A hero caught on the corner would still be close to it, so the distance tells slipping
        // round from getting stuck.
        Assert.True(Vector2.Distance(game.heroPosition, corner) > 1.5f, $"The hero stopped at {game.heroPosition}.");
    }

    [Theory]
    [InlineData(_shortFrame)]
    [InlineData(_longFrame)]
    public void A_crowd_of_two_hundred_pressing_into_a_corner_stays_inside_the_walls(float frameTime)
    {
        // Twenty rows of ten zombies make the two hundred. Below them come a row with two
        // obstacles and three open rows, where the hero is hunted.
        string[] rows = [.. Enumerable.Repeat("rrrrrrrrrr.", 20), "..=.-......", .. Enumerable.Repeat("...........", 3)];
        using var game = TestGame.InRooms(string.Join('\n', rows));
        game.frameTime = frameTime;
        var (world, cells) = (game.world, game.world.Singleton<RoomCells>());
        foreach (var zombie in game.zombies)
        {
            // Nobody may die, or the crowd would thin out and the final count of 200 would fail.
            world.Add<Invincible>(zombie);
            world.Get<NavigationAgentTargetReference>(zombie).targetEntity = game.hero;
        }

        game.Steer(-Vector2.One);
        // Checked after every step and not just at the end, so a zombie that passes through a wall
        // and comes back is caught too.
        game.stepped += () =>
            Assert.DoesNotContain(game.zombies, each => cells[world.Get<GridPosition>(each).space] != RoomCell.Floor);
        game.StepSeconds(7);

        Assert.Equal(200, game.zombies.Length);
        Assert.Equal(new(-5, 0), Int2.Round(game.heroPosition));
        // At least half of the crowd must have come down towards the hero. Otherwise staying
        // inside the walls would prove little.
        Assert.InRange(game.zombies.Count(zombie => world.Get<GridPosition>(zombie).value.Y < 10), 100, 200);
    }

    [Theory]
    [InlineData(_shortFrame, 0)]
    [InlineData(_longFrame, 1)]
    [InlineData(1 / 60f, 2)]
    [InlineData(1 / 60f, 3)]
    public void A_level_left_in_the_thick_of_it_pays_nothing_and_leaves_nothing(float frameTime, uint seed)
    {
        using var game = TestGame.Boot(seed).UseRooms("+M.......R.\n.S..P....T+\nwrbhsdtgmfl\n.B.C.F.^.~.\n.sfl.B.ssw.");
        game.frameTime = frameTime;
        // The entities are copied to an array before the level starts, as the baseline for finding
        // what it leaves behind.
        var (coins, before) = (game.world.Singleton<Wallet>().coins, game.world.AllEntities().ToArray());
        game.StartLevel().BeginPlay();
        game.Steer(new(0.1f, 0.4f));

        // Someone dies in every frame of the fade, up to the last.
        game.StepSeconds(4 + seed);
        game.Run("exitLevel");
        // Added only after the exit command, so the kills fall within the fade. Take(1) copes with
        // a room that has no zombies left.
        game.stepped += () => game.zombies.Take(1).ToList().ForEach(game.Kill);
        game.StepUntil(() => game.inMenus);
        game.StepSeconds(1);

        Assert.Equal(coins, game.world.Singleton<Wallet>().coins);
        // The stick is made for the first level and kept for the next.
        var leftOver = game.world.AllEntities().Except(before).Where(entity => !game.world.Has<UI.PlayerController>(entity));
        // Entities are turned into the names of their components, so that a failure shows what was
        // left and not just a number.
        Assert.Empty(leftOver.Select(entity => string.Join(' ', game.world.TypesOf(entity).Select(type => type.Name))));
        // The complement of None matches any category, so one body of whatever kind near the
        // origin fails the test.
        Assert.False(game.host.physics.AnyWithin(Vector3.Zero, 1000, ~CollisionCategory.None));
        Assert.All(AssetReferences.instance.players, avatar => Assert.False(avatar.sceneObject.active));
    }

    // In the first levels the hero outlives a zombie's touch, and the zombie comes to stand inside the gun's reach.
    [Fact]
    public void A_zombie_that_stands_on_the_hero_can_still_be_shot()
    {
        using var game = TestGame.InRooms(".....b.....");
        var brute = game.zombies[0];
        // Translation has height in the middle, so this puts the brute one unit ahead of the hero
        // on the floor.
        game.world.Set(brute, new Translation(new(0, 0, 1)));

        game.StepUntil(() => !game.world.Exists(brute), maxSeconds: 8);

        Assert.True(game.world.Exists<Player>());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_hero_pressed_against_a_wall_can_shoot_along_it(int side)
    {
        using var game = TestGame.InRooms(".....w.....");
        game.Steer(new(side, 0));
        game.StepSeconds(2);
        var walker = game.zombies[0];
        game.world.Set(walker, new Translation(new(side * 5.1f, 0, 6)));
        // The long stun holds the walker in line with the hero along the wall. Without it the
        // walker would come away from there.
        game.world.Add(walker, new ZombieStunned { position = new(side * 5.1f, 6), timeRemaining = 99 });

        game.StepUntil(() => !game.world.Exists(walker), maxSeconds: 3);

        // Multiplying by the side folds both cases into one range: -5.2 on the left becomes 5.2.
        Assert.InRange(game.heroPosition.X * side, 5.1f, 5.25f);
    }

    [Fact]
    public void One_level_gives_way_to_another_in_mid_fight()
    {
        using var game = TestGame.Boot().UseRooms("w.w.w.w.w").StartLevel().BeginPlay();
        game.Steer(Vector2.UnitY);
        game.StepSeconds(1.5f);
        // Taken before the second start, after which the property would give the new level's
        // zombies.
        var oldZombies = game.zombies;

        // Started with no exit in between, so the start itself has to clear away the running
        // level.
        game.StartLevel("startChapterLevel 1 0");

        Assert.DoesNotContain(oldZombies, game.world.Exists);
        Assert.Equal(Vector2.Zero, game.heroPosition);
        Assert.Equal("suburb", game.world.Singleton<RoomCells>().theme);
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_run()
    {
        Assert.Equal(Record(seed: 5), Record(seed: 5));
        // Shows that the seed reaches the run. If it did not, the equality above would hold for
        // any seed.
        Assert.NotEqual(Record(seed: 5), Record(seed: 6));

        static List<Vector3> Record(uint seed)
        {
            using var game = TestGame.Boot(seed).StartLevel("startChapterLevel 2 1").BeginPlay();
            game.world.Add<PlayerInvinciblePermanent>(game.hero);
            var trace = new List<Vector3>();
            for (var frame = 0; frame < 600; frame++)
            {
                // The divisor runs from 20 to 239 and jumps about: frame 1 lasts 1/57 of a second,
                // frame 6 lasts 1/22. The pattern depends on the frame number alone, so both runs
                // get the same times.
                game.frameTime = 1f / (20 + frame * 37 % 220);
                game.Steer(new(MathF.Sin(frame * 0.03f), MathF.Cos(frame * 0.007f)));
                game.Step();
                // Positions are added in query order, so a change in the number or order of
                // entities breaks the equality as well as a change of place.
                trace.AddRange(PositionsInRoom(game.world));
            }

            // One NaN or infinite part makes the length so too, which lets a single test cover all
            // three.
            Assert.All(trace, position => Assert.True(float.IsFinite(position.Length())));
            return trace;
        }
    }

    private static IEnumerable<Vector3> PositionsInRoom(World world) =>
        world.Query<Translation, DestroyWithLevelRoom>().ToArray().Select(entity => world.Get<Translation>(entity).value);
}
