namespace Game;

/// <summary>Fits the camera on its object to a width, whatever the shape of its viewport.</summary>
public sealed class OrthographicCameraWidth : Behaviour
{
    /// <summary>From the middle of the view to its side, in world units.</summary>
    [InRange(0)] public float width = 1;

    protected override void OnEnable()
    {
        var camera = sceneObject.Get<Camera>();
        camera.orthographicSize = width / camera.aspect;
    }
}
