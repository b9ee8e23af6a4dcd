namespace Game;

public struct PlayerInput : IComponent
{
    /// <summary>The stick, at most 1 long; up the screen is +y on the grid plane.</summary>
    public Vector2 input;

    /// <summary>True for the one frame after the finger lifts.</summary>
    public bool useEquipment;
}
