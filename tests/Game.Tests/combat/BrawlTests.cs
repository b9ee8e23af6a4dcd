/*
 * Plays long, crowded fights at 240 and at 20 frames a second and checks that they stay sound and
 * can be won. One test steers and uses equipment at random while AssertFinite looks at every
 * frame, then compares the world with a snapshot from before the level. The others lose and
 * continue a level midway, or start one over a running fight. Describe turns an entity into its
 * component names for failure messages.
 */
namespace Game.Tests;

/// <summary>Whole fights with the real content, at both ends of the frame time, and what is left when they end.</summary>
public sealed class BrawlTests
{
    private const string _everything = """
        +M.......R.
        .S..P....T+
        wrbhsdtgmfl
        .B.C.F.^.~.
        .sfl.B.ssw.
        B.B.B.B.B.B
        """;

    [Theory]
    [InlineData("rook", 1 / 240f, 1u)]
    [InlineData("tess", 1 / 20f, 2u)]
    [InlineData("volt", 1 / 240f, 3u)]
    [InlineData("blaze", 1 / 20f, 4u)]
    [InlineData("kiri", 1 / 240f, 5u)]
    [InlineData("doc", 1 / 20f, 6u)]
    public void Equipment_used_all_through_a_brawl_keeps_everything_finite_and_the_room_winnable(
        string hero, float frameTime, uint seed)
    {
        using var game = TestGame.Boot(seed).WithHero(hero).UseRooms(_everything);
        game.frameTime = frameTime;
        // The snapshot has to come after the rooms are set and before the level starts, so that
        // the difference at the end is what the level left behind.
        var before = game.world.AllEntities().ToArray();
        game.StartLevel().BeginPlay();
        // Seeded like the game itself, so a failing fight gets the same steering when it is run
        // again.
        var random = new Random((int)seed);
        game.stepped += () => AssertFinite(game.world);

        for (var second = 0; second < 12; second++)
        {
            // Each axis runs from -1 to 1, so the stick can be pushed beyond length 1 in the
            // corners.
            game.Steer(new(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1));
            game.StepSeconds(0.5f);
            game.UseEquipment();
            game.StepSeconds(0.5f);
        }

        game.ClearRoom();
        game.StepSeconds(4);
        game.WalkOut();
        Assert.True(game.world.Exists<CurrentLevelStatusCleared>());
        game.Run("exitLevel");
        game.StepUntil(() => game.inMenus);
        game.StepSeconds(1);

        // The stick is made for the first level and kept for the next.
        var leftOver = game.world.AllEntities().Except(before).Where(entity => !game.world.Has<UI.PlayerController>(entity));
        // Comparing descriptions with an empty list makes a failure name the components of each
        // leftover.
        Assert.Empty(leftOver.Select(entity => Describe(game.world, entity)));
        // Inverting None sets every category bit, so a body of any kind within 1000 fails the
        // test.
        Assert.False(game.host.physics.AnyWithin(Vector3.Zero, 1000, ~CollisionCategory.None));
    }

    // Lost in the middle of a dash, a shell's flight, a boss's volley or an egg's.
    [Theory]
    [InlineData("d", 1 / 240f)]
    [InlineData("M", 1 / 20f)]
    [InlineData("P", 1 / 240f)]
    [InlineData("S", 1 / 20f)]
    [InlineData("s", 1 / 240f)]
    public void A_level_lost_midway_and_continued_can_still_be_won(string kind, float frameTime)
    {
        using var game = TestGame.InRooms(
            $"+..{kind}.......\n...........\n.B.B.B.B...\n...........\n...........\n.....{kind}....+");
        game.frameTime = frameTime;
        game.world.Singleton<Wallet>().gems = 10_000;
        game.ProvokeZombies();
        // At 1/20 this is 46 frames and at 1/240 it is 552, so the attacks are cut off at very
        // different step sizes.
        game.StepSeconds(2.3f);
        game.LoseLevel();
        game.StepSeconds(0.7f);
        game.Run("continue");
        game.StepSeconds(0.3f);

        // The hero is taken out of the fight before the room is cleared, so that winning depends
        // on the level's state and not on surviving.
        game.MakeHeroAnOnlooker();
        game.ClearRoom();
        game.StepSeconds(4);
        game.WalkOut();
        Assert.True(game.world.Exists<CurrentLevelStatusCleared>());
    }

    [Fact]
    public void A_level_started_over_a_fight_is_not_charged_by_the_zombies_left_behind()
    {
        using var game = TestGame.Boot().WithHero("rook").UseRooms("www.www.www").StartLevel().BeginPlay();
        // The charge must exist before the restart, or there would be no count for the old zombies
        // to spoil.
        game.StepUntil(game.world.Exists<PlayerEquipmentCharge>);

        game.Run("startLevel");
        game.StepUntil(game.world.Exists<CurrentLevelStatusWaiting>);
        // A few more frames give a late count of the nine removed zombies the chance to show up.
        game.Step(3);

        Assert.Equal(0, game.world.Singleton<PlayerEquipmentCharge>().killedZombies);
    }

    private static void AssertFinite(World world)
    {
        // A squared length turns NaN or infinite when any coordinate is, so one test covers the
        // whole vector.
        foreach (var entity in world.Query<GridPosition>())
            Assert.True(float.IsFinite(world.Get<GridPosition>(entity).value.LengthSquared()), Describe(world, entity));
        foreach (var entity in world.Query<GridRotation>())
            Assert.True(float.IsFinite(world.Get<GridRotation>(entity).forward.LengthSquared()), Describe(world, entity));
        foreach (var entity in world.Query<GridVelocity>())
            Assert.True(float.IsFinite(world.Get<GridVelocity>(entity).value.LengthSquared()), Describe(world, entity));
        foreach (var entity in world.Query<PhysicsVelocity>())
            Assert.True(float.IsFinite(world.Get<PhysicsVelocity>(entity).linear.LengthSquared()), Describe(world, entity));
        foreach (var entity in world.Query<LocalToWorld>())
        {
            var position = world.Get<LocalToWorld>(entity).position;
            // Finite is not enough here: a body flung more than 100 from the origin also counts as
            // broken.
            Assert.True(float.IsFinite(position.LengthSquared()) && position.Length() < 100, Describe(world, entity));
        }
    }

    /// <summary>
    /// Entities have no name to print, so the component types serve as one.
    /// </summary>
    private static string Describe(World world, Entity entity) =>
        string.Join(' ', world.TypesOf(entity).Select(type => type.Name));
}
