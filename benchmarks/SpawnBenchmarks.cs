namespace Engine.Benchmarks;

/// <summary>Copies a template and destroys the copies, all by commands. Once warm it should allocate nothing.</summary>
public class SpawnBenchmarks
{
    private const int _copies = 1000;

    private readonly World _world = new();
    private readonly Commands _commands;
    private readonly Entity _template;

    public SpawnBenchmarks()
    {
        _commands = new(_world);
        _template = _world.Create(new Template());
        _world.Add<Position>(_template);
    }

    [Benchmark(OperationsPerInvoke = _copies)]
    public void SpawnAndDestroy()
    {
        for (var i = 0; i < _copies; i++)
            _commands.Add(_commands.Instantiate(_template), new Velocity(Vector3.One));
        _commands.DestroyAll<Velocity>();
        _commands.PlayBack();
    }
}
