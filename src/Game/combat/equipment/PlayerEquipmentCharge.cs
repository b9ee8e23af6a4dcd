namespace Game;

/// <summary>On the level's entity, so that it carries over from room to room. Boss levels have none.</summary>
public struct PlayerEquipmentCharge : IComponent
{
    /// <summary>Since the last use, and never more than are required.</summary>
    public byte killedZombies;

    public byte requiredZombies;

    public readonly bool isCharged => killedZombies >= requiredZombies;
}

/// <summary>The hero carries equipment of some kind.</summary>
public struct PlayerEquipment : IComponent;
