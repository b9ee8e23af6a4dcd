namespace Engine;

public sealed class ActivationAsset : ClipAsset
{
    public override object CreateBehaviour() => this;
}

/// <summary>Keeps a scene object active during its clips and inactive between them, then leaves it as it was found.</summary>
public sealed class ActivationTrack : Track
{
    public override TrackMixer CreateMixer() => new Mixer();

    private sealed class Mixer : TrackMixer
    {
        private SceneObject? _target;
        private bool _wasActive;

        public override void ProcessFrame(ReadOnlySpan<MixerInput> inputs, object? binding)
        {
            if (_target == null && binding is SceneObject target)
                (_target, _wasActive) = (target, target.active);

            SetActive(TotalWeight(inputs) > 0);
        }

        public override void TearDown() => SetActive(_wasActive);

        private void SetActive(bool active)
        {
            if (_target is { isDestroyed: false })
                _target.active = active;
        }
    }
}
