namespace Game;

/// <summary>Taken when the hero comes near.</summary>
public struct Pickup : IComponent;

/// <summary>Has been taken. The system of its kind acts on it and destroys it in the same frame.</summary>
public struct PickupConsumed : IComponent;
