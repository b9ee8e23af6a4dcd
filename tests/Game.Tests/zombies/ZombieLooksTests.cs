namespace Game.Tests;

public sealed class ZombieLooksTests() : ZombiePen(
    typeof(ZombieDashAnimationUpdateSystem), typeof(ZombieProjectileAnimationUpdateSystem), typeof(ZombieMortarAnimationUpdateSystem),
    typeof(ZombieMortarUpdateSystem), typeof(GPUSkinnedMeshAnimationUpdateSystem), typeof(ZombieHighlightRingUpdateSystem),
    typeof(ZombieDashDirectionRenderSystem), typeof(ZombieMortarDestinationRenderSystem), typeof(ZombieProjectileAimLineRenderSystem))
{
    private static readonly GPUSkinnedMeshAnimationClipData _idle = new(0, 30, 30, 0.01f, loop: true);
    private static readonly GPUSkinnedMeshAnimationClipData _walk = _idle with { texcoordStart = 1 };
    private static readonly GPUSkinnedMeshAnimationClipData _attack = _idle with { texcoordStart = 2 };

    [Theory]
    [InlineData("dasher", false, 0.05f, 0, 1)]
    [InlineData("dasher", false, 0.5f, 1, 0.25f)]
    [InlineData("dasher", true, 6, 2, 3)]
    [InlineData("shooter", false, 2, 1, 1)]
    [InlineData("shooter", true, 6, 2, 1)] // the aim is held through the recoil
    public void The_clip_follows_the_state_and_the_pace(string kind, bool isAttacking, float speed, int clip, float playbackSpeed)
    {
        var zombie = SpawnAnimated(kind);
        world.Set(zombie, new GridVelocity(new(speed, 0)));
        world.Set(zombie, new GridAcceleration(0));
        if (kind == "dasher")
        {
            world.Add(zombie, new ZombieDashAnimation(_idle, _walk, _attack, 0.5f));
            world.Get<ZombieDashState>(zombie).subState = isAttacking ? ZombieDashSubState.Dashing : default;
        }
        else
        {
            world.Add(zombie, new ZombieProjectileAnimation(_idle, _walk, _attack, 0.5f));
            world.Get<ZombieProjectileState>(zombie).subState = isAttacking ? ZombieProjectileSubState.Firing : default;
        }

        game.Step();

        Assert.Equal(clip, ClipOf(zombie).texcoordStart);
        Assert.Equal(playbackSpeed, world.Get<GPUSkinnedMeshAnimationSpeed>(zombie).value, 0.001f);
    }

    [Fact]
    public void A_mortars_throw_starts_ahead_of_its_shell_and_plays_out()
    {
        var mortar = SpawnAnimated("mortar");
        world.Add(mortar, new ZombieMortarAnimation(_idle, _attack, fireWindUpDuration: 0.4f));

        game.StepUntil(() => ClipOf(mortar) == _attack);
        AssertTakes(0.4f, () => Count<Mortar>() == 1);
        AssertTakes(0.6f, () => ClipOf(mortar) == _idle);
    }

    [Fact]
    public void A_ring_flushes_and_rocks_clear_of_the_floor_when_health_is_lost_and_then_settles()
    {
        game.frameTime = 0.05f;
        var zombie = Spawn("undead", 5, 5);
        var ring = Spawn("sound");
        world.Add<MaterialPropertyTintColor>(ring);
        world.Add(ring, new ZombieHighlightRing
        {
            zombieEntity = zombie, damagedColor = Color.white, traumaPerHit = 0.55f, stabilizationSpeed = 1,
            shakeSpeed = 3, maxShakeAngle = 8, radius = 2,
        });
        game.Step();

        Hit(zombie, 1);
        Hit(zombie, 1);
        game.Step();
        Assert.Equal(0.125f, world.Get<MaterialPropertyTintColor>(ring).color.r, 0.001f);
        var tilt = MathF.Acos(world.Get<Rotation>(ring).value.Rotate(Vector3.UnitY).Y);
        Assert.True(tilt > 0.01f);
        Assert.Equal(0.05f + 2 * MathF.Sin(tilt), PositionOf(ring).Y, 0.001f);

        game.Step(11);
        Assert.Equal((default(Color), 0.05f), (world.Get<MaterialPropertyTintColor>(ring).color, PositionOf(ring).Y));
    }

    [Fact]
    public void Warnings_show_the_lane_the_landing_and_the_line_of_fire()
    {
        BuildWall(9);
        var dasher = Spawn("dasher", 5, 1);
        var shooter = Spawn("shooter", 0, 5);
        world.Get<ZombieDashState>(dasher).subState = ZombieDashSubState.Targeting;
        world.Set(shooter, new ZombieProjectileState { subState = ZombieProjectileSubState.TargetingLocked, direction = Vector2.UnitY });
        var shell = world.Create(new Mortar { destination = new(2, 3), time = 0.5f, duration = 1 });

        game.Step();
        AssertDrawn("fx_dash", new(5, 0, 1), forward: -Vector3.UnitZ);
        AssertDrawn("fx_mortar_radius", new(2, 0, 3), forward: Vector3.UnitZ * 1.55f);
        AssertDrawn("aim line", new(0, 1, 5.5f), forward: Vector3.UnitZ * 3);

        world.Get<ZombieDashState>(dasher).subState = ZombieDashSubState.Dashing;
        world.Get<ZombieProjectileState>(shooter).subState = ZombieProjectileSubState.Firing;
        world.Destroy(shell);
        game.Step();
        Assert.Equal(0, game.host.drawList.batches.Sum(batch => batch.instances.Length));
    }

    [Fact]
    public void The_mortars_aim_and_the_bosss_line_show_only_in_a_world_that_asks_for_them()
    {
        world.Set(Spawn("mortar", 5, 5), new ZombieMortarState { subState = ZombieMortarSubState.Targeting, timeRemaining = 1 });
        var aiming = new ZombieProjectileBossState { subState = ZombieProjectileBossSubState.Targeting, direction = Vector2.UnitX };
        world.Set(Spawn("projectile_boss", 0, 5), aiming);
        MoveHero(1, 2);
        game.Step();
        Assert.Empty(game.host.drawList.batches);

        game.host.GetSystem<ZombieMortarTargetRenderSystem>();
        game.host.GetSystem<ZombieProjectileBossAimLineRenderSystem>();
        game.Step();
        AssertDrawn("fx_mortar_radius", new(1, 0, 2), forward: Vector3.UnitZ);
        AssertDrawn("aim line", new(0, 0, 5), forward: Vector3.UnitX * 100);
    }

    private void AssertDrawn(string mesh, Vector3 position, Vector3 forward)
    {
        var batch = Assert.Single(game.host.drawList.batches, batch => batch.mesh.name == mesh);
        var matrix = Assert.Single(batch.instances.ToArray()).localToWorld;
        AssertNear(position, matrix.Translation);
        AssertNear(forward, matrix.Z.AsVector3());
    }

    private GPUSkinnedMeshAnimationClipData ClipOf(Entity zombie) => world.Get<GPUSkinnedMeshAnimation>(zombie).selectedClip;

    private Entity SpawnAnimated(string kind)
    {
        var zombie = Spawn(kind, 5, 5);
        world.Add(zombie, new GPUSkinnedMeshAnimation { selectedClip = _idle });
        world.Add(zombie, new GPUSkinnedMeshAnimationSpeed { value = 1 });
        world.Add<GPUSkinnedMeshAnimationTime>(zombie);
        world.Add<GPUSkinnedMeshAnimationFrameData>(zombie);
        return zombie;
    }
}
