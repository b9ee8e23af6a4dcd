using static System.FormattableString;

namespace Game.Playtest;

/// <summary>The <c>weapons</c> verb: the bot fights one level with every weapon, to show what each is worth in play.</summary>
public static class WeaponTrial
{
    public static void Run(Options options)
    {
        var start = $"startChapterLevel {options.Number("chapter") - 1} {options.Number("level") - 1}";
        var runs = options.Number("runs", 3);
        using var game = TestGame.Boot();
        game.frameTime = 1f / options.Number("fps", 60);

        System.Console.WriteLine("weapon           seconds a room  rooms  deaths");
        foreach (var (index, weapon) in AssetReferences.instance.weaponCollection!.weapons.Index())
        {
            game.WithWeapon(weapon.id["weapon_".Length..]).Run($"setWeaponUpgradeLevel {index} {options.Number("upgrades", 0)}");
            var rooms = new List<double>();
            var wins = Enumerable.Range(0, runs).Count(run => Play(game.StartLevel(start), new(game, (uint)run), rooms));
            System.Console.WriteLine(
                Invariant($"{weapon.displayName,-16} {rooms.DefaultIfEmpty().Average(),14:0.0} {rooms.Count,6} {runs - wins,7}"));
        }
    }

    /// <summary>Notes how long each fight took that was won, and tells whether all were.</summary>
    private static bool Play(TestGame game, Fighter fighter, List<double> rooms)
    {
        var world = game.world;
        while (!world.Exists<CurrentLevelCoinReward>())
        {
            var start = game.host.time;
            fighter.Fight();
            if (world.Exists<CurrentLevelStatusRoomComplete>())
                rooms.Add(game.host.time - start);
            fighter.WalkOut();
            game.StepUntil(() => world.Exists<CurrentLevelStatusPlaying>() || world.Exists<CurrentLevelCoinReward>());
        }

        return world.Exists<CurrentLevelStatusCleared>();
    }
}
