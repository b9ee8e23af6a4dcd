/*
 * Freezes a label's text while clips carry weight: each frame the mixer notes text written by
 * others, puts the start text back, and shows the latest noted text once the hold ends.
 */
namespace Game;

/// <summary>
/// During its clips a <see cref="Label"/> keeps the text it had at the start, whatever is written to it meanwhile.
/// </summary>
public sealed class HoldTextValueTrack : Track
{
    public override TrackMixer CreateMixer() => new HoldTextValueMixerBehaviour();
}

public sealed class HoldTextValueBehaviour;

public sealed class HoldTextValueAsset : ClipAsset
{
    public override object CreateBehaviour() => new HoldTextValueBehaviour();
}

public sealed class HoldTextValueMixerBehaviour : TrackMixer
{
    private const float _holdingWeight = 0.001f;

    private Label? _trackBinding;
    private string _startValue = "";
    private string _defaultValue = "";

    public override void ProcessFrame(ReadOnlySpan<MixerInput> inputs, object? binding)
    {
        // Taken once, at the first label seen; later frames keep these values.
        if (_trackBinding == null && binding is Label label)
            (_trackBinding, _startValue, _defaultValue) = (label, label.text, label.text);

        Show(held: TotalWeight(inputs) > _holdingWeight);
    }

    public override void TearDown() => Show(held: false);

    private void Show(bool held)
    {
        if (_trackBinding is not { sceneObject.isDestroyed: false } label)
            return;

        // Must run before the write below, which would erase the new text. If the start is "A" and
        // "B" arrives during a hold, "B" is kept here and "A" shown until release.
        if (label.text != _startValue)
            _defaultValue = label.text;
        label.text = held ? _startValue : _defaultValue;
    }
}
