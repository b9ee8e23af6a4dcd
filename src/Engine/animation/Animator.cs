namespace Engine;

/// <summary>A behaviour beside an <see cref="Animator"/> that has a say in the pose.</summary>
public interface IAnimatorListener
{
    /// <summary>
    /// The clips have posed the bones. Turn any of them, and set the look-at point and the hands' goals for this frame.
    /// </summary>
    void OnAnimatorIK(Animator animator);

    void OnAnimationEvent(string name) { }
}

/// <summary>A looping clip and its place in the plane of the two blend parameters: the origin, or a direction from it.</summary>
public sealed class AnimatorMotion
{
    public required string clip;
    public Vector2 at;

    /// <summary>
    /// Names by the second of the clip at which they are sent. Only the motion that weighs most sends its events.
    /// </summary>
    public Dictionary<string, float> events = [];

    internal ModelClip loaded = null!;
}

/// <summary>
/// Poses the bones of the <see cref="ModelInstance"/> beside it: a blend of looping motions, a triggered clip over that, and
/// then inverse kinematics.
/// </summary>
public sealed class Animator : Behaviour
{
    private const float _fadeDuration = 0.15f;

    public required AnimatorMotion[] motions;

    /// <summary>The float parameters that are the x and y of the blend.</summary>
    public string horizontalParameter = "", verticalParameter = "";

    private readonly Dictionary<string, float> _parameters = [];
    private ModelInstance _instance = null!;
    private IAnimatorListener[] _listeners = [];
    private NodePose[] _restPose = [], _pose = [], _sample = [];
    private double _time;
    private ModelClip? _triggered;
    private float _triggeredTime;

    /// <summary>Null for a model that is not built like a person.</summary>
    public HumanoidRig? rig { get; private set; }

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _parameters[name] = value;

    /// <summary>Plays the model's clip of that name once, fading from the motions and back to them.</summary>
    public void SetTrigger(string name) => (_triggered, _triggeredTime) = (sceneObject.Get<ModelInstance>().model.Clip(name), 0);

    protected internal override void OnBuilt(ContentLibrary content)
    {
        var model = sceneObject.Find<ModelInstance>()?.model ?? throw source.Error("an Animator needs a ModelInstance beside it");
        if (motions.FirstOrDefault(motion => model.clips.All(clip => clip.name != motion.clip)) is { } unknown)
            throw source.Error($"{model} has no clip '{unknown.clip}'");
    }

    protected override void OnWake()
    {
        _instance = sceneObject.Get<ModelInstance>();
        (_restPose, _pose, _sample) = (RestPose(), RestPose(), RestPose());
        foreach (var motion in motions)
            motion.loaded = _instance.model.Clip(motion.clip);
        rig = HumanoidRig.Find(_instance.nodes);

        NodePose[] RestPose() => _instance.model.CreateRestPose();
    }

    protected override void OnStart() => _listeners = [.. sceneObject.behaviours.OfType<IAnimatorListener>()];

    protected override void Animate()
    {
        _time += host.deltaTime;
        BlendMotions();
        BlendTriggeredClip();
        for (var i = 0; i < _pose.Length; i++)
        {
            var bone = _instance.nodes[i];
            (bone.localPosition, bone.localRotation, bone.localScale) = _pose[i];
        }

        foreach (var listener in _listeners)
            listener.OnAnimatorIK(this);
        rig?.Solve();
    }

    private void BlendMotions()
    {
        var point = new Vector2(GetFloat(horizontalParameter), GetFloat(verticalParameter));
        var (total, heaviest) = (0f, (weight: 0f, motion: (AnimatorMotion?)null));
        foreach (var motion in motions)
        {
            var weight = motion.at == Vector2.Zero
                ? 1 - point.Length()
                : Vector2.Dot(point, motion.at) / motion.at.LengthSquared();
            if (weight <= 0)
                continue;

            // All motions run on one clock, so clips of one length stay in step.
            total += weight;
            BlendIn(motion.loaded, (float)(_time % motion.loaded.duration), weight / total);
            if (weight > heaviest.weight)
                heaviest = (weight, motion);
        }

        if (heaviest.motion is not null)
            SendEvents(heaviest.motion);
    }

    private void SendEvents(AnimatorMotion motion)
    {
        foreach (var (name, second) in motion.events)
        {
            var sinceEvent = Maths.Repeat((float)(_time % motion.loaded.duration) - second, motion.loaded.duration);
            if (sinceEvent >= host.deltaTime)
                continue;

            foreach (var listener in _listeners)
                listener.OnAnimationEvent(name);
        }
    }

    private void BlendTriggeredClip()
    {
        if (_triggered is null)
            return;

        _triggeredTime += host.deltaTime;
        var remaining = _triggered.duration - _triggeredTime;
        if (remaining > 0)
            BlendIn(_triggered, _triggeredTime, Maths.Saturate(Math.Min(_triggeredTime, remaining) / _fadeDuration));
        else
            _triggered = null;
    }

    private void BlendIn(ModelClip clip, float time, float share)
    {
        _restPose.CopyTo(_sample, 0);
        clip.Sample(time, _sample);
        for (var i = 0; i < _pose.Length; i++)
        {
            _pose[i] = new(
                Vector3.Lerp(_pose[i].translation, _sample[i].translation, share),
                Quaternion.Lerp(_pose[i].rotation, _sample[i].rotation, share),
                Vector3.Lerp(_pose[i].scale, _sample[i].scale, share));
        }
    }
}
