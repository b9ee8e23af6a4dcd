namespace Game.Playtest;

/// <summary>What a verb has measured, as <c>name value</c> lines that read the same on every machine.</summary>
public static class Figures
{
    public static void Print(string name, double value) =>
        System.Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));
}
