namespace Game;

public enum PowerupType { Slow, FireRate }

/// <summary>The zombie drops one powerup when it dies.</summary>
public struct PowerupSpawnOnDeath : IComponent
{
    public Entity powerup;

    /// <summary>Chooses the burst that the drop comes out of.</summary>
    public PowerupType powerupType;
}
