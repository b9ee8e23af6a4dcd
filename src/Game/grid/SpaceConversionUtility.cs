namespace Game;

/// <summary>Between the grid plane and the world.</summary>
public static class SpaceConversionUtility
{
    public static Vector3 Convert2DTo3D(Vector2 value, float height = 0) => new(value.X, height, value.Y);

    public static Vector2 Convert3DTo2D(Vector3 value) => new(value.X, value.Z);
}
