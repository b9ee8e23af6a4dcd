namespace Game;

/// <summary>A pickup that is flying to the hero.</summary>
public struct VacuumPickup : IComponent;
