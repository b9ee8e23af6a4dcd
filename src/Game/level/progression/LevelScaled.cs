/*
 * Computes values that change with the level number in whole steps and are capped at a maximum.
 * Both structs count with LevelScaledInt.Steps, so floats and integers step at the same levels.
 */
namespace Game;

/// <summary>A value that changes by one step every <see cref="levelIncrement"/> levels from <see cref="minLevel"/> on.</summary>
public struct LevelScaledFloat
{
    public int minLevel;

    /// <summary>With 0 the value never changes.</summary>
    public int levelIncrement;

    public float startingValue;
    public float valueChangePerLevelIncrement;
    public float maxValue;

    public readonly float GetValue(int levelIndex)
    {
        var value = startingValue + valueChangePerLevelIncrement * LevelScaledInt.Steps(levelIndex, minLevel, levelIncrement);
        // The cap holds for the starting value too.
        return maxValue < value ? maxValue : value;
    }
}

/// <inheritdoc cref="LevelScaledFloat"/>
public struct LevelScaledInt
{
    public int minLevel;
    public int levelIncrement;
    public int startingValue;
    public int valueChangePerLevelIncrement;
    public int maxValue;

    public readonly int GetValue(int levelIndex) =>
        Math.Min(startingValue + Steps(levelIndex, minLevel, levelIncrement) * valueChangePerLevelIncrement, maxValue);

    /// <summary>
    /// A level below minLevel has taken no steps, and the integer division drops a partial one:
    /// level 12 with minLevel 5 and an increment of 3 gives 7 / 3 = 2.
    /// </summary>
    internal static int Steps(int levelIndex, int minLevel, int levelIncrement) =>
        levelIncrement == 0 ? 0 : Math.Max(levelIndex - minLevel, 0) / levelIncrement;
}
