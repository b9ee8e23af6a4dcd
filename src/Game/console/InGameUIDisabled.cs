namespace Game;

/// <summary>While this singleton exists the in-level display is hidden, for clean screenshots.</summary>
public struct InGameUIDisabled : IComponent;
