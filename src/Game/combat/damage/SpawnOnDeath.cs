namespace Game;

/// <summary>What takes the entity's place when it dies: a corpse, or a barrel's blast.</summary>
public struct SpawnOnDeath : IComponent
{
    public Entity entity;

    /// <summary>What a moving entity leaves faces the other way.</summary>
    public bool reversed;
}
