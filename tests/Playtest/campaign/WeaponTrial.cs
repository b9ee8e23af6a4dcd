/*
 * Plays one campaign level with each weapon in the collection and prints a table row for each. Run
 * boots a single game, has StartCommand turn the requested chapter and level into a console
 * command, then replays that command for each weapon and run. A Fighter plays each run and hands
 * its room figures to a list, from which the row's average and count come. The game carries over
 * from weapon to weapon, so each pass selects its weapon and sets its upgrades before it fights.
 */
using static System.FormattableString;

namespace Game.Playtest;

/// <summary>The <c>weapons</c> verb: the bot fights one level with every weapon, to show what each is worth in play.</summary>
public static class WeaponTrial
{
    public static void Run(Options options)
    {
        var (chapter, level) = (options.Number("chapter"), options.Number("level"));
        var (upgrades, runs, fps) = (options.Number("upgrades", 0, least: 0), options.Number("runs", 3, least: 1),
            options.Number("fps", 60, least: 1));
        using var game = TestGame.Boot();
        var start = StartCommand(chapter, level);
        game.frameTime = 1f / fps;

        System.Console.WriteLine("weapon           seconds a room  rooms  deaths");
        // The index is the weapon's place in the collection, which is how the upgrade command
        // addresses it.
        foreach (var (index, weapon) in AssetReferences.instance.weaponCollection!.weapons.Index())
        {
            game.WithWeapon(weapon.id["weapon_".Length..]).Run($"setWeaponUpgradeLevel {index} {upgrades}");
            var (rooms, deaths) = (new List<double>(), 0);
            for (var run = 0u; run < runs; run++)
            {
                // Seeds restart at 0 for each weapon, so all weapons are compared over the same
                // seeds.
                new Fighter(game.StartLevel(start), seed: run).PlayLevel(rooms.Add);
                deaths += game.world.Exists<CurrentLevelStatusGameOver>() ? 1 : 0;
            }

            // DefaultIfEmpty makes the average 0.0 where no room was recorded; Average alone would
            // throw on an empty list.
            System.Console.WriteLine(
                Invariant($"{weapon.displayName,-16} {rooms.DefaultIfEmpty().Average(),14:0.0} {rooms.Count,6} {deaths,7}"));
        }
    }

    /// <summary>Chapters and their levels count from 1 here; the console's command counts from 0.</summary>
    /// <exception cref="UsageException">The campaign has no such level, with the chapters and levels that it has.</exception>
    public static string StartCommand(int chapter, int level)
    {
        var progression = AssetReferences.instance.levelProgression;
        var chapters = Enumerable.Range(0, progression.chapters).Select(index =>
        {
            var authoring = progression.GetChapterAtIndex(index, out var iteration);
            return (name: new ChapterId(authoring, iteration).displayName,
                levels: LevelProgressionAuthoring.GetLevelCount(authoring, iteration));
        }).ToList();
        // Chapter 2, level 3 gives "startChapterLevel 1 2". The chapter is checked first, which
        // keeps the lookup in the list within range.
        if (chapter >= 1 && chapter <= chapters.Count && level >= 1 && level <= chapters[chapter - 1].levels)
            return $"startChapterLevel {chapter - 1} {level - 1}";

        var wrong = chapter >= 1 && chapter <= chapters.Count
            ? $"Chapter {chapter}, {chapters[chapter - 1].name}, has no level {level}"
            : $"There is no chapter {chapter}";
        // With equal level counts the message states the range once, at its end; otherwise each
        // chapter carries its own.
        var alike = chapters.DistinctBy(each => each.levels).Count() == 1;
        var there = string.Join(", ", chapters.Select((each, index) =>
            alike ? $"{index + 1} {each.name}" : $"{index + 1} {each.name} (levels 1 to {each.levels})"));
        var levels = alike ? $", each of levels 1 to {chapters[0].levels}" : "";
        throw new UsageException($"{wrong}. Counting from 1, there are chapters {there}{levels}.");
    }
}
