/*
 * Runs the physics of a booted host on bodies made from YAML templates, and checks movement,
 * contacts and queries against distances worked out by hand. Spawn copies a template and places
 * it; Walk drives bodies by setting their velocity before each frame; PressIntoCorner builds a
 * walled corner and drives a crowd into it. Tests that query a freshly spawned shape step the host
 * once first. Each case has a host of its own, since xUnit makes a new instance for it.
 */
namespace Engine.Tests;

/// <summary>
/// Each layer is one bit, so a query or a body can name several at once, as in Wall | Figure.
/// </summary>
[Flags]
public enum Solid : uint { Wall = 1, Floor = 2, Figure = 4, Loose = 8 }

/// <summary>
/// Fixes the layer type, so that the templates can write belongsTo and collidesWith with the names
/// of Solid.
/// </summary>
public sealed class SolidAuthoring : BodyAuthoring<Solid>;

public sealed class PhysicsTests : IDisposable
{
    /// <summary>
    /// The floor's top is at height 0, and the corner's inner faces are at x 0 and z 0. A block is
    /// 1 wide and reaches from -3 to 3 in height. The walker's capsule, 2.4 high around 0.75,
    /// reaches from -0.45 to 1.95 and does not collide with Floor, so its dip below height 0 does
    /// not matter.
    /// </summary>
    private const string _templates = """
        - { id: floor, components: { SolidAuthoring: { size: [60, 2, 60], center: [0, -1, 0], belongsTo: Floor } } }
        - { id: block, components: { SolidAuthoring: { size: [1, 6, 1], belongsTo: Wall } } }
        - { id: turned_block, parent: block, rotation: [0, 45, 0] }
        - { id: post, components: { SolidAuthoring: { shape: Cylinder, radius: 0.5, height: 2, belongsTo: Wall } } }
        - { id: ghost, parent: block, components: { SolidAuthoring: { isTrigger: true } } }
        - id: corner
          children:
            left: { parent: block, position: [-0.5, 0, 10], scale: [1, 1, 22] }
            bottom: { parent: block, position: [10, 0, -0.5], scale: [22, 1, 1] }
        - id: walker
          components:
            SolidAuthoring:
              { motion: Walker, shape: Capsule, radius: 0.4, height: 2.4, center: [0, 0.75, 0], belongsTo: Figure,
                collidesWith: [Wall, Figure] }
        - { id: ball, components: { SolidAuthoring: { motion: Dynamic, shape: Sphere, radius: 0.5, mass: 2, belongsTo: Loose } } }
        - { id: shelf, rotation: [0, 90, 0], children: { ball: { parent: ball, position: [0, 3, 2] } } }
        """;

    /// <summary>
    /// Not readonly, as the test of a second run replaces it; the properties below read through it
    /// and so follow the change.
    /// </summary>
    private Host _host = TestHost.Boot(_templates, typeof(SolidAuthoring));

