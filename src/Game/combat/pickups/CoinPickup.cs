namespace Game;

public struct CoinPickup : IComponent;

/// <summary>The coin counts twice.</summary>
public struct CoinPickupDoubled : IComponent;
