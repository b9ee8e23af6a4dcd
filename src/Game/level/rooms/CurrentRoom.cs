namespace Game;

/// <summary>On the root of the room being played.</summary>
public record struct CurrentRoom(GridArea dimensions) : IComponent;

/// <summary>The entity goes when the room does. Everything that is spawned in a room carries this.</summary>
public struct DestroyWithLevelRoom : IComponent;

/// <summary>The rectangle of the grid plane that a fixed zombie roams.</summary>
public record struct ZombieArea(Vector2 min, Vector2 max) : IComponent;

public record struct ZombieGroupArea(Vector2 min, Vector2 max)
{
    /// <summary>A point on the border is outside.</summary>
    public readonly bool Surrounds(Vector2 point) => Vector2.GreaterThanAll(point, min) && Vector2.LessThanAll(point, max);
}

/// <summary>The spawn area of the room that the zombie was placed in.</summary>
public record struct ZombieGroup(byte groupId, ZombieGroupArea groupArea) : IComponent;
