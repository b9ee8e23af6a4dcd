/*
 * Plays a fight through SDL and checks its loudness, its silence and its running without a device.
 * RecordFight picks SDL's disk driver, which writes the sound to a temporary file, and reads the
 * samples back from there. The driver has to be chosen before the sound card is created. The hint
 * lasts for the whole process, so Dispose resets it.
 */
using System.Runtime.InteropServices;
using Game.Desktop;
using SDL;

namespace Game.Tests;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// 44100 samples in two channels of four bytes make 352,800 bytes a second, or 5,880 for each
    /// of 60 frames.
    /// </summary>
    private const int _bytesPerSecond = 44100 * 2 * sizeof(float);

    private readonly string _recording = Path.GetTempFileName();

    public void Dispose()
    {
        SDL3.SDL_ResetHint(SDL3.SDL_HINT_AUDIO_DRIVER);
        File.Delete(_recording);
    }

    [Fact]
    public void A_fight_is_heard_and_never_clips()
    {
        var samples = RecordFight(masterVolume: 1);

        // The root mean square, a measure of the average loudness, shows that the fight is heard
        // throughout and not just in one peak.
        Assert.InRange(Math.Sqrt(samples.Average(sample => sample * sample)), 0.04, 0.4);
        Assert.InRange(samples.Max(MathF.Abs), 0.4f, 0.951f);
    }

    [Fact]
    public void A_fight_is_silent_with_the_master_volume_off() => Assert.Equal(0, RecordFight(masterVolume: 0).Max(MathF.Abs));

    [Fact]
    public void The_game_plays_on_without_a_sound_card()
    {
        // No driver has this name, so opening the device fails; the override priority wins over an
        // environment variable.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "none at all", SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var card = new SoundCard();
        using var game = StartFight(card);

        game.host.audio.masterVolume = 0.5f;
        game.ClearRoom();

        Assert.False(card.isPresent);
    }

    private static TestGame StartFight(SoundCard card, float masterVolume = 1)
    {
        var game = new TestGame(setup => setup with { services = [.. setup.services, card] }).AwaitGameScene();
        // Set before the level starts, so the fight is never heard at another volume.
        game.host.audio.masterVolume = masterVolume;
        game.UseRooms(EffectStops.brawl).StartLevel().BeginPlay();
        return game;
    }

    private float[] RecordFight(float masterVolume)
    {
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, _recording);
        long start, end;
        using (var card = new SoundCard())
        using (var game = StartFight(card, masterVolume))
        {
            // Each frame waits for the device to write a frame's worth, so the recording is what a player would hear.
            start = end = new FileInfo(_recording).Length;
            game.stepped += () =>
            {
                end += _bytesPerSecond / 60;
                Assert.True(SpinWait.SpinUntil(() => new FileInfo(_recording).Length >= end, TimeSpan.FromMinutes(1)));
            };
            game.StepSeconds(2.5f);

            // The loudest that it gets: every zombie and barrel at once.
            foreach (var victim in game.world.Query<Health>().Without<Player>())
                game.Kill(victim);
            game.StepSeconds(1);
        }

        // Read after the game and the card are disposed of, and cut to the bytes that the steps
        // waited for.
        return MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(_recording).AsSpan((int)start..(int)end)).ToArray();
    }
}
