namespace Game;

/// <summary>Drags a camera along the world's z, so that the ground under the finger stays under it.</summary>
public sealed class CameraScroll : TouchArea, IPointerHandler, IDragHandler
{
    /// <summary>The ground is taken to be level with the point this far ahead of the camera.</summary>
    private const float _groundDistance = 100;

    public required Camera camera;

    private float _lastScrollValue;

    public void OnPointerDown(PointerEvent pointer) => _lastScrollValue = ScrollValue(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        camera.sceneObject.position += Vector3.UnitZ * (_lastScrollValue - ScrollValue(pointer));
        _lastScrollValue = ScrollValue(pointer);
    }

    private float ScrollValue(PointerEvent pointer)
    {
        var groundHeight = camera.sceneObject.TransformPoint(Vector3.UnitZ * _groundDistance).Y;
        return camera.ScreenPointToRay(pointer.position).AtHeight(groundHeight)?.Z ?? 0;
    }
}
