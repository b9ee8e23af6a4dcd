using System.Diagnostics;

namespace Game.Desktop;

/// <summary>Runs a game in a window, in real time, until it quits.</summary>
public static class FrameLoop
{
    private const float _lowestCap = 60;

    // The cap is for drivers that do not wait for the monitor, and must stay out of the way of those that do.
    private const float _capMargin = 1.05f;

    private static readonly TimeSpan _pausedPollInterval = TimeSpan.FromSeconds(0.5);

    public static void Run(Host host, Window window)
    {
        var lastFrame = Stopwatch.GetTimestamp();
        while (!host.quitRequested)
        {
            window.PumpEvents(host);
            if (host.isPaused)
            {
                if (window.needsRepaint)
                    window.Show(host.drawList, Supersampling(host));
                Window.WaitForEvent(_pausedPollInterval);
                continue;
            }

            var now = Stopwatch.GetTimestamp();
            host.RunFrame((float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
            lastFrame = now;
            window.graphics.UpdateTargets(host.drawList);
            window.Show(host.drawList, Supersampling(host));

            var cap = Math.Max(_lowestCap, window.refreshRate) * _capMargin;
            var spare = TimeSpan.FromSeconds(1 / cap) - Stopwatch.GetElapsedTime(now);
            if (spare > TimeSpan.Zero)
                SDL.SDL3.SDL_DelayNS((ulong)spare.TotalNanoseconds);
        }
    }

    private static int Supersampling(Host host) => host.screen.size == Screen.nativeSize ? 2 : 1;
}
