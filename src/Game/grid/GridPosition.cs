namespace Game;

/// <summary>Where the entity is on the grid plane, whose x and y are world x and z.</summary>
public record struct GridPosition(Vector2 value) : IComponent
{
    /// <summary>The cell that holds the position. Cell (i, j) is the unit square centred on (i, j).</summary>
    public readonly Int2 space => Int2.Round(value);

    public static implicit operator Vector2(GridPosition position) => position.value;
    public static implicit operator GridPosition(Vector2 value) => new(value);
}

/// <summary>The world height that goes with a <see cref="GridPosition"/>. An entity without one is kept on the floor.</summary>
public record struct GridPositionHeightOffset(float value) : IComponent;

/// <summary>The facing on the grid plane. Only its direction counts.</summary>
public record struct GridRotation(Vector2 forward) : IComponent
{
    public readonly Vector2 right => new(forward.Y, -forward.X);
}

/// <summary>Starts the entity on the grid plane where its object stands.</summary>
public sealed class GridPositionAuthoring : Authoring
{
    public override void Convert(Entity entity, Conversion conversion) =>
        conversion.Add(entity, new GridPosition(SpaceConversionUtility.Convert3DTo2D(sceneObject.position)));
}

/// <summary>Starts the entity facing up the screen, however its object is turned.</summary>
public sealed class GridRotationAuthoring : Authoring
{
    public override void Convert(Entity entity, Conversion conversion) => conversion.Add(entity, new GridRotation(Vector2.UnitY));
}
