/*
 * Checks what happens around the start of the game: the order of bootstrap methods, the order of
 * systems in a frame, the conversion of a data scene, the counting of sessions and the life of
 * shared coroutines. Most tests build a TestGame with just the types or scenes they need and
 * compare its log, into which the small classes at the end write when their methods run. Those
 * classes carry the attributes under test, so their names and numbers decide the expected order.
 */
using System.Collections;

namespace Game.Tests;

public class StartupTests
{
    /// <summary>
    /// B is passed before A yet runs after it, so the order of the list does not count. In the
    /// second row A must wait for C, which lets B go first. Hen and Egg wait for each other, so
    /// neither runs, and since the whole log is compared, nothing is reported about them either.
    /// </summary>
    [Theory]
    [InlineData("A1 A2 B", typeof(B), typeof(A))]
    [InlineData("B C A1 A2", typeof(A), typeof(B), typeof(C))]
    [InlineData("B", typeof(Hen), typeof(Egg), typeof(B))]
    public void Bootstrap_methods_run_by_name_as_far_as_the_declared_order_allows(string expected, params Type[] classes)
    {
        using var game = TestGame.With([typeof(BootstrapMethodAttribute), .. classes]);
        BootstrapMethodAttribute.Initialize();
        Assert.Equal(expected, string.Join(' ', game.log));
    }

    [Fact]
    public void Faulty_bootstrap_declarations_are_reported_and_passed_over()
    {
        // Good still runs after the faults around it. It logs 2 because it is handed the list of
        // the two types that the game was given here.
        using var game = TestGame.With(typeof(BootstrapMethodAttribute), typeof(Faulty));
        Assert.Equal(
            [
                $"Bootstrap attribute on {typeof(Faulty)} references self, ignoring.",
                $"Bootstrap before method on {typeof(Faulty)} references type System.String "
                + "that doesn't have bootstrap methods, ignoring.",
                "Method Bad does not have correct parameters for bootstrap.",
                "2 types",
            ],
            game.log);
    }

    [Fact]
    public void A_frame_runs_the_groups_and_the_seven_points_in_order()
    {
        using var game = new TestGame();
        Type[] expected =
        [
            typeof(StartOfFramePoint), typeof(EndOfInitializationPoint), typeof(StartOfSimulationPoint),
            typeof(PlayerInputSystemGroup), typeof(PrePhysicsSystemGroup), typeof(PhysicsSystemGroup),
            typeof(PreTransformSystemGroup), typeof(EndPreTransformEntityCommandBufferSystem),
            typeof(DamageApplicationSystemGroup), typeof(EndDamageApplicationEntityCommandBufferSystem),
            typeof(TransformSystemGroup), typeof(EndOfSimulationPoint), typeof(StartOfPresentationPoint),
        ];
        // The three phases are listed in order by hand, so what is tested is the order within
        // them.
        EntitySystem[] phases =
        [
            game.host.GetSystem<InitializationSystemGroup>(),
            game.host.GetSystem<SimulationSystemGroup>(),
            game.host.GetSystem<PresentationSystemGroup>(),
        ];

        // Systems that are not expected are filtered out, so adding one elsewhere does no harm,
        // but a listed one that is missing, moved or doubled fails.
        Assert.Equal(expected, phases.SelectMany(Flatten).Where(expected.Contains));

        // Depth first, a group before its members. A system that is no group yields only itself.
        static IEnumerable<Type> Flatten(EntitySystem system) =>
            [system.GetType(), .. (system as SystemGroup)?.members.SelectMany(Flatten) ?? []];
    }

    [Fact]
    public void A_data_scene_with_gaps_converts_what_it_has_and_says_so()
    {
        using var game = TestGame.With();
        // The monthly cards are left unset and the crate list has a null on either side of its
        // only entry. Each gap must be skipped without stopping the rest.
        var data = new SceneObject("data").Add(new AssetConverter
        {
            weaponCollectionAuthoring = TestGame.content.Get<WeaponCollectionAuthoring>("weapon_collection"),
            crateCollectionAuthoring = [null, TestGame.content.Get<CrateCollectionAuthoring>("crates_free"), null],
        }).sceneObject;
        game.host.conversion.Convert(data, withDescendants: false);

        Assert.Equal((1, 1, 0), (Count<WeaponCollection>(), Count<CrateCollection>(), Count<MonthlyCardCollection>()));
        Assert.Equal("FINISHED IMPORT", game.log[^1]);

        int Count<T>() where T : IComponent => game.world.Query<T>().count;
    }

    /// <summary>
    /// The limit itself does not count: 1800 seconds away continue the session, and 1801 begin a
    /// second.
    /// </summary>
    [Theory]
    [InlineData(1800, 1)]
    [InlineData(1801, 2)]
    public void A_session_begins_at_start_and_after_more_than_half_an_hour_away(int secondsAway, int expectedSessions)
    {
        using var game = new TestGame();
        var sessions = 0;
        // Subscribed before the game scene is awaited, or the session that begins at start would
        // be missed.
        SessionManager.onNewSession += () => sessions++;
        game.AwaitGameScene();

        game.host.SetPaused(true);
        game.clock.Advance(TimeSpan.FromSeconds(secondsAway));
        game.host.SetPaused(false);
        Assert.Equal(expectedSessions, sessions);
    }

    [Fact]
    public void A_scene_change_stops_the_shared_routines_and_the_next_finds_a_fresh_runner()
    {
        using var game = new TestGame(setup => setup with { types = [], scenes = [new("empty", _ => [])] });
        game.Step();
        // A routine runs to its first yield as soon as it is started, then once per step. That
        // makes two entries for each name: one at the start, one from the single step before it is
        // stopped.
        CoroutineHelper.StartCoroutineOnInstance(Ticks("old"));
        game.Step();
        game.host.LoadScene("empty");
        game.Step();
        var handle = CoroutineHelper.StartCoroutineOnInstance(Ticks("new"));
        game.Step();
        CoroutineHelper.EndCoroutineOnInstance(handle);
        game.Step();
        Assert.Equal(["old", "old", "new", "new"], game.log);

        // The loop has no end of its own, so more than two entries of a name would show that its
        // routine was not stopped.
        static IEnumerator Ticks(string name)
        {
            while (true)
            {
                Log.Info(name);
                yield return null;
            }
        }
    }

    /// <summary>
    /// The numbers run against the alphabetical order of the method names, so the log shows that
    /// the number decides.
    /// </summary>
    private static class A
    {
        [BootstrapMethod(2)]
        public static void Alpha() => Log.Info("A2");

        [BootstrapMethod(1)]
        public static void Omega() => Log.Info("A1");
    }

    private static class B
    {
        [BootstrapMethod]
        public static void Run() => Log.Info("B");
    }

    [BootstrapBefore(typeof(A))]
    private static class C
    {
        [BootstrapMethod]
        public static void Run() => Log.Info("C");
    }

    [BootstrapAfter(typeof(Egg))]
    private static class Hen
    {
        [BootstrapMethod]
        public static void Run() => Log.Info("Hen");
    }

    [BootstrapAfter(typeof(Hen))]
    private static class Egg
    {
        [BootstrapMethod]
        public static void Run() => Log.Info("Egg");
    }

    [BootstrapBefore(typeof(Faulty)), BootstrapAfter(typeof(string))]
    private static class Faulty
    {
        [BootstrapMethod]
        public static void Bad(int number) => Log.Info($"{number}");

        [BootstrapMethod]
        public static void Good(List<Type> types) => Log.Info($"{types.Count} types");
    }
}
