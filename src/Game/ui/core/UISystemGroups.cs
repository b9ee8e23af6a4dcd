namespace Game.UI;

/// <summary>Decides from the frame's game state which elements are shown.</summary>
[After<TransformSystemGroup>]
public sealed class UIUpdateStateSystemGroup : SystemGroup;

/// <summary>Writes entity state into the interface's scene objects.</summary>
[InGroup<PresentationSystemGroup>]
public sealed class UISyncSystemGroup : SystemGroup;
