/*
 * Plays the real game from saves whose values lie at or beyond the edges of their range. A table
 * lists each key with its kind and, where it counts in a catalogue, how to find the size of that
 * catalogue in the running world. For each key the theory restarts one game with a series of
 * values, opens the menus, plays a moment of a level and compares the progress held in the world
 * with what was saved. A separate test compares the table with the constants of GameSaveData by
 * reflection, so a new key cannot be left out.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>
/// Each key of the save, set by hand or by an older version to the edges of its range, in the real game with its interface.
/// </summary>
public sealed partial class SavedLimitTests
{
    /// <summary>
    /// Decides which values ValuesOf tries. A Bool is still written as an integer, so that numbers
    /// other than 0 and 1 can be tried.
    /// </summary>
    private enum Kind { Int, Bool, Date }

    /// <summary>A key of the save. An indexed one, with {0}, is set for every entry of its catalogue at once.</summary>
    /// <param name="count">The size of the catalogue that the value counts in, where it counts in one.</param>
    /// <param name="entries">For an indexed key, the size of the catalogue that the index counts in.</param>
    /// <param name="alongside">Other values without which this one would not be read.</param>
    private sealed record Key(
        string text, Kind kind, Func<World, int, int>? count = null, Func<World, int>? entries = null,
        Action<ObfuscatedSaveFile, DateTime>? alongside = null)
    {
        /// <summary>
        /// The generated text of a record would list the delegates as well.
        /// </summary>
        public override string ToString() => text;
    }

    /// <summary>
    /// Sizes are functions of the world because the catalogues exist only once a game has booted. A
    /// key without an index has its count called with index 0, which those rows ignore.
    /// </summary>
    private static readonly Key[] _keys =
    [
        new("selectedChapter", Kind.Int, (world, _) => Chapters(world).Length),
        new("prestigeLevel", Kind.Int),
        new("totalPlayedLevels", Kind.Int),
        new("selectedWeaponIndex", Kind.Int, (world, _) => Weapons(world).Length),
        new("selectedEquipmentIndex", Kind.Int),
        new("selectedCharacter", Kind.Int, (world, _) => Heroes(world).Length),
        new("coins", Kind.Int),
        new("gems", Kind.Int),
        new("characterXP", Kind.Int),
        new("coinsLifetime", Kind.Int),
        new("gemsLifetime", Kind.Int),
        new("characterXPLifetime", Kind.Int),
        new("crateCollectionFreeProgress", Kind.Int),
        new("crateCollectionFreeLastOpenedDateTime", Kind.Date),
        new("crateCollectionPremiumProgress", Kind.Int),
        new("crateCollectionEpicProgress", Kind.Int),
        new("crateCollectionLegendaryProgress", Kind.Int),
        new("reviewRequested", Kind.Bool),
        new("requestedCrateNotifications", Kind.Bool),
        new("shownWeaponsTutorialArrow", Kind.Bool),
        new("gemOfferUsed", Kind.Bool),
        new("specialOfferUsed", Kind.Bool),
        new("specialOfferEliteUsed", Kind.Bool),
        new("specialOfferShownTime", Kind.Date),
        new("specialOfferEliteShownTime", Kind.Date),
        new("specialOfferShownLevel", Kind.Int, (world, _) => world.Singleton<LevelProgression>().totalLevels),
        new("dailyRewardIndex", Kind.Int, (world, _) => world.Singleton<DailyRewardList>().blob.rewards.Length),
        new("dailyRewardLastUsedDateTime", Kind.Date),
        new("lastHeroBundleLastRefreshedDateTime", Kind.Date),
        new("selectedHeroBundleIndex", Kind.Int, (world, _) => world.Singleton<HeroBundleCollection>().blob.bundles.Length,
            alongside: (store, now) => store.SetDateTime("lastHeroBundleLastRefreshedDateTime", now)),
        new("lastHeroBundleShownDateTime", Kind.Date),
        new("flashWeaponSaleLastShownDateTime", Kind.Date,
            alongside: (store, _) => store.SetInt("flashWeaponSaleLastShownIndex", 1)),
        new("flashWeaponSaleLastShownIndex", Kind.Int, (world, _) => Weapons(world).Length,
            alongside: (store, now) => store.SetDateTime("flashWeaponSaleLastShownDateTime", now)),
        new("flashXPSaleLastShownDateTime", Kind.Date, alongside: (store, _) => store.SetBool("flashXPSaleActive", true)),
        new("flashXPSaleActive", Kind.Bool, alongside: (store, now) => store.SetDateTime("flashXPSaleLastShownDateTime", now)),
        new("monthlyCardSmallLastPurchasedDateTime", Kind.Date),
        new("monthlyCardSmallLastCollectedDateTime", Kind.Date,
            alongside: (store, now) => store.SetDateTime("monthlyCardSmallLastPurchasedDateTime", now)),
        new("monthlyCardLargeLastPurchasedDateTime", Kind.Date),
        new("monthlyCardLargeLastCollectedDateTime", Kind.Date,
            alongside: (store, now) => store.SetDateTime("monthlyCardLargeLastPurchasedDateTime", now)),
        new("chapter_level_index_{0}", Kind.Int, (world, index) => Chapters(world)[index].levels.Length,
            world => Chapters(world).Length),
        new("chapter_reward_claimed_{0}", Kind.Bool, entries: world => Chapters(world).Length),
        new("talent_{0}", Kind.Int, (world, _) => world.Singleton<TalentUpgradeCollection>().blob.maxUpgradeLevel,
            world => world.Singleton<TalentUpgradeCollection>().blob.talentEntities.Length),
        new("character_unlocked_{0}", Kind.Bool, entries: world => Heroes(world).Length),
        new("character_upgrade_level_{0}", Kind.Int, (world, index) => Heroes(world)[index].maxUpgradeLevel,
            world => Heroes(world).Length),
        new("weapon_unlocked_{0}", Kind.Bool, entries: world => Weapons(world).Length),
        new("weapon_cards_{0}", Kind.Int, entries: world => Weapons(world).Length),
        new("weapon_{0}", Kind.Int, (world, index) => Weapons(world)[index].upgradeLevels.Length,
            world => Weapons(world).Length),
        // The game has no equipment catalogue, which would read these; each hero's item is tried.
        new("equipment_unlocked_{0}", Kind.Bool, entries: world => Heroes(world).Length),
        new("equipment_upgrade_level_{0}", Kind.Int, entries: world => Heroes(world).Length),
    ];

    // The menus that show saved values, each opened by its command, looked at and closed.
    private static readonly string[] _menus =
    [
        "setWeaponsMenuVisible 1", "setTalentsMenuVisible 1", "setEquipmentMenuVisible 1", "setStoreMenuVisible 1 saved_limits",
        "hideAllTabs", "setMapMenuVisible 1", "setMapMenuVisible 0", "setDailyRewardMenuVisible 1",
        "setDailyRewardMenuVisible 0",
    ];

    /// <summary>
    /// Only the texts are handed to xUnit, because a Key holds delegates, which cannot be
    /// serialized for a test case; the theory finds the row again by its text.
    /// </summary>
    public static TheoryData<string> keys => [.. _keys.Select(key => key.text)];

    [Fact]
    public void The_table_holds_every_key_of_the_save()
    {
        const BindingFlags statics = BindingFlags.NonPublic | BindingFlags.Static;
        var fields = typeof(GameSaveData).GetFields(statics);
        // Picks out constants by the ending of their name, so a key constant named otherwise would
        // escape this check.
        var single = fields.Where(field => field.IsLiteral && field.Name.EndsWith("Key", StringComparison.Ordinal))
            .Select(field => (string)field.GetRawConstantValue()!);

        // A key format's indexer makes the key of an index; index 7 shows where the index goes.
        var indexed = fields.Where(field => field.FieldType.Name == "KeyFormat").Select(field =>
        {
            var format = field.GetValue(null)!;
            var key = (string)format.GetType().GetProperty("Item")!.GetValue(format, [7])!;
            // Replaces each 7 in the key, so this holds only as long as no key format has a 7 of
            // its own.
            return key.Replace("7", "{0}", StringComparison.Ordinal);
        });

        // Both sides are sorted, so the order of the table is free, but a key that is missing,
        // misspelt or listed twice fails.
        Assert.Equal(single.Concat(indexed).Order(), _keys.Select(key => key.text).Order());
    }

    [Theory]
    [MemberData(nameof(keys))]
    public void A_key_at_the_edges_of_its_range_boots_shows_the_menus_plays_and_saves(string text)
    {
        var key = _keys.Single(each => each.text == text);
        using var game = TestGame.Boot();
        // ToList works out the names and counts now, from the first world. Left lazy, the sequence
        // would go back to that world after BootWith has restarted the game.
        var entries = EntriesOf(key, game.world).ToList();
        foreach (var value in ValuesOf(key, game.host.utcNow))
        {
            try
            {
                BootWith(game, key, entries, value);
            }
            catch (Exception exception)
            {
                // One test case runs through several values, so the message has to say which one
                // failed; the inner exception keeps the original stack trace.
                throw new Xunit.Sdk.XunitException($"{text} at {value}: {exception.Message}", exception);
            }
        }
    }

    private static void BootWith(TestGame game, Key key, List<(string key, int count)> entries, object value)
    {
        // Taken before the restart, so that the companion dates, such as a sale shown just now,
        // are current when the game loads them.
        var now = game.host.utcNow;
        game.RestartWithSave(store =>
        {
            key.alongside?.Invoke(store, now);
            foreach (var entry in entries)
                Write(store, entry, value);
        });

        game.StepSeconds(1);
        Assert.True(game.inMenus);
        // The texts are gathered after the boot and again after each menu command, since each step
        // changes what is on the screen.
        var seen = game.texts;
        foreach (var menu in _menus)
        {
            game.Run(menu);
            game.StepSeconds(0.4f);
            seen.AddRange(game.texts);
        }

        Assert.DoesNotContain(seen, line => NegativeLevel().IsMatch(line));
        game.MakeWayToBattle().Tap("startLevel");
        game.StepUntil(game.world.Exists<CurrentLevelStatusWaiting>);
        game.BeginPlay().StepSeconds(1);
        Assert.False(game.inMenus);
        // Exceptions that were caught and only logged would not fail the test by themselves, so
        // the log is searched for them.
        Assert.DoesNotContain(game.log, line => line.Contains("Exception", StringComparison.Ordinal));

        // What the file holds once the game has gone is what it played with.
        var (world, held) = (game.world, Progress.HeldBy(game.world));
        game.Reboot();
        Assert.Equal(held, Progress.SavedFor(world));
    }

    /// <summary>
    /// The arms are tried in order, so the last two see only Int keys. One tick after MinValue is
    /// the earliest date that differs from the one a fresh save reads, and two days ahead stands
    /// for a clock that was set back. Count tries the catalogue's size itself, which for an array
    /// is the first index past its end.
    /// </summary>
    private static IEnumerable<object> ValuesOf(Key key, DateTime now) => key.kind switch
    {
        Kind.Date => [DateTime.MinValue.AddTicks(1), new DateTime(1970, 1, 1), now.AddDays(2), DateTime.MaxValue],
        Kind.Bool => [-1, 1, 255, int.MaxValue, int.MinValue],
        _ when key.count is null => [-1, 255, int.MaxValue, int.MinValue],
        _ => [-1, new Count(), 255, int.MaxValue, int.MinValue],
    };

    /// <summary>Each key that the row stands for, with the count of its catalogue for this entry.</summary>
    private static IEnumerable<(string key, int count)> EntriesOf(Key key, World world) => key.entries is null
        ? [(key.text, key.count?.Invoke(world, 0) ?? 0)]
        : Enumerable.Range(0, key.entries(world)).Select(index =>
            (key.text.Replace("{0}", $"{index}", StringComparison.Ordinal), key.count?.Invoke(world, index) ?? 0));

    /// <summary>
    /// Count is resolved here and not in ValuesOf, because one value is written to many entries:
    /// chapters of 10 and 12 levels would get 10 and 12.
    /// </summary>
    private static void Write(ObfuscatedSaveFile store, (string key, int count) entry, object value)
    {
        switch (value)
        {
            case DateTime date:
                store.SetDateTime(entry.key, date);
                break;
            case Count:
                store.SetInt(entry.key, entry.count);
                break;
            default:
                // The unboxing accepts only an int, so a value of another type added to ValuesOf
                // fails here instead of being converted.
                store.SetInt(entry.key, (int)value);
                break;
        }
    }

    private static Chapter[] Chapters(World world) => world.Singleton<LevelProgression>().blob.chapters;

    private static System.Collections.Immutable.ImmutableArray<Weapon> Weapons(World world) =>
        world.Singleton<WeaponCollection>().blob.weapons;

    private static System.Collections.Immutable.ImmutableArray<Character> Heroes(World world) =>
        world.Singleton<CharacterCollection>().blob.characters;

    /// <summary>
    /// Matches texts such as "Level -1" and "LVL:-2", but not "Level 1-2", where a digit comes
    /// before the dash. Case matters, so "level -1" would pass unseen.
    /// </summary>
    [GeneratedRegex(@"\b(Level|LVL:?)\s*-\d")]
    private static partial Regex NegativeLevel();

    /// <summary>The value that is the size of the key's catalogue, which differs from entry to entry.</summary>
    private sealed record Count
    {
        /// <summary>
        /// Appears in the failure message, where the number itself would not say that it is the
        /// size of a catalogue.
        /// </summary>
        public override string ToString() => "its count";
    }
}
