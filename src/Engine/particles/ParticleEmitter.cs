using System.Runtime.InteropServices;

namespace Engine;

public struct Particle
{
    public Vector3 position;

    /// <summary>About x, y and z, in radians.</summary>
    public Vector3 rotation;

    public Vector3 velocity;
    public float size;

    /// <summary>Radians a second about the picture's own centre.</summary>
    public float spin;

    public float lifetime;

    /// <summary>The share of its lifetime that has passed. It dies at 1.</summary>
    public float elapsed;
}

public enum ParticleFacing
{
    /// <summary>Needs a material with <c>BILLBOARD</c> defined.</summary>
    Camera,

    /// <summary>Lies flat, with the top of the picture ahead.</summary>
    Flat,

    /// <summary>The same, on the ground below the particle.</summary>
    Ground,

    /// <summary>The top of the picture leads, and the picture is seen from above.</summary>
    Velocity,

    /// <summary>Stands as the particle's own rotation has it.</summary>
    Rotation,
}

/// <summary>
/// A pool of particles that look and move alike, drawn in one batch. It emits only when it is told to. The emitters among its
/// children each add a burst wherever one of its particles is born, so one particle can stand for a whole effect.
/// </summary>
/// <remarks>A pair of numbers is a range that each particle draws from. A list is spread evenly over a particle's life.</remarks>
public sealed class ParticleEmitter : Behaviour
{
    /// <summary>Without one the particles are not drawn, and only set off the children.</summary>
    public Material? material;

    public ParticleFacing facing;

    /// <summary>The particles of one burst.</summary>
    [InRange(1)] public int count = 1;

    /// <summary>Positions are relative to the emitter's object, and move with it.</summary>
    public bool followsObject;

    public Vector2 lifetime = new(0.5f);
    public Vector2 size = Vector2.One;

    /// <summary>The picture's height over its width.</summary>
    public float stretch = 1;

    /// <summary>Where the particle is in the picture: 0 at its middle, -0.5 at its bottom edge.</summary>
    public float pivot;

    /// <summary>The centre of a burst, in the frame of what set it off.</summary>
    public Vector3 offset;

    /// <summary>How far from the centre, along its own direction, a particle may start.</summary>
    [InRange(0)] public float radius;

    public Vector3 direction = Vector3.UnitY;

    /// <summary>The least and the most degrees by which a particle leaves the direction: [90, 90] is a ring.</summary>
    public Vector2 spread;

    public Vector2 speed;

    /// <summary>Negative makes particles rise. What falls comes to rest on the ground.</summary>
    public float gravity;

    /// <summary>The rate, per second, at which speed decays.</summary>
    [InRange(0)] public float drag;

    /// <summary>The most degrees, either way, by which the picture starts turned.</summary>
    public float roll;

    /// <summary>Degrees a second.</summary>
    public Vector2 spin;

    public float[] sizes = [1];
    public Color[] colors = [Color.white];

    private readonly List<Particle> _particles = [];
    private ParticleEmitter[] _children = [];
    private Mesh _quad = null!;
    private Random32 _random;
    private int _firstNewborn;

    /// <summary>The living, oldest first.</summary>
    public Span<Particle> particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Adds particles after the living ones, with their start values, for the caller to place.</summary>
    public Span<Particle> Emit(int number)
    {
        Burst(number, followsObject ? Vector3.Zero : sceneObject.position, Vector3.Zero);
        return particles[^number..];
    }

    /// <summary>Replaces all particles with one burst at the emitter's object.</summary>
    public void Restart()
    {
        Clear();
        Emit(count);
    }

    protected internal override void OnBuilt(ContentLibrary content)
    {
        if (sizes.Length == 0 || colors.Length == 0 || Math.Min(lifetime.X, lifetime.Y) <= 0)
            throw source.Error("an emitter needs a lifetime above 0, and at least one of 'sizes' and of 'colors'");
    }

    protected override void OnWake()
    {
        _children = [.. sceneObject.children.Select(child => child.Find<ParticleEmitter>()).OfType<ParticleEmitter>()];
        _quad = host.content.Load<Mesh>("quad");
        _random = new(host.random.NextSeed() | 1);
    }

    protected override void OnDisable() => Clear();

