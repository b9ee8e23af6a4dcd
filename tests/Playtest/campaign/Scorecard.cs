using static System.FormattableString;

namespace Game.Playtest;

/// <summary>How one level went, over all its tries.</summary>
public sealed class LevelRecord(CurrentLevel level, bool isBossLevel)
{
    public int tries;
    public int coins;
    public double seconds;

    /// <summary>In this try.</summary>
    public bool hasContinued;

    public string name { get; } = $"{level.chapterIndex + 1}-{level.chapterLevelIndex + 1}";

    /// <summary>The number of the room in which each death came.</summary>
    public List<int> deaths { get; } = [];

    /// <summary>The seconds from entering to leaving, for each room of the last try but a boss's.</summary>
    public List<double> rooms { get; } = [];

    public double? bossRoom { get; private set; }
    public string weapon { get; private set; } = "";
    public string hero { get; private set; } = "";

    /// <summary>What the last try began with.</summary>
    public Wallet wallet { get; private set; }

    /// <summary>How many the whole campaign had seen by the last try.</summary>
    public int purchases { get; private set; }

    public void BeginTry(TestGame game, int purchasesSoFar)
    {
        var world = game.world;
        var (weaponIndex, heroIndex) = (world.Singleton<SelectedWeapon>().value, world.Singleton<SelectedCharacter>().index);
        weapon = $"{world.Singleton<WeaponCollection>().blob.weapons[weaponIndex].name} "
            + (world.SingletonBuffer<WeaponUpgradeProgress>()[weaponIndex].upgradeLevel + 1);
        hero = $"{world.Singleton<CharacterCollection>().blob.characters[heroIndex].name} "
            + (world.SingletonBuffer<CharacterUpgradeProgress>()[heroIndex].level + 1);
        (wallet, purchases, bossRoom, hasContinued) = (game.wallet, purchasesSoFar, null, false);
        rooms.Clear();
        tries++;
    }

    public void AddRoom(double duration, int roomIndex)
    {
        // What was left of a room after a continue says nothing of its length.
        if (hasContinued)
            return;

        if (isBossLevel && roomIndex == level.rooms - 1)
            bossRoom = duration;
        else
            rooms.Add(duration);
    }
}

/// <summary>The table of a campaign, printed as it is played, and the figures that it is tuned by.</summary>
public sealed class Scorecard
{
    private const string _heading =
        "level tries seconds coins  weapon           hero       purse  gems    xp  rooms [boss] (deaths)";

    private readonly List<LevelRecord> _levels = [];

    public int levelsCleared { get; private set; }

    /// <summary>The most levels in a row that were played on the same purchases. The tutorial's are not counted.</summary>
    private int _longestPurchaseGap => _levels.Where(level => level.purchases > 0).CountBy(level => level.purchases)
        .Select(run => run.Value).DefaultIfEmpty().Max();

    public void Add(LevelRecord level, bool cleared)
    {
        if (_levels.Count == 0)
            System.Console.WriteLine(_heading);
        _levels.Add(level);
        levelsCleared += cleared ? 1 : 0;

        var rooms = string.Join(' ', level.rooms.Select(seconds => Invariant($"{seconds:0}")))
            + (level.bossRoom is { } boss ? Invariant($" [{boss:0}]") : "")
            + (level.deaths.Count > 0 ? $" ({string.Join(' ', level.deaths)})" : "");
        System.Console.WriteLine(
            Invariant($"{level.name,-5} {level.tries,5} {level.seconds,7:0} {level.coins,5}  {level.weapon,-16} {level.hero,-9} ")
            + Invariant($"{level.wallet.coins,6} {level.wallet.gems,5} {level.wallet.characterXP,5}  {rooms}"));
    }

    public void PrintTotals(int prestige, double seconds)
    {
        Print("levels_cleared", levelsCleared);
        Print("deaths", _levels.Sum(level => level.deaths.Count));
        Print("most_tries", _levels.Select(level => level.tries).DefaultIfEmpty().Max());
        Print("prestige", prestige);
        PrintSpread("room_seconds", _levels.SelectMany(level => level.rooms));
        PrintSpread("boss_seconds", _levels.Select(level => level.bossRoom).OfType<double>());
        Print("longest_purchase_gap", _longestPurchaseGap);
        Print("minutes", seconds / 60);
    }

    private static void PrintSpread(string name, IEnumerable<double> values)
    {
        if (values.Order().ToList() is not [var least, ..] sorted)
            return;

        Print($"{name}_min", least);
        Print($"{name}_median", sorted[sorted.Count / 2]);
        Print($"{name}_max", sorted[^1]);
    }

    private static void Print(string name, double value) => Figures.Print(name, Math.Round(value));
}
