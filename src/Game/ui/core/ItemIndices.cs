namespace Game.UI;

// Which item of a catalogue an element stands for. Lists put these on the elements of their items.

public record struct CharacterIndex(byte value) : IComponent;

/// <summary>Counts each walk of a chapter separately.</summary>
public record struct ChapterIndex(ushort value) : IComponent;

public record struct DailyRewardIndex(int value) : IComponent;

public record struct TalentUpgradeIndex(byte value) : IComponent;

public record struct SelectedHeroBundleIndex(byte value) : IComponent;
