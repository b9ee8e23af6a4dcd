using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Solver = Jitter2.World;

namespace Engine;

/// <summary>
/// The rigid bodies of the entities that have a <see cref="PhysicsCollider"/>, and the questions asked about them.
/// </summary>
public sealed partial class PhysicsWorld
{
    public const float gravity = 9.81f;

    /// <summary>With fewer, a crowd squeezes its members through walls.</summary>
    private const int _substeps = 4;

    private const int _facesOfACorner = 2;

    /// <summary>The least share of its speed at which a walker pushed at an edge slips round it: the sine of 20°.</summary>
    private const float _leastSlipAtAnEdge = 0.34f;

    /// <summary>Enough for a crowd and its coins to fall at once; beyond it a body that has served is dropped.</summary>
    private const int _maxParkedBodies = 512;

    private readonly World _world;
    private readonly List<Body> _bodies = [];
    private readonly Dictionary<Entity, Body> _bodiesByEntity = [];

    /// <summary>
    /// Bodies that have served a moving entity and wait for another of the same geometry, as the next zombie takes the place
    /// of one that fell. A body made anew costs the solver's lists and sets, which grow again with its first contacts.
    /// </summary>
    private readonly Dictionary<Geometry, Stack<Body>> _parked = [];

    private int _parkedCount;
    private Solver? _solver;

    /// <summary>Every category that a body without a velocity has belonged to.</summary>
    private uint _sceneryCategories;

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>The seconds that the next step covers. One step is taken in each frame.</summary>
    public float timeStep { get; set; } = 1 / 60f;

    public int bodyCount => _bodies.Count;

    internal static uint Bits<TMask>(TMask mask) where TMask : unmanaged, Enum => Unsafe.BitCast<TMask, uint>(mask);

    /// <summary>Drops the bodies whose entity has gone, or has lost or changed its collider.</summary>
    internal void RemoveStaleBodies()
    {
        var kept = 0;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (_world.TryGet<PhysicsCollider>(body.entity, out var collider) && collider == body.collider)
            {
                _bodies[kept++] = body;
                continue;
            }

            _bodiesByEntity.Remove(body.entity);
            Park(body);
        }

        _bodies.RemoveRange(kept, _bodies.Count - kept);
    }

    internal Body BodyFor(Entity entity, in PhysicsCollider collider)
    {
        if (_bodiesByEntity.TryGetValue(entity, out var body))
            return body;

        _solver ??= new Solver
        {
            // The default solver's results differ from run to run, even on one thread.
            SolveMode = SolveMode.Deterministic,
            SubstepCount = _substeps,
            AllowDeactivation = false,
            BroadPhaseFilter = new CategoryFilter(),
        };
        if (!_parked.TryGetValue(collider.geometry, out var parked) || !parked.TryPop(out body))
            body = new(_solver.CreateRigidBody(), collider.geometry);
        else
            _parkedCount--;

        var isScenery = !_world.Has<PhysicsVelocity>(entity);
        body.Serve(entity, collider, _world.Has<PhysicsWalker>(entity), isScenery);
        _bodiesByEntity[entity] = body;
        _bodies.Add(body);
        if (isScenery)
            _sceneryCategories |= collider.belongsTo;
        return body;
    }

    /// <summary>Scenery goes with its room and seldom comes back alike, so only bodies that moved are kept for another.</summary>
    private void Park(Body body)
    {
        if (body.isScenery || _parkedCount >= _maxParkedBodies)
        {
            _solver!.Remove(body.rigidBody);
            return;
        }

        body.Park();
        if (!_parked.TryGetValue(body.collider.geometry, out var parked))
            _parked[body.collider.geometry] = parked = new();
        parked.Push(body);
        _parkedCount++;
    }

    /// <summary>
    /// Takes from a walker's velocity what would carry it into scenery in this step. The solver misses about one in a
    /// hundred of the contacts of a walker that slides along a wall, which would sink in and catch on the next seam.
    /// </summary>
    internal Vector3 SlideAlongScenery(Body walker, Vector3 velocity)
    {
        var (radius, mask) = (walker.collider.geometry.radius, walker.collider.collidesWith & _sceneryCategories);
        var speed = velocity.Length();
        for (var face = 0; face < _facesOfACorner && velocity != Vector3.Zero && timeStep > 0; face++)
        {
            using var hits = Search(new PointProbe((Vector3)walker.rigidBody.Position + velocity * timeStep, radius), mask);
            if (hits.span is not [var deepest, ..] || _bodiesByEntity[deepest.entity] is not { isDynamic: false } solid)
                break;

            var excess = MathF.Min((radius - deepest.distance) / timeStep, -Vector3.Dot(velocity, deepest.normal));
            if (excess <= 0 || !walker.Touches(solid))
                break;
            velocity += deepest.normal * excess;
            if (!solid.IsFlatFacing(deepest.normal))
                velocity = SlipRound(velocity, deepest.normal, speed);
        }

        return velocity;
    }

    /// <summary>
    /// Keeps a walker that is pushed nearly straight at an edge from balancing on it: it slips round to the side that it
    /// leans to, and from an exact balance always to the same hand.
    /// </summary>
    private static Vector3 SlipRound(Vector3 velocity, Vector3 normal, float speed)
    {
        var across = velocity - normal * Vector3.Dot(velocity, normal);
        var (least, slip) = (speed * _leastSlipAtAnEdge, across.Length());
        if (slip >= least)
            return velocity;

        var side = slip > 0 ? across / slip : Vector3.Cross(normal, Vector3.UnitY).NormalizeOr(Vector3.Zero);
        return velocity + side * (least - slip);
    }

    internal void Step()
    {
        if (_bodies.Count > 0 && timeStep > 0)
            _solver!.Step(timeStep, multiThread: false);
    }

    /// <summary>Frees the solver's unmanaged memory.</summary>
    internal void Clear()
    {
        _solver?.Dispose();
        _solver = null;
        _bodies.Clear();
        _bodiesByEntity.Clear();
        _parked.Clear();
        _parkedCount = 0;
    }

    private static Body BodyOf(IDynamicTreeProxy proxy) => (Body)((RigidBodyShape)proxy).RigidBody!.Tag!;

    private sealed class CategoryFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => BodyOf(proxyA).Touches(BodyOf(proxyB));
    }
}
