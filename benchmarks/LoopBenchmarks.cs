using System.Runtime.CompilerServices;

namespace Engine.Benchmarks;

/// <summary>Moves every point by its velocity. The chunk loop should take at most 1.2 times as long as the arrays.</summary>
public class LoopBenchmarks
{
    private const float _deltaTime = 1 / 60f;

    private readonly Crowd _crowd = new();

    [Benchmark(Baseline = true)]
    public void PlainArrays() => Move(_crowd.positions, _crowd.velocities, _deltaTime);

    [Benchmark]
    public void Chunks() => _crowd.world.Query<Position, Velocity>().ForEachChunk(_deltaTime, MoveChunk);

    [Benchmark]
    public void ChunksOnWorkers() => _crowd.world.Query<Position, Velocity>().ForEachChunkParallel(_deltaTime, MoveChunk);

    /// <summary>The form that most systems use, which costs a call for each entity.</summary>
    [Benchmark]
    public void EntityByEntity() => _crowd.world.Query<Position, Velocity>().ForEach(
        _deltaTime, static (deltaTime, _, ref position, ref velocity) => position.value += velocity.value * deltaTime);

    private static void MoveChunk(float deltaTime, ChunkVisit visit) =>
        Move(visit.chunk.Span<Position>(), visit.chunk.Span<Velocity>(), deltaTime);

    // Kept out of line, so that the arrays and the chunks go through the same machine code.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Move(Span<Position> positions, Span<Velocity> velocities, float deltaTime)
    {
        for (var i = 0; i < positions.Length; i++)
            positions[i].value += velocities[i].value * deltaTime;
    }
}
