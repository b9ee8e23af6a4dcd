/*
 * Measures the fight and then each menu, one after the other in a single window, with a new game
 * for each that is disposed before the next one boots. The option "only" narrows the run to one of
 * them. The local Measure makes each step show in the window, plays a warm-up whose samples are
 * dropped, and prints the figures of the frames that follow.
 */
namespace Game.Playtest;

/// <summary>
/// Whole frames in the real window, as fast as they come. Processor time is that of all threads, a software driver's among
/// them, and changes far less than the wall clock's when the machine is busy.
/// </summary>
public static class WindowSpeed
{
    private const int _warmUpFrames = 30;
    private const int _framesForCrowdToGather = 600;

    /// <summary>
    /// The name serves both as the choice for "only" and as the start of the printed figures. The
    /// commands run in order once the game scene is there; "main" needs none. The fight is not
    /// listed, so Run treats it apart.
    /// </summary>
    private static readonly (string name, string[] commands)[] _menus =
    [
        ("main", []),
        ("store", ["setStoreMenuVisible 1 tab_bar"]),
        ("weapons", ["setWeaponsMenuVisible 1"]),
        ("heroes", ["setTalentsMenuVisible 1"]),
        ("map", ["setMapMenuVisible 1"]),
        ("daily", ["setDailyRewardMenuVisible 1"]),
        ("crate", ["openCrateFree"]),
    ];

    public static void Run(Options options)
    {
        var (zombies, frames) = (options.Number("zombies", 50, least: 1), options.Number("frames", 300, least: 1));

        var only = options.Text("only", "");
        // Checked before the window opens, so a mistyped name fails at once.
        if (only is not ("" or "fight") && _menus.All(menu => menu.name != only))
            throw new UsageException($"--only takes fight, {string.Join(", ", _menus.Select(menu => menu.name))}.");

        using var window = new TestWindow();
        if (only is "" or "fight")
        {
            using var game = window.Watch(new()).AwaitGameScene();
            var fight = new SustainedFight(game, zombies);
            fight.Measure(_framesForCrowdToGather);
            Measure("fight", game, fight.Measure);
        }

        foreach (var (name, commands) in _menus.Where(menu => only == "" || only == menu.name))
        {
            using var game = window.Watch(new()).AwaitGameScene();
            Array.ForEach(commands, game.Run);
            game.StepSeconds(2);
            // A menu is only watched, while fight.Measure also steers the hero and refills the
            // crowd before each frame.
            Measure(name, game, count => new(game, count));
        }

        void Measure(string name, TestGame game, Func<int, FrameSamples> play)
        {
            // The handler is never removed, which is fine as long as each game is measured once
            // and then disposed.
            game.stepped += () => window.Show(game);
            play(_warmUpFrames);
            // This covers the whole process, including the work between frames, and can exceed the
            // wall clock when several threads are busy. If 300 frames use 1500 ms, the mean is 5
            // ms.
            var before = Environment.CpuUsage.TotalTime;
            var samples = play(frames);
            Figures.Print($"{name}_cpu_ms_mean", (Environment.CpuUsage.TotalTime - before).TotalMilliseconds / frames);
            Figures.Print($"{name}_frame_ms_median", samples.medianMilliseconds);
            Figures.Print($"{name}_frame_ms_p99", samples.p99Milliseconds);
            // The count of the last frame, not the peak that the samples hold.
            Figures.Print($"{name}_draw_calls", game.host.drawList.drawCalls);
        }
    }
}