    // Newborns are left as they are for one frame, so that even the shortest flash is seen.
    protected override void Animate()
    {
        var kept = 0;
        foreach (ref var particle in particles[.._firstNewborn])
        {
            Move(ref particle, host.deltaTime);
            if (particle.elapsed < 1)
                particles[kept++] = particle;
        }

        _particles.RemoveRange(kept, _firstNewborn - kept);
        _firstNewborn = kept;
    }

    // Late, when every newborn has been placed. Parents are enabled, and so updated, before their children.
    protected override void LateUpdate()
    {
        foreach (var newborn in particles[_firstNewborn..])
        {
            foreach (var child in _children)
                child.Burst(child.count, newborn.position, newborn.rotation with { Z = 0 });
        }

        _firstNewborn = _particles.Count;
    }

    protected override void Draw(DrawList drawList)
    {
        if (material is null || _particles.Count == 0)
            return;

        var space = followsObject ? sceneObject.localToWorld : Matrix4x4.Identity;
        var instances = drawList.DrawInstances(_quad, material, _particles.Count);
        for (var i = 0; i < instances.Length; i++)
            instances[i] = new(Place(_particles[i], space)) { tintColor = Sample(colors, _particles[i].elapsed, Color.Lerp) };
    }

    private static T Sample<T>(T[] keys, float share, Func<T, T, float, T> interpolate)
    {
        var place = share * (keys.Length - 1);
        return interpolate(keys[(int)place], keys[Math.Min((int)place + 1, keys.Length - 1)], place % 1);
    }

    private void Clear()
    {
        _particles.Clear();
        _firstNewborn = 0;
    }

    private float Pick(Vector2 range) => _random.NextFloat(range.X, range.Y);

    private void Burst(int number, Vector3 origin, Vector3 angles)
    {
        var frame = Maths.Euler(angles);
        var cone = frame * Maths.LookRotation(direction);
        var firstTurn = _random.NextFloat();
        for (var i = 0; i < number; i++)
        {
            // Each takes its own slice of the circle, so that a small burst is never lopsided.
            var around = float.SinCosPi(2 * (firstTurn + (i + _random.NextFloat(0, 0.7f)) / number));
            var (sin, cos) = MathF.SinCos(Pick(spread) * Maths.degreesToRadians);
            var heading = cone.Rotate(new(around.CosPi * sin, around.SinPi * sin, cos));
            _particles.Add(new()
            {
                position = origin + frame.Rotate(offset) + heading * (radius * _random.NextFloat()),
                rotation = angles with { Z = _random.NextFloat(-roll, roll) * Maths.degreesToRadians },
                velocity = heading * Pick(speed),
                size = Pick(size),
                spin = Pick(spin) * Maths.degreesToRadians,
                lifetime = Pick(lifetime),
            });
        }
    }

    private void Move(ref Particle particle, float deltaTime)
    {
        const float groundClearance = 0.05f;

        particle.elapsed += deltaTime / particle.lifetime;
        particle.velocity = particle.velocity * MathF.Exp(-drag * deltaTime) - Vector3.UnitY * (gravity * deltaTime);
        particle.position += particle.velocity * deltaTime;
        particle.rotation.Z += particle.spin * deltaTime;
        if (gravity > 0 && particle.position.Y < groundClearance)
            (particle.position.Y, particle.velocity) = (groundClearance, Vector3.Zero);
    }

    private Matrix4x4 Place(in Particle particle, in Matrix4x4 space)
    {
        var upright = facing switch
        {
            ParticleFacing.Camera => Maths.Euler(new(0, 0, particle.rotation.Z)),
            ParticleFacing.Flat or ParticleFacing.Ground => Maths.Euler(particle.rotation with { X = MathF.PI / 2 }),
            ParticleFacing.Velocity => Maths.LookRotation(particle.velocity) * Maths.Euler(new(MathF.PI / 2, 0, 0)),
            _ => Maths.Euler(particle.rotation),
        };
        var width = particle.size * Sample(sizes, particle.elapsed, float.Lerp);
        var centre = particle.position - upright.Rotate(Vector3.UnitY * (pivot * width * stretch));
        if (facing == ParticleFacing.Ground)
            centre.Y = 0;
        var matrix = Maths.Compose(centre, upright, new(width, width * stretch, 1));
        return facing == ParticleFacing.Camera ? matrix with { Translation = Vector3.Transform(centre, space) } : matrix * space;
    }
}
