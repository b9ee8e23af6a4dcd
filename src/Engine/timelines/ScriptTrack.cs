namespace Engine;

/// <summary>The behaviour of a clip that acts by itself, with no bound object and no blending.</summary>
public interface IClipScript
{
    /// <summary>In every evaluated frame in which its clip has any weight.</summary>
    void ProcessFrame(float time);

    void TearDown();
}

/// <summary>Plays clips whose behaviours are <see cref="IClipScript"/>s.</summary>
public sealed class ScriptTrack : Track
{
    public override TrackMixer CreateMixer() => new Mixer();

    private sealed class Mixer : TrackMixer
    {
        private readonly List<IClipScript> _scripts = [];

        public override void ProcessFrame(ReadOnlySpan<MixerInput> inputs, object? binding)
        {
            for (var i = 0; i < inputs.Length; i++)
            {
                if (i == _scripts.Count)
                    _scripts.Add((IClipScript)inputs[i].behaviour);
                if (inputs[i].weight > 0)
                    _scripts[i].ProcessFrame(inputs[i].time);
            }
        }

        public override void TearDown() => _scripts.ForEach(script => script.TearDown());
    }
}
