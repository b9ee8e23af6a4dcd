/*
 * Steps the game for a number of frames in the constructor, and records for each the time of the
 * step, the time of its physics and the bytes allocated. Physics is timed by two systems that
 * stamp the clock at the opening and the closing of the physics group. The arrays are then sorted,
 * each on its own, so that percentiles are plain lookups; the same index in two arrays is
 * therefore not the same frame.
 */
using System.Diagnostics;

namespace Game.Playtest;

/// <summary>What each of a series of frames cost, in ascending order.</summary>
public sealed class FrameSamples
{
    private readonly double[] _milliseconds, _physicsMilliseconds;
    private readonly long[] _bytes;

    /// <param name="beforeFrame">What the player and the stagehands do between frames, which is not measured.</param>
    public FrameSamples(TestGame game, int frames, Action? beforeFrame = null)
    {
        var (physicsStart, physicsEnd) = (game.host.GetSystem<PhysicsStart>(), game.host.GetSystem<PhysicsEnd>());
        (_milliseconds, _physicsMilliseconds, _bytes) = (new double[frames], new double[frames], new long[frames]);
        for (var frame = 0; frame < frames; frame++)
        {
            beforeFrame?.Invoke();
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Step();
            _milliseconds[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Counts only what the calling thread allocated. The clock is read before this
            // counter, so reading it adds nothing to the frame's time.
            _bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            // The stamps stay until physics runs again, so a step without physics would repeat the
            // last duration.
            _physicsMilliseconds[frame] =
                Stopwatch.GetElapsedTime(physicsStart.timestamp, physicsEnd.timestamp).TotalMilliseconds;
            mostDrawCalls = Math.Max(mostDrawCalls, game.host.drawList.drawCalls);
        }

        Array.Sort(_milliseconds);
        Array.Sort(_physicsMilliseconds);
        Array.Sort(_bytes);
    }

    public double medianMilliseconds => Percentile(_milliseconds, 50);
    public double p99Milliseconds => Percentile(_milliseconds, 99);
    public double medianPhysicsMilliseconds => Percentile(_physicsMilliseconds, 50);
    public long medianBytes => Percentile(_bytes, 50);
    public double meanBytes => _bytes.Average();

    /// <summary>The peak, since a single frame's count depends on which effects happen to be showing.</summary>
    public int mostDrawCalls { get; }

    /// <summary>
    /// Needs at least one sample and a percent below 100. With 1800 samples the median is at index
    /// 900 and the 99th percentile at 1782, which leaves 17 samples above it.
    /// </summary>
    private static T Percentile<T>(T[] sorted, int percent) => sorted[sorted.Length * percent / 100];

    private abstract class Checkpoint : EntitySystem
    {
        public long timestamp { get; private set; }

        protected override void Update() => timestamp = Stopwatch.GetTimestamp();
    }

    [InGroup<PhysicsSystemGroup>(Placement.Opening)]
    private sealed class PhysicsStart : Checkpoint;

    [InGroup<PhysicsSystemGroup>(Placement.Closing)]
    private sealed class PhysicsEnd : Checkpoint;
}
