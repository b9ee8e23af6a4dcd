namespace Game;

/// <summary>A zombie's shell, on its arc between two points of the grid plane.</summary>
public struct Mortar : IComponent
{
    public Vector2 origin;
    public Vector2 destination;

    /// <summary>Seconds since the launch.</summary>
    public float time;

    public float duration;

    /// <summary>The height at which the arc begins and ends.</summary>
    public float verticalOffset;
}

/// <summary>What a shell leaves where it lands.</summary>
public struct MortarSpawnOnDestroy : IComponent
{
    public Entity entity;
}
