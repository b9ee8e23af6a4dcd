/*
 * Checks which sounds the game plays and when, and that the sound files themselves are sound.
 * Instead of a real device the game gets an Ear, which writes down the plays it is asked for, and
 * the tests compare that log with what was requested. Some tests run only the sound pool with a
 * few systems added, one plays a room of the full game, and the last two read wave files without
 * any game.
 */
namespace Game.Tests;

public sealed class AudioTests
{
    private readonly Ear _ear = new();

    [Fact]
    public void A_frame_plays_each_clip_once_and_the_forty_first_play_cuts_off_the_first()
    {
        using var game = Pool();
        var (hit, coin) = (Template(game, "hit", 0.9f, 1.1f), Template(game, "coin", 2, 2));

        // Five requests a frame for two clips give two plays, so 21 frames give 42. That is two
        // more than the pool's 40 sources.
        for (var frame = 0; frame < 21; frame++)
        {
            foreach (var sound in new[] { hit, coin, hit, hit, coin })
                game.world.Instantiate(sound);
            game.Step();
        }

        game.Step(3);
        Assert.Equal(42, _ear.heard.Count);
        Assert.All(_ear.heard, play => Assert.True(play.clip == "coin" ? play.pitch == 2 : play.pitch is >= 0.9f and <= 1.1f));
        Assert.Equal(40, _ear.heard.DistinctBy(play => play.source).Count());
        // Index 40 is the forty-first play. It gets the source of the very first one, so the
        // oldest sound is what gives way.
        Assert.Same(_ear.heard[0].source, _ear.heard[40].source);
    }

    [Fact]
    public void A_sound_made_at_the_start_of_a_frame_is_not_swept_away_with_the_last_frames()
    {
        using var game = Pool();
        game.world.Instantiate(Template(game, "hit", 1, 1));
        // The shooter asks in each of the three frames, but its request is carried out at the
        // start of the next one. Two shots are heard after the hit, and the third is still
        // waiting.
        game.host.GetSystem<Shooter>().sound = Template(game, "shot", 1, 1);
        game.Step(3);

        Assert.Equal(["hit", "shot", "shot"], _ear.heard.Select(play => play.clip));
    }

    [Fact]
    public void A_room_is_heard_from_its_first_step_to_its_door()
    {
        using var game = new TestGame(setup => setup with { services = [.. setup.services, _ear] }).AwaitGameScene();
        game.UseRooms(".....w.....").StartLevel().BeginPlay().Steer(Vector2.UnitY);
        game.StepSeconds(1.3f);
        Assert.InRange(Heard("footstep"), 4, 5);

        game.Steer(Vector2.Zero);
        // The hero has to be vulnerable before the damage is added, or there would be no hurt
        // sound.
        game.world.Remove<PlayerInvinciblePermanent>(game.hero);
        game.world.GetBuffer<Damage>(game.hero).Add(new() { amount = 1 });
        game.StepUntil(game.world.Exists<CurrentLevelStatusRoomComplete>);
        // The door is heard after the room counts as complete, so time has to go on before the log
        // is read.
        game.StepSeconds(2);

        Assert.All(["room_start", "hero_hurt", "zombie_death", "room_complete", "door"], clip => Assert.Equal(1, Heard(clip)));
        Assert.InRange(Heard("shot_pistol"), Heard("zombie_hit") + 1, Heard("zombie_hit") + 3);
        // The hero stopped after 4 or 5 steps. A limit of 6 leaves room for one late step, but not
        // for steps that go on while he stands still.
        Assert.InRange(Heard("footstep"), 4, 6);

        int Heard(string clip) => _ear.heard.Count(play => play.clip == clip);
    }

