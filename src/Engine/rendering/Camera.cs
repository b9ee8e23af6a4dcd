namespace Engine;

public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    /// <summary>Where the ray meets the horizontal plane at that height, if it does.</summary>
    public Vector3? AtHeight(float height)
    {
        var distance = (height - origin.Y) / direction.Y;
        return distance >= 0 && float.IsFinite(distance) ? origin + direction * distance : null;
    }
}

/// <summary>Draws the scene from its object, looking along the object's +z.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical, in degrees.</summary>
    [InRange(1, 179)] public float fieldOfView = 30;

    /// <summary>Above 0 the view is orthographic, and this is half its height.</summary>
    [InRange(0)] public float orthographicSize;

    public float near = 1;
    public float far = 150;

    /// <summary>Shears the world by <c>z += lean · y</c>, so that a steep camera still shows faces.</summary>
    public float lean;

    /// <summary>Higher is drawn later. Cameras and canvases share the scale.</summary>
    public int order;

    /// <summary>A bit for each layer that is drawn.</summary>
    public uint layers = 1;

    /// <summary>In fractions of the screen, from its bottom left.</summary>
    public Rect viewport = new(0, 0, 1, 1);

    /// <summary>None keeps what was drawn before this camera.</summary>
    public Color? background;

    public float aspect => viewport.width * Screen.nativeSize.x / (viewport.height * Screen.nativeSize.y);

    public Matrix4x4 worldToCamera
    {
        get
        {
            Matrix4x4.Invert(Maths.Compose(sceneObject.position, sceneObject.rotation, Vector3.One), out var view);
            return (Matrix4x4.Identity with { M23 = lean }) * view;
        }
    }

    public Matrix4x4 cameraToWorld => Matrix4x4.Invert(worldToCamera, out var inverse) ? inverse : Matrix4x4.Identity;

    public Matrix4x4 projection => orthographicSize > 0
        ? Matrix4x4.CreateOrthographicLeftHanded(2 * orthographicSize * aspect, 2 * orthographicSize, near, far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * Maths.degreesToRadians, aspect, near, far);

    /// <summary>Where a point shows, in fractions of the screen from its bottom left.</summary>
    public Vector2 WorldToScreenFraction(Vector3 point)
    {
        var clip = Vector4.Transform(point, worldToCamera * projection);
        return viewport.center + clip.AsVector2() / clip.W * viewport.size / 2;
    }

    /// <summary>The points that show at a screen pixel, from the near plane on.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        Matrix4x4.Invert(projection, out var unproject);
        var flat = (pixel / host.screen.size - viewport.center) / viewport.size * 2;
        var (start, further) = (AtDepth(0), AtDepth(0.99f));
        return new(start, Vector3.Normalize(further - start));

        Vector3 AtDepth(float depth)
        {
            var point = Vector4.Transform(new Vector3(flat, depth), unproject);
            return Vector3.Transform(point.AsVector3() / point.W, cameraToWorld);
        }
    }

    protected override void Draw(DrawList drawList) => drawList.DrawFrom(this);
}
