namespace Engine;

/// <summary>One coat of the picture: what a camera sees, or an <see cref="Overlay"/>.</summary>
public abstract class Pass
{
    /// <summary>Higher is drawn later. Cameras and canvases share the scale.</summary>
    public int order { get; protected set; }
}

/// <summary>A camera as it stood when the frame was drawn.</summary>
public sealed class CameraPass : Pass
{
    public Matrix4x4 view { get; private set; }
    public Matrix4x4 projection { get; private set; }

    /// <summary>Carries directions on the screen into the world, with the camera's position as translation.</summary>
    public Matrix4x4 cameraToWorld { get; private set; }

    /// <summary>In fractions of the screen, from its bottom left.</summary>
    public Rect viewport { get; private set; }

    /// <summary>Null keeps what earlier passes drew.</summary>
    public Color? background { get; private set; }

    public uint layers { get; private set; }

    public bool Sees(Batch batch) => (layers >> batch.layer & 1) != 0;

    internal void Reset(Camera camera)
    {
        (order, viewport, background, layers) = (camera.order, camera.viewport, camera.background, camera.layers);
        (view, projection, cameraToWorld) = (camera.worldToCamera, camera.projection, camera.cameraToWorld);
    }
}
