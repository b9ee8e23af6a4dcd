namespace Game;

/// <summary>Owns the one emitter that shows every instance of an effect, for the whole run.</summary>
/// <param name="resourceName">The emitter's template.</param>
public abstract class ParticleEffectSystem(string resourceName) : EntitySystem
{
    public ParticleEmitter emitter { get; private set; } = null!;

    protected override void OnCreate() => emitter = CreateEmitter(resourceName);

    protected ParticleEmitter CreateEmitter(string name)
    {
        var sceneObject = host.content.Get<SceneTemplate>(name).Create();
        sceneObject.survivesSceneChange = true;
        return host.scene.Add(sceneObject).Get<ParticleEmitter>();
    }
}

/// <summary>Turns each request of a kind into one particle. It runs after the damage, which makes many of the requests.</summary>
[After<DamageApplicationSystemGroup>]
public abstract class ParticleRequestSystem<TRequest>(string resourceName) : ParticleEffectSystem(resourceName)
    where TRequest : struct, IParticleRequest
{
    // One emission for all of the frame's requests, however many there are.
    protected override void Update()
    {
        var requests = Query<TRequest>();
        var firstNewborn = emitter.particles.Length;
        emitter.Emit(requests.count);
        requests.ForEach((system: this, firstNewborn), static (frame, row, ref request) =>
            frame.system.Show(request, ref frame.system.emitter.particles[frame.firstNewborn + row.index], row.index));
        CommandsAt<EndOfSimulationPoint>().Destroy(requests);
    }

    /// <param name="index">The request's place among the frame's requests.</param>
    protected virtual void Show(in TRequest request, ref Particle particle, int index) => particle.position = request.position;

    /// <summary>The rotation that carries +z onto a direction.</summary>
    protected static Vector3 Facing(Vector3 direction) => new(0, MathF.Atan2(direction.X, direction.Z), 0);

    /// <summary>The rotation that lays a picture flat with its top toward a direction.</summary>
    protected static Vector3 LyingToward(Vector3 direction) => Facing(direction) with { X = MathF.PI / 2 };
}

/// <summary>Has every entity of a kind give off one particle each period, in seconds.</summary>
[After<TransformSystemGroup>]
public abstract class TimedParticleSystem<TSource>(string resourceName, float period) : ParticleEffectSystem(resourceName)
    where TSource : IComponent
{
    private float _timeUntilNextParticle;

    protected override void Update()
    {
        var sources = Query<LocalToWorld>().With<TSource>();
        if (sources.isEmpty)
            return;

        _timeUntilNextParticle -= deltaTime;
        if (_timeUntilNextParticle > 0)
            return;

        _timeUntilNextParticle = period;
        var random = new Random32(host.random.NextSeed());
        var newborn = emitter.particles.Length;
        emitter.Emit(sources.count);
        foreach (var source in sources)
            emitter.particles[newborn++].position = world.Get<LocalToWorld>(source).position + Scatter(ref random);
    }

    /// <summary>Where a particle starts, from its source.</summary>
    protected virtual Vector3 Scatter(ref Random32 random) => Vector3.Zero;
}
