/*
 * Times component reads through entity handles against array reads, in sequence or shuffled. Setup
 * fills both lists before anything is timed, once for each value of the parameter.
 */
namespace Engine.Benchmarks;

/// <summary>Reads one component of every point. By entity should take at most 5 times as long as by index.</summary>
public class LookupBenchmarks
{
    private readonly Crowd _crowd = new();
    private int[] _indices = [];
    private Entity[] _entities = [];

    [Params(false, true)]
    public bool shuffled { get; set; }

    [GlobalSetup]
    public void ChooseOrder()
    {
        _indices = [.. Enumerable.Range(0, Crowd.size)];
        if (shuffled)
            new Random(1).Shuffle(_indices);
        // Entity k is the point at _indices[k], so both benchmarks visit the points in one order.
        _entities = [.. _indices.Select(index => _crowd.entities[index])];
    }

    [Benchmark(Baseline = true)]
    public float ByIndex()
    {
        var (positions, sum) = (_crowd.positions, 0f);
        foreach (var index in _indices)
            sum += positions[index].value.X;
        // Returned so that the reads cannot be optimised away.
        return sum;
    }

    [Benchmark]
    public float ByEntity()
    {
        var (world, sum) = (_crowd.world, 0f);
        foreach (var entity in _entities)
            sum += world.Get<Position>(entity).value.X;
        return sum;
    }
}