    private World _world => _host.world;
    private PhysicsWorld _physics => _host.physics;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1 / 20f)]
    [InlineData(1 / 60f)]
    [InlineData(1 / 240f)]
    public void A_crowd_pressing_into_a_corner_puts_nobody_through_a_wall(float frameTime)
    {
        var crowd = PressIntoCorner(200, frameTime, seconds: 3);

        Assert.All(crowd, position => Assert.True(position is { X: > 0, Y: 0, Z: > 0 }, $"A walker ended at {position}."));
        // A walker touching both walls stands at about (0.4, 0, 0.4), 0.57 from the corner, so
        // this shows that the crowd really got there.
        Assert.Contains(crowd, position => position.Length() < 0.8f);
    }

    [Fact]
    public void A_second_run_ends_exactly_like_the_first()
    {
        var first = PressIntoCorner(40, 1 / 60f, seconds: 2);
        _host.Dispose();
        _host = TestHost.Boot(_templates, typeof(SolidAuthoring));

        // Compares the floats exactly, so the smallest difference in the order of bodies or
        // contacts would show.
        Assert.Equal(first, PressIntoCorner(40, 1 / 60f, seconds: 2));
    }

    [Theory]
    [InlineData(1 / 20f)]
    [InlineData(1 / 240f)]
    public void A_walker_slides_along_a_row_of_blocks_without_snagging(float frameTime)
    {
        // The blocks form one wall with its face at z 0.5, and the seams between them are where a
        // walker could catch.
        for (var x = 0; x < 12; x++)
            Spawn("block", new(x, 0, 1));
        var walker = Spawn("walker", default);

        Walk([walker], _ => new(4, 0, 4), frameTime, seconds: 2);

        // Two seconds at speed 4 give x 8 if nothing catches, and the radius of 0.4 keeps the
        // walker at z 0.1.
        AssertNear(new(8, 0, 0.1f), PositionOf(walker), tolerance: 0.15f);
    }

    [Fact]
    public void A_body_waits_while_held_then_falls_and_comes_to_rest_even_as_a_child()
    {
        Spawn("floor", default);
        // The shelf is turned by 90 degrees, which takes the ball's local (0, 3, 2) to (2, 3, 0);
        // with the shelf at x 1 it hangs at (3, 3, 0).
        var ball = _world.GetBuffer<Child>(Spawn("shelf", new(1, 0, 0)))[0].value;
        _world.Add<PhysicsHold>(ball);
        _host.Step(30);
        AssertNear(new(3, 3, 0), _world.Get<LocalToWorld>(ball).position);

        _world.Remove<PhysicsHold>(ball);
        _host.Step(120);
        // At rest the ball's centre is its radius of 0.5 above the floor. The world matrix is read
        // because the ball's Translation is relative to the shelf.
        AssertNear(new(3, 0.5f, 0), _world.Get<LocalToWorld>(ball).position, tolerance: 0.05f);
    }

    [Fact]
    public void Bodies_follow_their_entities()
    {
        var block = Spawn("block", default);
        var ball = Spawn("ball", new(-2, 0, 0));
        _world.Add(ball, new PhysicsGravityFactor(0));
        _host.Step();

        _world.Set(block, new Translation(new(0, 0, 5)));
        _host.Step();
        // With a reach of 0 the query asks whether the point itself lies in a shape.
        Assert.False(_physics.AnyWithin(default, 0, Solid.Wall));
        Assert.True(_physics.AnyWithin(new(0, 0, 5), 0, Solid.Wall));

        // Without its collider the ball keeps its speed, and nothing stops it.
        _world.Remove<PhysicsCollider>(ball);
        // One second at this speed leads from (-2, 0, 0) to (2, 0, 10), straight through the block
        // at (0, 0, 5).
        _world.Get<PhysicsVelocity>(ball).linear = new(4, 0, 10);
        _host.Step(60);
        AssertNear(new(2, 0, 10), PositionOf(ball));

        _world.Destroy(block);
        // There is no step in between: a destroyed entity must be gone from queries at once, while
        // the count of bodies is checked only after a step.
        Assert.False(_physics.AnyWithin(new(0, 0, 5), 0, Solid.Wall));
        _host.Step();
        Assert.Equal(0, _physics.bodyCount);
    }

    [Fact]
    public void A_walker_in_the_place_of_one_that_has_gone_makes_no_garbage_and_is_stopped_as_the_first_was()
    {
        Spawn("block", new(0, 0, 2));
        var (stops, bytes) = (new List<Vector3>(), new List<long>());
        for (var round = 0; round < 4; round++)
        {
            var walker = Spawn("walker", default);
            // Taken after the spawn, so only the setting of velocities and the frames themselves
            // are measured.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 60; frame++)
            {
                _world.Get<PhysicsVelocity>(walker).linear = new(0, 0, 4);
                _host.Step();
            }

            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            stops.Add(PositionOf(walker));
            _world.Destroy(walker);
            _host.Step();
            Assert.False(_physics.AnyWithin(new(0, 0, 1), 1, Solid.Figure));
        }

        // The block's face is at z 1.5 and the walker's radius is 0.4, so it stops at 1.1, well
        // short of the 4 it would cover in a second.
        Assert.All(stops, stop => AssertNear(new(0, 0, 1.1f), stop));
        // The first round makes the body, and the second fills the sets that its contacts need.
        Assert.Equal([0, 0], bytes[2..]);
    }

    [Fact]
    public void A_trigger_is_found_but_stops_nobody()
    {
        Spawn("ghost", new(2, 0, 0));
        var walker = Spawn("walker", default);

        Walk([walker], _ => new(4, 0, 0), 1 / 60f, seconds: 1);

        AssertNear(new(4, 0, 0), PositionOf(walker));
        // The trigger belongs to Wall, and queries still report it although the walker passed
        // through.
        Assert.True(_physics.RayCast(default, new(4, 0, 0), Solid.Wall));
    }

    [Fact]
    public void An_impulse_off_centre_pushes_and_spins()
    {
        var velocity = new PhysicsVelocity();

        // The sphere's moment is 2/5 of 2 times 0.5 squared, 0.2. The arm (0.5, 0, 0) crossed with
        // the impulse (0, 0, 2) is (0, -1, 0), and dividing by 0.2 gives a spin of -5.
        velocity.ApplyImpulse(
            _world.Get<PhysicsMass>(Spawn("ball", default)), default, Maths.Yaw(1), new(0, 0, 2), new(0.5f, 0, 0));

        // A mass of 2 and a moment of 0.2; the right side is pushed forward, which turns it to the left.
        AssertNear(new(0, 0, 1), velocity.linear);
        AssertNear(new(0, -5, 0), velocity.angular);
    }

    [Fact]
    public void All_hits_come_nearest_first_within_reach_and_of_the_mask_only()
    {
        // Spawned from far to near and then reversed, so the expected order, x 2 to 50, is not the
        // order of creation.
        var blocks = Enumerable.Range(0, 25).Select(i => Spawn("block", new(50 - i * 2, 0, 0))).Reverse().ToArray();
        Spawn("walker", new(0.8f, 0, 0));
        _host.Step();

        using var rayHits = _physics.RayCastAll(Vector3.UnitY, new(41, 1, 0), Solid.Wall);
        using var castHits = _physics.CastAll(Geometry.Sphere(0.2f), Vector3.UnitY, new(41, 1, 0), Solid.Wall);
        using var nearHits = _physics.AllWithin(Vector3.UnitY, 41, Solid.Wall);

        // The twentieth block has its face at 39.5 and the next at 41.5, out of reach even for the
        // sphere of 0.2 that travels 41. The walker at 0.8 stands in the way but is not in the
        // mask.
        Assert.All(
            [rayHits, castHits, nearHits], hits => Assert.Equal(blocks[..20], hits.span.ToArray().Select(hit => hit.entity)));
        // The first face is at 1.5, and the sphere touches it 0.2 sooner.
        AssertNear(new(1.5f, 1.3f, 1.5f), new(rayHits[0].distance, castHits[0].distance, nearHits[0].distance));
        Assert.All([rayHits[0], castHits[0], nearHits[0]], hit => AssertNear(-Vector3.UnitX, hit.normal));
        Assert.All([rayHits[0], castHits[0], nearHits[0]], hit => AssertNear(new(1.5f, 1, 0), hit.position, tolerance: 0.03f));
    }

    /// <summary>
    /// Inside a shape the distance is negative. From (3.5, 0, 4.5) the block's edge is 3 and 4
    /// away, which makes 5 and a normal of (0.6, 0, 0.8). For the turned block it is the diagonal
    /// of 1.414 less the half width of 0.5.
    /// </summary>
    [Theory]
    [InlineData("block", 3.5f, 0, 4.5f, 5, 0.6f, 0, 0.8f)]
    [InlineData("block", 0, 0, -0.4f, -0.1f, 0, 0, -1)]
    [InlineData("turned_block", 1, 0, 1, 0.914f, 0.707f, 0, 0.707f)]
    [InlineData("post", 0, -5, 3.5f, 5, 0, -0.8f, 0.6f)]
    [InlineData("post", 0.1f, 0.9f, 0, -0.1f, 0, 1, 0)]
    [InlineData("walker", -1, 0, 0, 0.6f, -1, 0, 0)]
    [InlineData("walker", 0, 3, 0, 1.05f, 0, 1, 0)]
    public void The_distance_to_a_shape_is_to_its_surface(
        string template, float x, float y, float z, float distance, float normalX, float normalY, float normalZ)
    {
        Spawn(template, default);
        _host.Step();

        Assert.True(_physics.NearestWithin(new(x, y, z), 10, Solid.Wall | Solid.Figure, out var hit));
        Assert.Equal(distance, hit.distance, 0.005f);
        AssertNear(new(normalX, normalY, normalZ), hit.normal);
    }

    /// <summary>
    /// At x 2 the gap is 2 less the block's 0.5 and the radius of 0.4, so 1.1. At height 4 the
    /// centre of the lower end is 0.3 and 0.4 from the block's edge, thus 0.5 away and beyond its
    /// radius.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1.2f, 1.1f)]
    [InlineData(2, 0, 1, null)]
    [InlineData(0.8f, 0, 0, -0.1f)]
    [InlineData(0.8f, 3.5f, 0, -0.1f)] // only its lower end is beside the block
    [InlineData(0.8f, 4, 0, null)] // its bounds meet the block's corner, but its round end does not
    public void A_shape_finds_what_is_within_a_distance_of_its_surface(float x, float y, float reach, float? gap)
    {
        Spawn("block", default);
        _host.Step();

        using var hits = _physics.AllWithin(Geometry.Capsule(0.4f, 2), new(x, y, 0), reach, Solid.Wall);

        Assert.Equal(gap is null ? 0 : 1, hits.count);
        if (gap is not null)
            AssertNear(new(gap.Value, 0.5f, 1), new(hits[0].distance, hits[0].position.X, hits[0].normal.X));
    }

    /// <summary>
    /// A query of length 0 has no direction of travel to take a normal from, so one must come from
    /// the shapes.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(0.45f, 0)]
    [InlineData(0.45f, -1)]
    public void Queries_that_start_inside_or_go_nowhere_still_give_a_direction(float x, float length)
    {
        Spawn("block", default);
        _host.Step();
        Vector3 from = new(x, 0, 0), to = new(x + length, 0, 0);

        Assert.True(_physics.RayCast(from, to, Solid.Wall, out var rayHit));
        Assert.True(_physics.Cast(Geometry.Capsule(0.4f, 2), from, to, Solid.Wall, out var castHit));

        Assert.All([rayHit, castHit], hit => Assert.Equal((0, 1), (hit.distance, MathF.Round(hit.normal.Length(), 3))));
        // From 0.45 the face at 0.5 is the nearest way out, even when the cast heads the other
        // way. At the centre several faces are equally near, so no particular direction is asked
        // for.
        if (x > 0)
            AssertNear(Vector3.UnitX, castHit.normal);
    }

    [Fact]
    public void Queries_allocate_nothing_once_warm()
    {
        PressIntoCorner(20, 1 / 60f, seconds: 1);
        // The first call lets whatever the queries keep for reuse grow, and the second is
        // measured. The crowd around the corner gives them something to find.
        Query();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Query();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Query()
        {
            using var hits = _physics.AllWithin(default, 5, Solid.Figure);
            _physics.RayCast(Vector3.One, -Vector3.One, Solid.Wall);
            _physics.Cast(Geometry.Sphere(1), Vector3.One, default, Solid.Figure);
        }
    }

    /// <summary>
    /// Measures the straight distance between the points, not each axis by itself.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, not {actual}.");

    /// <summary>
    /// Gives the place relative to the parent, which is the world position only for entities
    /// without one.
    /// </summary>
    private Vector3 PositionOf(Entity entity) => _world.Get<Translation>(entity).value;

    /// <summary>
    /// Replaces the template's own translation but keeps its rotation, and moves only the root;
    /// children keep their places relative to it.
    /// </summary>
    private Entity Spawn(string template, Vector3 position)
    {
        var entity = _world.Instantiate(_host.conversion.GetTemplate(template));
        _world.Set(entity, new Translation(position));
        return entity;
    }

    private Vector3[] PressIntoCorner(int count, float frameTime, float seconds)
    {
        Spawn("corner", default);
        // Rows of 14 at a spacing of 1: walker 14 starts at (1, 0, 2). The capsules are 0.8 wide,
        // so none overlap at the start.
        var crowd = Enumerable.Range(0, count).Select(i => Spawn("walker", new(1 + i % 14, 0, 1 + i / 14))).ToArray();
        // The target (-1, 0, -1) lies behind both walls, so the push never ends and the vector to
        // normalize does not shrink to zero while the walls hold.
        Walk(crowd, position => Vector3.Normalize(new Vector3(-1, 0, -1) - position) * 4, frameTime, seconds);
        return Array.ConvertAll(crowd, PositionOf);
    }

    private void Walk(Entity[] walkers, Func<Vector3, Vector3> velocityAt, float frameTime, float seconds)
    {
        // Sets the physics step to the length of the frame, so that a case with long frames also
        // tests long steps.
        _physics.timeStep = frameTime;
        // The quotient of two floats may fall just beside a whole number, and rounding keeps the
        // count of frames exact: 3 seconds of 1/20 are 60.
        for (var frame = 0; frame < MathF.Round(seconds / frameTime); frame++)
        {
            foreach (var walker in walkers)
                _world.Get<PhysicsVelocity>(walker).linear = velocityAt(PositionOf(walker));
            _host.Step(seconds: frameTime);
        }
    }
}
