/*
 * Checks the hero's scene object, gun, hands, muzzle light, materials and camera against what the
 * simulation does. The test framework builds a new instance per test, so each has its own game,
 * cleared by the constructor and disposed afterwards. Tests place a Dummy to draw fire, move the
 * hero with Steer or WalkTo, and use AssertNextShotHits to tie a visible shot to lost health.
 * Checks added to the stepped event run in every later frame.
 */
namespace Game.Tests;

/// <summary>The real avatar and gun, in a cleared room.</summary>
public sealed class AvatarTests : IDisposable
{
    private readonly TestGame _game = TestGame.InRooms("w..........");

    public AvatarTests() => _game.ClearRoom();

    /// <summary>
    /// Looked up through the hero at each use, so it needs a hero with a link. Tests that outlive a
    /// level keep the scene object instead.
    /// </summary>
    private PlayerAvatarControl _avatar => _game.world.Get<PlayerAvatarLink>(_game.hero).avatarControl;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0.75f)]
    [InlineData(1.5f)]
    [InlineData(5)]
    public void Every_shot_hits_once_the_gun_is_on_a_target_at_any_bearing(float distance)
    {
        // The hero leaves the near wall first, so that a dummy 5 behind still has floor to stand
        // on.
        WalkTo(z: 6);
        // Seven bearings, 0 to 930, each 155 degrees on from the last. Modulo a full turn they are
        // 0, 155, 310, 105, 260, 55 and 210, so the gun makes a wide swing each time.
        for (var degrees = 0; degrees < 1000; degrees += 155)
        {
            var dummy = Dummy(
                _avatar.sceneObject.position + Maths.Yaw(degrees * Maths.degreesToRadians).Rotate(new(0, 0, distance)));
            _game.Step(2);
            AssertNextShotHits(dummy);
            // The old dummy must go, or the gun could stay on it instead of turning to the next.
            _game.world.Destroy(dummy);
        }
    }

    [Fact]
    public void Shots_hit_and_both_hands_stay_on_the_gun_while_the_hero_runs_across_the_aim()
    {
        var dummy = Dummy(new(0, 0, 7));
        var (rig, gun) = (_avatar.sceneObject.Get<Animator>().rig!, _avatar.weapon!);
        _game.Step(2);
        // From here on each frame is checked, also those inside the waits below. The left hand may
        // stray 6 cm from its anchor, the right only 2.
        _game.stepped += () =>
        {
            Assert.InRange(Vector3.Distance(rig.rightArm.hand.position, gun.rightHandAnchor.position), 0, 0.02f);
            Assert.InRange(Vector3.Distance(rig.leftArm.hand.position, gun.leftHandAnchor.position), 0, 0.06f);
        };

        // Right, left, left, right brings the hero back towards the middle, instead of running
        // into a side wall.
        foreach (var side in new[] { 1, -1, -1, 1 })
        {
            _game.Steer(new(side, 0));
            AssertNextShotHits(dummy);
            // Multiplying by the side checks the sign too: running left needs a strafe below -0.8.
            Assert.True(side * _avatar.sceneObject.Get<Animator>().GetFloat("strafeVelocity") > 0.8f);
        }
    }

    [Fact]
    public void A_shot_lights_the_room_for_a_moment()
    {
        var dummy = Dummy(new(0, 0, 5));
        var light = _avatar.weapon!.muzzleFlashLighting;
        _game.StepUntil(() => _avatar.fired);
        // With its target gone the gun stops firing, so no second shot can relight the flash while
        // it fades.
        _game.world.Destroy(dummy);
        Assert.Equal(new(_avatar.weapon.muzzlePosition, light.intensity), Flash());

        // Four of these frames make half of the two durations' sum, and eight make the whole. A
        // quarter of the intensity is left at the halfway point, where an even fade would leave a
        // half.
        _game.frameTime = (light.minDuration + light.maxDuration) / 8;
        _game.Step(4);
        Assert.Equal(light.intensity / 4, Flash().W, 0.001f);

        _game.Step(4);
        Assert.Equal(0, Flash().W);

        Vector4 Flash() => _game.host.shaderGlobals.GetVector("_MuzzleFlashPosition");
    }

    [Fact]
    public void The_avatar_shimmers_after_a_hit_goes_at_death_and_returns_with_a_continue()
    {
        var skin = _avatar.sceneObject.FindAll<SkinnedMeshRenderer>().First();
        // Taken before the hit, so that the end of the shimmer can be checked to restore this very
        // material.
        var ownMaterial = skin.material;
        _game.world.Remove<PlayerInvinciblePermanent>(_game.hero);
        _game.world.GetBuffer<Damage>(_game.hero).Add(new() { amount = 1 });
        _game.Step();
        Assert.Same(_avatar.invincibleMaterial, skin.material);
        _game.StepUntil(() => !_game.world.Any<PlayerInvincible>());
        Assert.Same(ownMaterial, skin.material);

        // The fatal hit shakes a camera that no longer follows anyone.
        var rig = _game.world.Singleton<PlayerCameraFollow>().sceneObject;
        // Taken before the fatal blow, as the shake has to end at exactly this place, with no
        // tolerance.
        var restingPlace = rig.position;
        _game.Kill(_game.hero);
        _game.Step();
        Assert.False(_avatar.sceneObject.active);
        _game.StepUntil(() => Vector3.Distance(rig.position, restingPlace) > 0.05f);
        _game.StepSeconds(2);
        Assert.Equal((restingPlace, Quaternion.Identity), (rig.position, rig.rotation));

        // The continue is paid for in gems, so the wallet is filled first.
        _game.wallet.gems = 1000;
        _game.Run("continue");
        _game.StepUntil(() => _avatar.sceneObject.active);
    }

    [Fact]
    public void The_avatar_and_the_camera_go_with_the_hero_into_the_next_room()
    {
        _game.Run("exitLevel");
        // Held as an object across the change of level, which shows that the same avatar is hidden
        // in the menus and used again in the next game.
        var avatar = _avatar.sceneObject;
        _game.StepUntil(() => _game.inMenus);
        Assert.False(avatar.active);

        _game.UseRooms("w..........", "w..........").StartLevel().BeginPlay().ClearRoom();
        _game.WalkOut();
        _game.StepUntil(_game.world.Exists<CurrentLevelStatusPlaying>);
        _game.Steer(Vector2.UnitX);
        _game.StepSeconds(1);

        Assert.True(avatar.active);
        Assert.Equal(_game.heroPosition.X, avatar.position.X, 0.01f);
        Assert.True(_game.world.Singleton<PlayerCameraFollow>().sceneObject.position.X > 0.3f);
    }

    [Fact]
    public void A_first_person_gun_bobs_while_the_hero_runs_and_flashes_when_it_fires()
    {
        var view = new SceneObject("view") { localPosition = new(0, 1, 0) };
        var flash = view.AddChild("flash").Add<ParticleEmitter>();
        view.Add(new PlayerAvatarControlWeaponFirstPerson
        {
            minBobHeight = 0.1f, maxBobHeight = 0.3f, bobDuration = 0.25f, maxBobSpeed = 2, muzzleParticle = flash,
        });
        _game.host.scene.Add(view);
        _game.Steer(Vector2.UnitY);
        // The run gets going before heights are recorded. The half second after that spans two bob
        // durations, enough to reach both ends: 1 + 0.1 and 1 + 0.3.
        _game.StepSeconds(0.3f);

        var heights = new List<float>();
        _game.stepped += () => heights.Add(view.localPosition.Y);
        _game.StepSeconds(0.5f);
        Assert.Equal(1.1f, heights.Min(), 0.005f);
        Assert.Equal(1.3f, heights.Max(), 0.005f);

        _game.Steer(Vector2.Zero);
        _game.StepSeconds(0.3f);
        // At rest the view must be back at exactly its own height, and no particle may exist
        // before the first shot.
        Assert.Equal((1, 0), (view.localPosition.Y, flash.particles.Length));

        Dummy(_avatar.sceneObject.position + new Vector3(0, 0, 4));
        _game.StepUntil(() => _avatar.fired);
        _game.Step();
        Assert.Equal(1, flash.particles.Length);
    }

    private void WalkTo(float z)
    {
        // Walks forwards only and stops a little past z. The last 0.3 seconds let the hero come to
        // rest before positions are read.
        _game.Steer(Vector2.UnitY);
        _game.StepUntil(() => _game.heroPosition.Y > z);
        _game.Steer(Vector2.Zero);
        _game.StepSeconds(0.3f);
    }

    /// <summary>A zombie that stays where it is and outlasts the test.</summary>
    private Entity Dummy(Vector3 position)
    {
        var dummy = _game.Spawn("zombie_walker", position);
        _game.world.Set(dummy, new Health { health = 10000 });
        // Zero acceleration and the default force multiplier keep the dummy in place; its health
        // lets it take shot after shot.
        _game.world.Set(dummy, new GridAcceleration(0));
        _game.world.Add(dummy, new DamageForceMultiplier());
        return dummy;
    }

    private void AssertNextShotHits(Entity dummy)
    {
        // Earlier shots must be gone and the fired flag down first, or an old projectile could be
        // credited to the next shot. The hit then has 0.3 seconds to show as lost health.
        _game.StepUntil(() => !_game.world.Any<Projectile>() && !_avatar.fired);
        var health = _game.world.Get<Health>(dummy).health;
        _game.StepUntil(() => _avatar.fired);
        _game.StepUntil(() => _game.world.Get<Health>(dummy).health < health, maxSeconds: 0.3f);
    }
}
