namespace Game;

/// <summary>The entity drops its <see cref="CoinSpawnOnDeathCoins"/> when it dies.</summary>
public struct CoinSpawnOnDeath : IComponent;

/// <summary>The coins that the entity carries. A splitter hands them on instead of dropping them.</summary>
public struct CoinSpawnOnDeathCoins : IComponent
{
    public int amount;
}
