namespace Game;

/// <summary>The zombie that the hero aims at.</summary>
public struct PlayerAutoTargeting : IComponent
{
    public Vector2 targetPosition;
    public bool hasTarget;
}
