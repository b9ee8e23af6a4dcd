namespace Engine;

/// <summary>What makes sources audible. It is one of the host's services; without one the game is silent.</summary>
public interface IAudioDevice
{
    /// <summary>From 0 to 1. It applies at once, also to what is playing.</summary>
    void SetMasterVolume(float volume);

    /// <summary>Starts a clip at the source's pitch and volume, in place of whatever that source was playing.</summary>
    void Play(AudioSource source, AudioClip clip);

    void Stop(AudioSource source);
}

/// <summary>Where every <see cref="AudioSource"/> of a host is heard.</summary>
public sealed class AudioOutput
{
    internal readonly IAudioDevice? device;

    internal AudioOutput(IAudioDevice? device) => this.device = device;

    /// <summary>From 0 to 1.</summary>
    public float masterVolume
    {
        get;
        set
        {
            field = Maths.Saturate(value);
            device?.SetMasterVolume(field);
        }
    } = 1;
}

/// <summary>Plays one clip at a time, once, equally loud wherever it is. It falls silent when it is switched off.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;

    /// <summary>The speed of playback: 2 is an octave up.</summary>
    [InRange(0.1, 4)] public float pitch = 1;

    [InRange(0, 1)] public float volume = 1;

    /// <summary>Starts <see cref="clip"/> from its beginning.</summary>
    public void Play() => Play(clip);

    /// <summary>Cuts off what was playing. No clip plays nothing.</summary>
    public void Play(AudioClip? oneShot)
    {
        if (!isRunning)
            return;

        if (oneShot is null)
            Stop();
        else
            host.audio.device?.Play(this, oneShot);
    }

    public void Stop() => host.audio.device?.Stop(this);

    protected override void OnDisable() => Stop();
}
