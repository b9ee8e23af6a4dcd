namespace Engine;

/// <summary>An animation: tracks of clips that drive objects, and signals that call code at set times.</summary>
public sealed class Timeline
{
    public List<Track> tracks { get; } = [];
    public List<(float time, Action action)> signals { get; } = [];

    /// <summary>Until the last clip ends or the last signal fires.</summary>
    public float duration => tracks.SelectMany(track => track.clips).Select(clip => clip.end)
        .Concat(signals.Select(signal => signal.time)).DefaultIfEmpty().Max();

    public Timeline Add(Track track)
    {
        tracks.Add(track);
        return this;
    }

    /// <summary>Calls the action whenever playing passes the time. Scrubbing does not.</summary>
    public Timeline Signal(float time, Action action)
    {
        signals.Insert(signals.FindLastIndex(signal => signal.time <= time) + 1, (time, action));
        return this;
    }
}

/// <summary>A row of clips that drive one object.</summary>
public abstract class Track
{
    public object? binding { get; set; }

    /// <summary>In order of their start.</summary>
    public List<Clip> clips { get; } = [];

    public Track Add(Clip clip)
    {
        clips.Insert(clips.FindLastIndex(other => other.start <= clip.start) + 1, clip);
        return this;
    }

    /// <summary>Called each time the timeline is built, which is at the start of every playing.</summary>
    public abstract TrackMixer CreateMixer();

    /// <summary>Overlapping clips cross-fade. Outside all clips, a neighbour that holds has the whole weight.</summary>
    internal float WeightOf(int index, float time)
    {
        var clip = clips[index];
        var previous = index > 0 ? clips[index - 1] : null;
        var next = index + 1 < clips.Count ? clips[index + 1] : null;
        if (time < clip.start)
            return clip.holdsStart && (previous == null || (time >= previous.end && !previous.holdsEnd)) ? 1 : 0;
        if (time >= clip.end)
            return next == null ? (clip.holdsEnd || time == clip.end ? 1 : 0) : (clip.holdsEnd && time < next.start ? 1 : 0);

        var fadeIn = previous?.end > clip.start ? Maths.InverseLerp(clip.start, previous.end, time) : 1;
        var fadeOut = next?.start < clip.end ? Maths.InverseLerp(clip.end, next.start, time) : 1;
        return fadeIn * fadeOut;
    }
}

/// <summary>What a clip does, apart from when it does it.</summary>
public abstract class ClipAsset
{
    public const float defaultDuration = 1;

    /// <summary>The clip's natural length in seconds.</summary>
    public virtual float duration => defaultDuration;

    /// <summary>Makes what the track's mixer is handed for this clip during one playing.</summary>
    public abstract object CreateBehaviour();
}

/// <summary>An asset placed in time.</summary>
public sealed record Clip(ClipAsset asset, float start, float duration)
{
    public Clip(ClipAsset asset, float start = 0) : this(asset, start, asset.duration) { }

    public float end => start + duration;

    /// <summary>Whether its first pose shows while it waits to start.</summary>
    public bool holdsStart { get; init; }

    /// <summary>Whether its last pose stays after it has ended.</summary>
    public bool holdsEnd { get; init; }
}

/// <summary>A clip's share in one frame. The time is local to the clip.</summary>
public readonly record struct MixerInput(object behaviour, float time, float duration, float weight);

/// <summary>Turns the clips of a track into changes to its object, from the timeline's building to its teardown.</summary>
public abstract class TrackMixer
{
    public abstract void ProcessFrame(ReadOnlySpan<MixerInput> inputs, object? binding);

    public abstract void TearDown();

    protected static float TotalWeight(ReadOnlySpan<MixerInput> inputs)
    {
        var total = 0f;
        foreach (var input in inputs)
            total += input.weight;
        return total;
    }
}
