namespace Game;

/// <summary>Swings something between two ends for ever, easing into each. All of one duration swing in step.</summary>
public abstract class Oscillation : Behaviour
{
    /// <summary>The seconds from one end to the other.</summary>
    [InRange(0.001)] public float duration = 1;

    protected float Between(float from, float to)
    {
        var time = Maths.PingPong((float)(host.time % (duration * 2)), duration);
        return float.Lerp(from, to, Maths.Saturate(Easing.Quadratic.EaseInOut(time, duration)));
    }
}

/// <summary>Swells and shrinks its object, by factors of the scale that it started with.</summary>
public sealed class Pulse : Oscillation
{
    public float minScale = 1;
    public float maxScale = 1;

    private Vector3 _originalScale;

    protected override void OnStart() => _originalScale = sceneObject.localScale;

    protected override void Update() => sceneObject.localScale = _originalScale * Between(minScale, maxScale);
}

/// <summary>Rocks its object about z.</summary>
public sealed class Wiggle : Oscillation
{
    /// <summary>Degrees to either side.</summary>
    public float range;

    protected override void Update() => sceneObject.localRotation = Maths.EulerDegrees(new(0, 0, Between(-range, range)));
}
