namespace Game;

/// <summary>Rising prices, worked out in single precision and kept to round figures.</summary>
public static class CostSeries
{
    private const int _coinStep = 100;
    private const int _lastFineXPUpgrade = 5;

    /// <summary>
    /// Each price is the last plus an increase that grows by the multiplier. The first increase is added as it is, and each
    /// later one to the nearest 100; the increase itself is not rounded, so a multiplier below 1.5 still makes it grow.
    /// </summary>
    public static IEnumerable<int> Coins(int first, int increase, float multiplier)
    {
        yield return first;
        var (cost, grown) = (first + increase, (float)increase);
        while (true)
        {
            yield return cost;
            grown *= multiplier;
            cost += RoundTo(_coinStep, grown);
        }
    }

    /// <summary>As for coins, but it is the price that is rounded: to 5 at first, then to 10.</summary>
    public static IEnumerable<int> XP(int first, float increase, float multiplier)
    {
        for (int upgrade = 0, cost = first; ; upgrade++, increase *= multiplier)
        {
            yield return cost;
            cost = RoundTo(upgrade <= _lastFineXPUpgrade ? 5 : 10, increase + cost);
        }
    }

    /// <summary>Each price is the last times the multiplier, rounded to 10.</summary>
    public static IEnumerable<int> WeaponParts(int first, float multiplier)
    {
        for (var cost = first; ; cost = RoundTo(10, multiplier * cost))
            yield return cost;
    }

    private static int RoundTo(int step, float value) => step * Maths.RoundToInt(value / step);
}

/// <summary>Prices that rise by the same step each time.</summary>
public readonly record struct EvenSeries(float first, float count, float step)
{
    public float last => first + (count - 1) * step;
    public float total => count * (first + last) / 2;

    public static EvenSeries SummingTo(float total, float count, float step) =>
        new(total / count - (count - 1) * step / 2, count, step);
}
