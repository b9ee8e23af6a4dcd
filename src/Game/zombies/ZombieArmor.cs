namespace Game;

/// <summary>The damage that the zombie's blocker can still soak up.</summary>
public struct ZombieArmor : IComponent
{
    public uint armor;
}
