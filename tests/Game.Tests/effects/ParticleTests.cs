/*
 * Runs the particle systems without scenes of their own making and inspects their emitters or the
 * draw list after a number of steps. Blood and explosions are one-off requests: a test creates an
 * entity with the request, and the system turns it into particles. Fire and boomerang trails
 * follow lasting entities, which the Source helper makes from a position and a marker component.
 */
namespace Game.Tests;

public sealed class ParticleTests
{
    /// <summary>
    /// Yaw is measured from +Z towards +X, so a hit along +X gives 90 and one along -Z gives 180.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 90)]
    [InlineData(-1, 0, -90)]
    [InlineData(0, -1, 180)]
    public void Blood_sprays_from_short_of_the_wound_in_the_direction_of_the_hit(float x, float z, float yaw)
    {
        using var game = TestGame.With(typeof(ParticleBloodSplatterUpdateSystem), typeof(DamageApplicationSystemGroup));
        var system = game.host.GetSystem<ParticleBloodSplatterUpdateSystem>();
        var (wound, direction) = (new Vector3(3, 1, 4), new Vector3(x, 0, z));
        game.world.Create(new ParticleBloodSplatter(Vector3.Zero, Vector3.UnitZ));
        game.Step();

        // Requested as the damage does it, while the first spray is still in the air.
        system.CommandsAt<EndDamageApplicationEntityCommandBufferSystem>().Create(new ParticleBloodSplatter(wound, direction));
        game.Step();

        // Sprays start half a unit back against the hit: for direction (1, 0, 0) the wound at (3,
        // 1, 4) gives (2.5, 1, 4). The first request stays at index 0, so the new one is found at
        // index 1 here and below.
        Assert.Equal([new(0, 0, -0.5f), wound - direction / 2], system.emitter.particles.ToArray().Select(each => each.position));
        Assert.Equal(yaw, system.emitter.particles[1].rotation.Y * Maths.radiansToDegrees, 0.01f);
        Assert.Equal(wound, system.mistEmitter.particles[1].position);
        // A request must be gone once served, or it would spray again in the next frame.
        Assert.False(game.world.Any<ParticleBloodSplatter>());

        game.Step(3);
        var drops = system.emitter.sceneObject.children[0].Get<ParticleEmitter>();
        // Both sprays have shed their drops by now. The second half of the list belongs to the
        // second spray and is the part tested for direction.
        Assert.Equal(2 * drops.count, drops.particles.Length);
        Assert.All(drops.particles[drops.count..].ToArray(),
            drop => Assert.True(Vector3.Dot(drop.position - wound, direction) > 0));
    }

    [Fact]
    public void A_hundred_blasts_take_the_draw_calls_of_one_and_leave_nothing_behind()
    {
        using var game = TestGame.With(typeof(ParticleExplosionUpdateSystem), typeof(DamageApplicationSystemGroup));

        var (one, hundred) = (Blast(1), Blast(100));

        Assert.NotEmpty(one);
        // The lists have one entry for each batch, so equality demands as many batches as for one
        // blast, each with a hundred times the instances.
        Assert.Equal(one.Select(instances => instances * 100), hundred);
        Assert.Empty(game.host.drawList.batches);

        int[] Blast(int count)
        {
            for (var i = 0; i < count; i++)
                game.world.Create(new ParticleExplosion(new(i, 0, 0)));
            game.Step();
            // The counts are copied into an array before the game runs on, since a lazy query
            // would read the later draw list.
            int[] drawn = [.. game.host.drawList.batches.Select(batch => batch.instances.Length)];
            // Five seconds let the particles die out, so the second call starts from an empty
            // scene.
            game.StepSeconds(5);
            return drawn;
        }
    }

    [Fact]
    public void A_fire_pit_burns_once_a_period_and_drops_the_overshoot()
    {
        using var game = TestGame.With(typeof(ParticleFireUpdateSystem));
        var fire = game.host.GetSystem<ParticleFireUpdateSystem>().emitter;
        game.frameTime = 0.03f;
        Source<FirePit>(game, new(2, 0, 3));

        for (var frame = 0; frame < 20; frame++)
        {
            game.Step();
            var newborns = fire.particles.ToArray().Where(particle => particle.elapsed == 0).ToList();
            // Births come at frames 0, 4, 8 and so on, 0.12 seconds apart. With a period of 0.1, a
            // timer that carried its surplus over would reach 0.2 at frame 7 and break this
            // rhythm.
            Assert.Equal(frame % 4 == 0 ? 1 : 0, newborns.Count);
            Assert.All(newborns, particle => Assert.InRange(Vector3.Distance(particle.position, new(2, -0.5f, 3)), 0, 0.1f));
        }
    }

    [Fact]
    public void A_boomerang_keeps_one_particle_alive_until_it_is_gone()
    {
        using var game = TestGame.With(typeof(ParticleBoomerangTrailUpdateSystem));
        var swirls = game.host.GetSystem<ParticleBoomerangTrailUpdateSystem>().emitter;
        var first = Source<Boomerang>(game, Vector3.UnitX);
        Source<Boomerang>(game, Vector3.UnitZ);
        game.StepSeconds(3);
        Assert.Equal([Vector3.UnitX, Vector3.UnitZ], swirls.particles.ToArray().Select(particle => particle.position));

        game.world.Destroy(first);
        game.StepSeconds(3);

        var kept = Assert.Single(swirls.particles.ToArray());
        Assert.Equal(Vector3.UnitZ, kept.position);
        // The surviving source is six seconds old, yet its particle's age lies in a narrow band,
        // so the age is not simply that of the source.
        Assert.InRange(kept.elapsed, 0.6f, 0.7f);
    }

    private static Entity Source<T>(TestGame game, Vector3 position) where T : IComponent
    {
        var entity = game.world.Create(new LocalToWorld(Matrix4x4.CreateTranslation(position)));
        game.world.Add<T>(entity);
        return entity;
    }
}
