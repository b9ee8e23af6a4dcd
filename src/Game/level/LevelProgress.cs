namespace Game;

public struct LevelProgress : IComponent
{
    /// <summary>Every start and every continue counts.</summary>
    public int totalPlayedLevels;

    public int prestigeLevel;
}
