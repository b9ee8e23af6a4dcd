/*
 * Tests what the player sees of zombies: the animation clip and its speed, the highlight ring, and
 * the warnings drawn for charges, shells and lines of fire. Tests set states and velocities by
 * hand, step the game so that the animation and render systems read them, and then inspect
 * components or the host's draw list. The systems that decide for dashers and shooters are not in
 * the constructor's list, so the states set here stay put. The mortar's own update does run,
 * because its throw has to keep time with its clip.
 */
namespace Game.Tests;

public sealed class ZombieLooksTests() : ZombiePen(
    typeof(ZombieDashAnimationUpdateSystem), typeof(ZombieProjectileAnimationUpdateSystem),
    typeof(ZombieMortarAnimationUpdateSystem), typeof(ZombieMortarUpdateSystem), typeof(GPUSkinnedMeshAnimationUpdateSystem),
    typeof(ZombieHighlightRingUpdateSystem), typeof(ZombieDashDirectionRenderSystem),
    typeof(ZombieMortarDestinationRenderSystem), typeof(ZombieProjectileAimLineRenderSystem))
{
    /// <summary>
    /// The three clips differ in texcoordStart alone, so 0, 1 and 2 tell a test which one is
    /// playing.
    /// </summary>
    private static readonly GPUSkinnedMeshAnimationClipData _idle = new(0, 30, 30, 0.01f, loop: true);
    private static readonly GPUSkinnedMeshAnimationClipData _walk = _idle with { texcoordStart = 1 };
    private static readonly GPUSkinnedMeshAnimationClipData _attack = _idle with { texcoordStart = 2 };

    /// <summary>
    /// Playback is the speed times the 0.5 given to the animation: 0.5 gives 0.25 and a dash at 6
    /// gives 3. The idle clip and the shooter's attack play at 1 whatever the speed.
    /// </summary>
    [Theory]
    [InlineData("dasher", false, 0.05f, 0, 1)]
    [InlineData("dasher", false, 0.5f, 1, 0.25f)]
    [InlineData("dasher", true, 6, 2, 3)]
    [InlineData("shooter", false, 2, 1, 1)]
    [InlineData("shooter", true, 6, 2, 1)] // the aim is held through the recoil
    public void The_clip_follows_the_state_and_the_pace(string kind, bool isAttacking, float speed, int clip, float playbackSpeed)
    {
        var zombie = SpawnAnimated(kind);
        _world.Set(zombie, new GridVelocity(new(speed, 0)));
        // Without acceleration the velocity set above is not drawn toward another during the step.
        _world.Set(zombie, new GridAcceleration(0));
        if (kind == "dasher")
        {
            _world.Add(zombie, new ZombieDashAnimation(_idle, _walk, _attack, 0.5f));
            _world.Get<ZombieDashState>(zombie).subState = isAttacking ? ZombieDashSubState.Dashing : default;
        }
        else
        {
            _world.Add(zombie, new ZombieProjectileAnimation(_idle, _walk, _attack, 0.5f));
            _world.Get<ZombieProjectileState>(zombie).subState = isAttacking ? ZombieProjectileSubState.Firing : default;
        }

        _game.Step();

        Assert.Equal(clip, ClipOf(zombie).texcoordStart);
        Assert.Equal(playbackSpeed, _world.Get<GPUSkinnedMeshAnimationSpeed>(zombie).value, 0.001f);
    }

    [Fact]
    public void A_mortars_throw_starts_ahead_of_its_shell_and_plays_out()
    {
        var mortar = SpawnAnimated("mortar");
        _world.Add(mortar, new ZombieMortarAnimation(_idle, _attack, fireWindUpDuration: 0.4f));

        _game.StepUntil(() => ClipOf(mortar) == _attack);
        // The clip leads the shell by the wind-up of 0.4 seconds and runs on for 0.6, which makes
        // a full second in all.
        AssertTakes(0.4f, () => Count<Mortar>() == 1);
        AssertTakes(0.6f, () => ClipOf(mortar) == _idle);
    }

    [Fact]
    public void A_ring_flushes_and_rocks_clear_of_the_floor_when_health_is_lost_and_then_settles()
    {
        _game.frameTime = 0.05f;
        var zombie = Spawn("undead", 5, 5);
        var ring = Spawn("sound");
        _world.Add<MaterialPropertyTintColor>(ring);
        _world.Add(ring, new ZombieHighlightRing
        {
            zombieEntity = zombie, damagedColor = Color.white, traumaPerHit = 0.55f, stabilizationSpeed = 1,
            shakeSpeed = 3, maxShakeAngle = 8, radius = 2,
        });
        _game.Step();

        // Two hits within one step count as one loss of health. The trauma is 0.55, less 0.05
        // drained in the step, and the cube of 0.5 is the 0.125 expected as colour.
        Hit(zombie, 1);
        Hit(zombie, 1);
        _game.Step();
        Assert.Equal(0.125f, _world.Get<MaterialPropertyTintColor>(ring).color.r, 0.001f);
        // The angle between the ring's own up and the world's, from the cosine that y holds.
        var tilt = MathF.Acos(_world.Get<Rotation>(ring).value.Rotate(Vector3.UnitY).Y);
        Assert.True(tilt > 0.01f);
        // A ring of radius 2 that tilts dips by 2 sin(tilt) at its edge, so it is raised by that
        // much above its resting height of 0.05.
        Assert.Equal(0.05f + 2 * MathF.Sin(tilt), PositionOf(ring).Y, 0.001f);

        // Eleven steps of 0.05 drain 0.55, more than the 0.5 that is left, so colour and height
        // are back exactly at rest.
        _game.Step(11);
        Assert.Equal((default(Color), 0.05f), (_world.Get<MaterialPropertyTintColor>(ring).color, PositionOf(ring).Y));

        // Trauma that is not a number is taken as full, and drains as any other does.
        _world.Get<ZombieHighlightRing>(ring).trauma = float.NaN;
        _game.Step();
        Assert.Equal(Color.white, _world.Get<MaterialPropertyTintColor>(ring).color);
        // Twenty steps of 0.05 at a speed of 1 drain a full trauma.
        _game.Step(20);
        Assert.Equal(default, _world.Get<MaterialPropertyTintColor>(ring).color);
    }

    [Fact]
    public void Warnings_show_the_lane_the_landing_and_the_line_of_fire()
    {
        BuildWall(9);
        var dasher = Spawn("dasher", 5, 1);
        var shooter = Spawn("shooter", 0, 5);
        _world.Get<ZombieDashState>(dasher).subState = ZombieDashSubState.Targeting;
        _world.Set(
            shooter,
            new ZombieProjectileState { subState = ZombieProjectileSubState.TargetingLocked, direction = Vector2.UnitY });
        // Made by hand, without a thrower, since the landing mark needs nothing but the shell.
        var shell = _world.Create(new Mortar { destination = new(2, 3), time = 0.5f, duration = 1 });

        _game.Step();
        AssertDrawn("fx_dash", new(5, 0, 1), forward: -Vector3.UnitZ);
        AssertDrawn("fx_mortar_radius", new(2, 0, 3), forward: Vector3.UnitZ * 1.55f);
        // The line starts half a unit ahead of the shooter, at 5.5, and its length of 3 ends it at
        // 8.5, just short of the wall at 9.
        AssertDrawn("aim line", new(0, 1, 5.5f), forward: Vector3.UnitZ * 3);

        _world.Get<ZombieDashState>(dasher).subState = ZombieDashSubState.Dashing;
        _world.Get<ZombieProjectileState>(shooter).subState = ZombieProjectileSubState.Firing;
        _world.Destroy(shell);
        _game.Step();
        // Sums instances instead of asking for no batches, so a batch that is left empty passes.
        Assert.Equal(0, _game.host.drawList.batches.Sum(batch => batch.instances.Length));
    }

    [Fact]
    public void The_mortars_aim_and_the_bosss_line_show_only_in_a_world_that_asks_for_them()
    {
        _world.Set(Spawn("mortar", 5, 5), new ZombieMortarState { subState = ZombieMortarSubState.Targeting, timeRemaining = 1 });
        var aiming =
            new ZombieProjectileBossState { subState = ZombieProjectileBossSubState.Targeting, direction = Vector2.UnitX };
        _world.Set(Spawn("projectile_boss", 0, 5), aiming);
        MoveHero(1, 2);
        _game.Step();
        // The states are set to aiming and would show a mark and a line, so an empty list proves
        // that nothing draws them yet.
        Assert.Empty(_game.host.drawList.batches);

        // Asking the host for the two systems is what brings them into play; the same states are
        // then drawn on the next step.
        _game.host.GetSystem<ZombieMortarTargetRenderSystem>();
        _game.host.GetSystem<ZombieProjectileBossAimLineRenderSystem>();
        _game.Step();
        AssertDrawn("fx_mortar_radius", new(1, 0, 2), forward: Vector3.UnitZ);
        // The line runs 100 units from the boss along its aim, as no wall is built here to end it.
        AssertDrawn("aim line", new(0, 0, 5), forward: Vector3.UnitX * 100);
    }

    /// <summary>
    /// Demands exactly one batch of this mesh with exactly one instance. The forward vector is the
    /// matrix's z axis with its scale, so its length checks the size of the mark along with its
    /// direction.
    /// </summary>
    private void AssertDrawn(string mesh, Vector3 position, Vector3 forward)
    {
        var batch = Assert.Single(_game.host.drawList.batches, batch => batch.mesh.name == mesh);
        var matrix = Assert.Single(batch.instances.ToArray()).localToWorld;
        AssertNear(position, matrix.Translation);
        AssertNear(forward, matrix.Z.AsVector3());
    }

    private GPUSkinnedMeshAnimationClipData ClipOf(Entity zombie) => _world.Get<GPUSkinnedMeshAnimation>(zombie).selectedClip;

    /// <summary>
    /// Adds the skinned-mesh components by hand, starting on the idle clip at speed 1, so that a
    /// change seen later comes from the systems. The caller still adds the animation component of
    /// its kind.
    /// </summary>
    private Entity SpawnAnimated(string kind)
    {
        var zombie = Spawn(kind, 5, 5);
        _world.Add(zombie, new GPUSkinnedMeshAnimation { selectedClip = _idle });
        _world.Add(zombie, new GPUSkinnedMeshAnimationSpeed { value = 1 });
        _world.Add<GPUSkinnedMeshAnimationTime>(zombie);
        _world.Add<GPUSkinnedMeshAnimationFrameData>(zombie);
        return zombie;
    }
}
