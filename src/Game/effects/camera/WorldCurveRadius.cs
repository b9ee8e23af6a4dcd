namespace Game;

/// <summary>
/// On a camera: rolls the ground of the <c>CURVED</c> materials round a drum. The renderer culls nothing, so whatever the curve
/// bends into view is drawn.
/// </summary>
public sealed class WorldCurveRadius : Behaviour
{
    [InRange(0)] public float worldCurveRadius;

    protected override void OnEnable() => Update();

    protected override void Update() => host.shaderGlobals.SetFloat("_WorldCurveRadius", worldCurveRadius);
}
