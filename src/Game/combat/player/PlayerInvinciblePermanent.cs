namespace Game;

/// <summary>This hero can never be hurt.</summary>
public struct PlayerInvinciblePermanent : IComponent;
