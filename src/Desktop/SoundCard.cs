using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Game.Desktop;

/// <summary>Plays each source on a stream of its own, which SDL mixes. Where there is no sound card it does nothing.</summary>
public sealed unsafe class SoundCard : IAudioDevice, IDisposable
{
    /// <summary>SDL cuts off whatever exceeds full scale as it mixes, so streams are mixed this many times too quietly.</summary>
    private const float _headroom = 16;

    /// <summary>The level that the limiter approaches and never reaches.</summary>
    private const float _ceiling = 0.95f;

    private readonly SDL_AudioDeviceID _device;
    private readonly Dictionary<AudioSource, nint> _streams = [];
    private readonly Stack<nint> _idleStreams = [];
    private readonly bool _isInitialized;

    public SoundCard()
    {
        QuietenAlsa();
        _isInitialized = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = 44100 };
        if (_isInitialized)
            _device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format);
        if (isPresent)
            SDL_SetAudioPostmixCallback(_device, &Limit, 0);
    }

    public bool isPresent => _device != 0;

    public void SetMasterVolume(float volume)
    {
        if (isPresent)
            SDL_SetAudioDeviceGain(_device, volume);
    }

    public void Play(AudioSource source, AudioClip clip)
    {
        if (!isPresent)
            return;

        Stop(source);
        var format = new SDL_AudioSpec
            { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = clip.channels, freq = clip.sampleRate };
        var stream = _idleStreams.TryPop(out var idle) ? (SDL_AudioStream*)idle : OpenStream(&format);
        _streams[source] = (nint)stream;
        SDL_SetAudioStreamFormat(stream, &format, null);
        SDL_SetAudioStreamFrequencyRatio(stream, source.pitch);
        SDL_SetAudioStreamGain(stream, source.volume / _headroom);
        fixed (short* samples = clip.samples)
            SDL_PutAudioStreamData(stream, (nint)samples, clip.samples.Length * sizeof(short));
        SDL_FlushAudioStream(stream);
    }

    public void Stop(AudioSource source)
    {
        if (!_streams.Remove(source, out var stream))
            return;

        SDL_ClearAudioStream((SDL_AudioStream*)stream);
        _idleStreams.Push(stream);
    }

    public void Dispose()
    {
        foreach (var stream in _streams.Values.Concat(_idleStreams))
            SDL_DestroyAudioStream((SDL_AudioStream*)stream);
        if (isPresent)
            SDL_CloseAudioDevice(_device);
        if (_isInitialized)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    // Left to itself, ALSA fills the terminal with complaints on a machine that merely has no sound card.
    private static void QuietenAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;

        var setHandler = NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
        ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    // On SDL's thread: gives back the headroom, and rounds off the peaks of a full room instead of clipping them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Limit(nint userData, SDL_AudioSpec* format, float* samples, int byteCount)
    {
        foreach (ref var sample in new Span<float>(samples, byteCount / sizeof(float)))
            sample = _ceiling * MathF.Tanh(sample * _headroom / _ceiling);
    }

    private SDL_AudioStream* OpenStream(SDL_AudioSpec* format)
    {
        var stream = SDL_CreateAudioStream(format, format);
        SDL_BindAudioStream(_device, stream);
        return stream;
    }
}