    [Fact]
    public void A_crate_knocks_once_for_each_push_however_long_it_lasts()
    {
        using var game = Pool(typeof(KnockAudioEffectUpdateSystem), typeof(ProjectileImpulseUpdateSystem),
            typeof(PreTransformSystemGroup), typeof(DamageApplicationSystemGroup),
            typeof(EndDamageApplicationEntityCommandBufferSystem));
        var crate = game.Spawn("prop_crate", Vector3.Zero);

        // Pushes begin twice in this pattern, at the second and at the last frame. The three
        // pushed frames in a row count as one push, which gives two knocks.
        foreach (var isPushed in new[] { false, true, true, true, false, true })
        {
            if (isPushed)
                game.world.GetBuffer<ProjectileImpulse>(crate).Add(new());
            game.Step();
        }

        Assert.Equal(["crate_hit", "crate_hit"], _ear.heard.Select(play => play.clip));
    }

    [Fact]
    public void Every_sound_is_audible_and_starts_and_ends_without_a_click()
    {
        // The folder is found through one known file and then listed, so a sound added later is
        // checked without a change here.
        var files = Directory.GetFiles(Path.GetDirectoryName(TestGame.content.PathOf("sounds/button.wav"))!);

        Assert.All(files, file =>
        {
            // Samples are 16-bit, so dividing by 32768 puts full scale at 1. It also turns them
            // into floats, where the absolute value of the lowest sample cannot overflow.
            var levels = Array.ConvertAll(
                AudioClip.FromWave(file, File.ReadAllBytes(file)).samples.ToArray(), sample => Math.Abs(sample / 32768f));
            Assert.InRange(levels.Max(), 0.05f, 0.95f);
            // A file that begins or ends away from zero makes the speaker jump, which is heard as
            // a click. The limit of 0.002 is about 65 of 32768.
            Assert.InRange(Math.Max(levels[0], levels[^1]), 0, 0.002f);
        });
    }

    [Fact]
    public void A_file_that_is_not_whole_PCM_is_refused_by_name()
    {
        var file = File.ReadAllBytes(TestGame.content.PathOf("sounds/button.wav"));
        // A plain wave file has a 44-byte header, followed here by two bytes a sample.
        Assert.Equal((file.Length - 44) / 2, AudioClip.FromWave("button", file).samples.Length);

        // One file ends inside the first tag, one inside the header, and one is complete but gives
        // 24 bits a sample, the field at byte 34. Reading any of them has to fail with a message
        // that names the file.
        Assert.All([file[..3], file[..30], [.. file[..34], 24, .. file[35..]]], (byte[] broken) =>
            Assert.Contains(
                "sounds/button.wav", Assert.Throws<ContentException>(() => AudioClip.FromWave("button", broken)).Message));
    }

    /// <summary>
    /// One silent sample is enough, because the Ear notes the clip's name and never its data. Equal
    /// pitch limits make the pitch exact.
    /// </summary>
    private static Entity Template(TestGame game, string name, float minPitch, float maxPitch) =>
        AudioUtility.CreateAudioEffectPrefab(game.world, new(name, 44100, 1, [0]), minPitch, maxPitch);

    /// <summary>
    /// Without scenes and other game systems, nothing but the test itself asks for sounds.
    /// </summary>
    private TestGame Pool(params Type[] types) =>
        new(setup => setup with { types = [typeof(AudioEffectUpdateSystem), .. types], scenes = [], services = [_ear] });

    /// <summary>Asks for a sound as a zombie's volley does, before the pool has run.</summary>
    private sealed class Shooter : EntitySystem
    {
        public Entity sound;

        protected override void Update() => CommandsAt<StartOfFramePoint>().Instantiate(sound);
    }

    private sealed class Ear : IAudioDevice
    {
        public readonly List<(AudioSource source, string clip, float pitch)> heard = [];

        /// <summary>
        /// The pitch is copied at the moment of the play, since the source is reused and will later
        /// carry another sound's pitch.
        /// </summary>
        public void Play(AudioSource source, AudioClip clip) => heard.Add((source, clip.name, source.pitch));

        public void Stop(AudioSource source) { }

        public void SetMasterVolume(float volume) { }
    }
}
