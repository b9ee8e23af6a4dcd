namespace Game;

/// <summary>Cell addressing. Every per-cell array runs row by row from the smallest corner of its area.</summary>
public static class Grid
{
    /// <summary>-1 for a cell outside the area.</summary>
    public static int SpaceToIndex(Int2 space, GridArea dimensions) =>
        dimensions.Contains(space) ? space.x - dimensions.min.x + dimensions.width * (space.y - dimensions.min.y) : -1;

    public static Int2 IndexToSpace(int index, GridArea dimensions) =>
        dimensions.min + new Int2(index % dimensions.width, index / dimensions.width);

    /// <summary>The position is transformed as a direction: the matrix's translation does not enter.</summary>
    public static Int2 PositionToSpace(Vector3 position, in Matrix4x4 inverseGridMatrix) =>
        Int2.Round(Vector3.TransformNormal(position, inverseGridMatrix).AsVector4().AsVector2());

    public static int PositionToIndex(Vector3 position, in Matrix4x4 inverseGridMatrix, GridArea dimensions) =>
        SpaceToIndex(PositionToSpace(position, inverseGridMatrix), dimensions);

    public static GridArea GetGridArea(Vector2 position, float radius) =>
        new(Int2.Round(position - new Vector2(radius)), Int2.Round(position + new Vector2(radius)));
}
