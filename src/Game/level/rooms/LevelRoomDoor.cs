namespace Game;

/// <summary>A door leaf, which moves to its open pose once the room is cleared.</summary>
public struct LevelRoomDoor : IComponent
{
    /// <summary>Only x and y count: a door never moves along the room.</summary>
    public Vector3 openPosition;

    /// <summary>In degrees.</summary>
    public Vector3 openRotation;

    [InRange(0.01)] public float openDuration;
}
