using System.Diagnostics;

namespace Game.Playtest;

/// <summary>The verbs that measure the headless game. They judge nothing: a busy machine would make any limit fail.</summary>
public static class Speed
{
    /// <summary>Enough for the crowd to gather, the pools to fill and the hot code to be compiled for good.</summary>
    private const int _warmUpFrames = 1200;

    public static void Frames(Options options)
    {
        var (zombies, frames) = (options.Number("zombies", least: 1), options.Number("frames", 1800, least: 1));

        using var game = TestGame.Boot();

        // The main menu, idle, before the fight: it too must make no garbage.
        new FrameSamples(game, _warmUpFrames);
        var menu = new FrameSamples(game, frames);
        Figures.Print("menu_frame_ms_median", menu.medianMilliseconds);
        Figures.Print("menu_bytes_per_frame_median", menu.medianBytes);
        Figures.Print("menu_bytes_per_frame_mean", Math.Round(menu.meanBytes));

        var fight = new SustainedFight(game, zombies);
        fight.Measure(_warmUpFrames);
        var samples = fight.Measure(frames);
        Figures.Print("frame_ms_median", samples.medianMilliseconds);
        Figures.Print("frame_ms_p99", samples.p99Milliseconds);
        Figures.Print("physics_ms_median", samples.medianPhysicsMilliseconds);
        Figures.Print("bytes_per_frame_median", samples.medianBytes);
        Figures.Print("bytes_per_frame_mean", Math.Round(samples.meanBytes));
        Figures.Print("draw_calls", samples.mostDrawCalls);
        Figures.Print("bodies", game.host.physics.bodyCount);
    }

    /// <summary>Both times count from the first line of the program and leave out the wait on the title picture.</summary>
    public static void Load(Options options)
    {
        var elapsed = Stopwatch.StartNew();
        using var game = new TestGame();
        game.Step();
        Figures.Print("first_frame_ms", elapsed.ElapsedMilliseconds);
        game.AwaitGameScene();
        Figures.Print("boot_ms", elapsed.ElapsedMilliseconds);
    }
}
