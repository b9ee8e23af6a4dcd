namespace Game;

/// <summary>The zombie is held at a place, with its behaviour frozen, until the time runs out.</summary>
public struct ZombieStunned : IComponent
{
    public Vector2 position;
    public float timeRemaining;
}
