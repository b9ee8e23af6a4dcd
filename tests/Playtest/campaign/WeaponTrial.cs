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
            var (rooms, deaths) = (new List<double>(), 0);
            for (var run = 0u; run < runs; run++)
            {
                new Fighter(game.StartLevel(start), seed: run).PlayLevel(rooms.Add);
                deaths += game.world.Exists<CurrentLevelStatusGameOver>() ? 1 : 0;
            }

            System.Console.WriteLine(
                Invariant($"{weapon.displayName,-16} {rooms.DefaultIfEmpty().Average(),14:0.0} {rooms.Count,6} {deaths,7}"));
        }
    }
}
