/*
 * Emits ten particles at a time from an emitter that OnCreate places on its own lasting object.
 * Update counts down to the next burst and scatters it over a square reaching 10 units each way
 * from the origin.
 */
namespace Game;

/// <summary>Scatters a few particles over the xy plane every second, the way the game's effects place theirs.</summary>
[Dormant]
public sealed class ParticleTest : EntitySystem
{
    private const float _interval = 1;
    private const int _particlesPerEmission = 10;
    private const float _reach = 10;
    private const float _lifetime = 5;

    private ParticleEmitter _emitter = null!;
    private float _untilEmission;

    protected override void OnCreate() =>
        _emitter = host.scene.Add(new SceneObject("TestParticleSystem") { survivesSceneChange = true }).Add(new ParticleEmitter
        {
            material = host.content.Get<Material>("unlit_alpha"),
            facing = ParticleFacing.Rotation,
            lifetime = new(_lifetime),
            colors = [Color.white, Color.white with { a = 0 }],
        });

    protected override void Update()
    {
        _untilEmission -= deltaTime;
        if (_untilEmission > 0)
            return;

        // Adding the interval keeps the overshoot: a countdown at -0.02 restarts at 0.98, so
        // bursts do not drift later.
        _untilEmission += _interval;
        var random = new Random32(host.random.NextSeed());
        // By reference, so the positions are written into the emitted particles themselves.
        foreach (ref var particle in _emitter.Emit(_particlesPerEmission))
            (particle.position.X, particle.position.Y) = (random.NextFloat(-_reach, _reach), random.NextFloat(-_reach, _reach));
    }
}
