namespace Engine;

/// <summary>What a <see cref="TimelinePlayer"/> does at the end.</summary>
public enum TimelineEnd
{
    Stop,
    Hold,
    Loop,
}

/// <summary>
/// Plays a <see cref="Timeline"/>. Stopping, or being disabled, tears it down and so puts back what it changed.
/// </summary>
public sealed class TimelinePlayer : Behaviour
{
    private (Track track, TrackMixer mixer, MixerInput[] inputs)[]? _built;
    private float _duration;
    private int _nextSignal;
    private int _run;

    public Timeline timeline { get; set; } = new();
    public TimelineEnd atEnd { get; set; }
    public bool playsOnEnable { get; set; }

    /// <summary>Seconds from the start.</summary>
    public float time { get; set; }

    public bool playing { get; private set; }

    /// <summary>A playing has ended, by itself or otherwise.</summary>
    public event Action? stopped;

    /// <summary>Shows the current time at once and goes on from there.</summary>
    public void Play()
    {
        Evaluate();
        playing = true;
        _run++;
        for (_nextSignal = 0; _nextSignal < timeline.signals.Count && timeline.signals[_nextSignal].time < time;)
            _nextSignal++;
    }

    public void Restart()
    {
        Stop();
        Play();
    }

    public void Stop()
    {
        var (wasPlaying, built) = (playing, _built ?? []);
        (playing, time, _built) = (false, 0, null);
        _run++;
        for (var i = built.Length - 1; i >= 0; i--)
            built[i].mixer.TearDown();

        if (wasPlaying)
            stopped?.Invoke();
    }

    /// <summary>Shows the current time without playing.</summary>
    public void Evaluate()
    {
        foreach (var (track, mixer, inputs) in _built ??= Build())
        {
            for (var i = 0; i < inputs.Length; i++)
            {
                var clip = track.clips[i];
                inputs[i] =
                    inputs[i] with { time = Math.Clamp(time - clip.start, 0, clip.duration), weight = track.WeightOf(i, time) };
            }
            mixer.ProcessFrame(inputs, track.binding);
        }
    }

    protected override void OnEnable()
    {
        if (playsOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (!playing)
            return;

        var (run, reached) = (_run, time + host.deltaTime);
        time = MathF.Min(reached, _duration);
        Evaluate();

        // A signal may stop or restart this player.
        while (run == _run && _nextSignal < timeline.signals.Count && timeline.signals[_nextSignal].time <= time)
            timeline.signals[_nextSignal++].action();

        if (run != _run || reached < _duration)
            return;

        if (atEnd == TimelineEnd.Stop)
            Stop();
        else if (atEnd == TimelineEnd.Loop && _duration > 0)
            (time, _nextSignal) = (reached % _duration, 0);
    }

    private (Track, TrackMixer, MixerInput[])[] Build()
    {
        _duration = timeline.duration;
        return [.. timeline.tracks.Select(track => (track, track.CreateMixer(), track.clips.Select(Instantiate).ToArray()))];

        static MixerInput Instantiate(Clip clip) => new(clip.asset.CreateBehaviour(), 0, clip.duration, 0);
    }
}
