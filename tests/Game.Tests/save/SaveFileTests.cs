using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Game.Tests;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has a game of its own, which
    /// Dispose ends.
    /// </summary>
    private readonly TestGame _game = TestGame.With();

    private string _path => PathOf("saveData.dat");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_kind_of_value_comes_back_after_a_reload()
    {
        var date = new DateTime(2031, 5, 6, 7, 8, 9);
        var store = Open();
        store.SetInt("int", -5);
        store.SetUInt("uint", uint.MaxValue);
        store.SetFloat("float", -1.5f);
        store.SetBool("bool", true);
        // An integer 2 under a key that is later read as a bool: it comes back false although the
        // default is true, so other numbers do not count as true.
        store.SetInt("two", 2);
        // Needs more than 32 bits, so a value cut down to an int would show.
        store.SetLong("long", 0x1_8000_0000);
        store.SetLong("negative", -1);
        store.SetLong("farFuture", long.MaxValue);
        store.SetDateTime("date", date);
        // 200 two-byte characters make 400 bytes of UTF-8, more than the 127 that a one-byte
        // length prefix can express.
        store.SetString("text", new('é', 200));
        store.Save();

        store = Open();
        Assert.Equal((-5, uint.MaxValue, -1.5f), (store.GetInt("int", 0), store.GetUInt("uint", 0), store.GetFloat("float", 0)));
        Assert.Equal((true, false), (store.GetBool("bool", false), store.GetBool("two", true)));
        Assert.Equal((0x1_8000_0000, -1), (store.GetLong("long", 0), store.GetLong("negative", 0)));
        Assert.Equal(-7, store.GetLong("absent", -7));
        Assert.Equal(new string('é', 200), store.GetString("text", ""));
        Assert.Equal(date, store.GetDateTime("date", default));
        // Neither -1 nor long.MaxValue is a valid tick count for a DateTime, and noDate was not
        // set. All three give the caller's default instead of throwing.
        Assert.All(["negative", "farFuture", "noDate"], key => Assert.Equal(date, store.GetDateTime(key, date)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("sv-SE")]
    public void The_file_has_the_same_layout_in_every_locale(string locale)
    {
        // Swedish has a minus sign of its own; it is set here so that the test does not depend on the machine's locale data.
        var culture = (CultureInfo)CultureInfo.GetCultureInfo(locale).Clone();
        if (locale == "sv-SE")
            culture.NumberFormat.NegativeSign = "\u2212";
        CultureInfo.CurrentCulture = culture;
        try
        {
            var store = Open();
            store.SetInt("coins", -5);
            store.SetString("name", "Ida");
            store.Save();
        }
        finally
        {
            // The culture belongs to the thread, so without this a failing case would pass its
            // locale on to whatever runs there next.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        }

        using var file = new BinaryReader(new MemoryStream(File.ReadAllBytes(_path)));
        var ticks = TestGame.startTime.UtcTicks;
        // The header takes 16 bytes: an int, the clock's UTC ticks as a long, and the number of
        // integer entries. That number is 2 for a single coin value, because its mask is an entry
        // of its own.
        Assert.Equal((0, ticks, 2), (file.ReadInt32(), file.ReadInt64(), file.ReadInt32()));
        var (valueKey, masked, maskKey, mask) = (file.ReadString(), file.ReadInt32(), file.ReadString(), file.ReadInt32());
        // Keys are stored as the MD5 of their name, and the mask's key is the name with _mk added.
        // XOR of the two stored numbers gives the value back.
        Assert.Equal((Md5("coins"), Md5("coins_mk"), -5), (valueKey, maskKey, masked ^ mask));
        // A mask of 0 would leave the value as it is. Since the mask is positive and -5 has its
        // sign bit set, the masked number is always negative here, which brings the locale's minus
        // sign into play for the digest below.
        Assert.True(mask > 0);
        Assert.Equal((1, Md5("name"), "Ida"), (file.ReadInt32(), file.ReadString(), file.ReadString()));
        // The digest covers the leading 0, the ticks, the integers in file order and then the
        // string, joined without separators. The numbers must be formatted invariantly, or a save
        // written under one locale would fail its check under another.
        Assert.Equal(Md5(FormattableString.Invariant($"0{ticks}{masked}{mask}Ida")), file.ReadString());
        // The digest is the last thing in the file; nothing may follow it.
        Assert.Equal(-1, file.PeekChar());
    }

    [Fact]
    public void A_file_that_was_put_together_by_hand_still_loads()
    {
        // FromBase64String skips white space, so the line breaks of the literal do no harm.
        File.WriteAllBytes(_path, Convert.FromBase64String("""
            AAAAAICSvMAeRuQIBgAAACA2ODg0OTUyMGU3Y2I1NTE3MTViYjUwNzQzNmVjNDYwNe4ypPggMTNiNzI3YzFhYjk1ZGUyYjIyMjc2
            MDE1MzY5OTM2NmUVzVsHIDNkMjNmZmU1Zjg1ZDgwZmZhNDNhZjAxNDQzMzE0OWYxh5K8wCBlNzUyZDAxM2EzNjllYzczZjMyZDcz
            N2IxMWFmOTZjNQcAAAAgZWZlM2FjNDBhOTY5MGU3M2UwMGUwMmExOTQxYmQzOTke0tF/IGY4ZmM0OGMyYzdlMGExYmE1NGQ2YWU2
            ZTE3YmI5Y2FhAJQ1dwAAAAAgOGUyNTg2ZWRiMjM5NGQ0YzQ5ZmZlOTlhYzhiMTIyMjE=
            """));

        // Has to come after the write, because it is what loads the file into the static
        // accessors.
        GameSaveData.Initialize();
        Assert.Equal((-5, 15), (GameSaveData.coins, GameSaveData.gems));
        Assert.Equal(new DateTime(2031, 5, 6, 7, 8, 9), GameSaveData.specialOfferShownTime);
    }

    [Fact]
    public void Nothing_is_written_until_a_value_changes()
    {
        var store = Open();
        // Storing the value that was just read, here the default of 15, is no change, so Save
        // leaves the disk alone.
        store.SetInt("gems", store.GetInt("gems", 15));
        store.Save();
        Assert.False(File.Exists(_path));

        store.SetInt("gems", 16);
        store.Save();
        // Removing the file makes a needless write visible: setting 16 again must not bring it
        // back.
        File.Delete(_path);
        store.SetInt("gems", 16);
        store.Save();
        Assert.False(File.Exists(_path));
    }

    [Fact]
    public void A_damaged_file_is_reported_and_kept_beside_the_new_one()
    {
        var whole = SaveCoins(5);
        var edited = whole.ToArray();
        // The offset is 16 bytes of header, 1 length byte and 32 characters of key, so 16 + 33 =
        // 49. Flipping a bit there leaves the file readable but breaks the digest.
        edited[49] ^= 1; // the first value, after the header and its key
        var hugeCount = whole.ToArray();
        // The count of integers sits at offset 12, after the 4-byte int and the 8-byte ticks. The
        // loader has to refuse the huge number with a message of its own.
        BitConverter.GetBytes(int.MaxValue).CopyTo(hugeCount, 12);
        (byte[] bytes, string message, string keptAs)[] cases =
        [
            (edited, $"Corrupt file: {_path}", "saveData_corrupt.dat"),
            (whole[..^10], $"Corrupt File: {_path}\nMessage: ", "saveData_corrupt_2.dat"),
            (hugeCount, $"Corrupt File: {_path}\nMessage: A count or length", "saveData_corrupt_3.dat"),
        ];

        // The order of the cases matters: the copies from earlier rounds stay in the folder, so
        // each later one gets the next number in its name.
        foreach (var (bytes, message, keptAs) in cases)
        {
            File.WriteAllBytes(_path, bytes);
            var store = Open();
            Assert.StartsWith(message, Assert.Single(_game.TakeErrors()));
            Assert.Equal(0, store.GetInt("coins", 0));
            // The store holds no changed value here, yet after this Save the damaged bytes must be
            // found under the other name. The Open that follows must have nothing left to report.
            store.Save();
            Assert.Equal(bytes, File.ReadAllBytes(PathOf(keptAs)));
            Open();
            Assert.Empty(_game.TakeErrors());
        }
    }

    [Fact]
    public void A_whole_file_that_was_busy_at_start_is_not_overwritten()
    {
        var whole = SaveCoins(5);
        ObfuscatedSaveFile store;
        // FileShare.None makes the store's own read fail while the file itself is intact. The
        // store therefore starts without the saved coins, and its Save must set the old file aside
        // instead of losing it.
        using (File.Open(_path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            store = Open();

        store.Save();
        Assert.Equal(whole, File.ReadAllBytes(PathOf("saveData_corrupt.dat")));
    }

    [Fact]
    public void A_failing_write_is_logged_keeps_the_old_file_and_lands_when_it_can()
    {
        SaveCoins(5);
        var store = Open();

        // A folder in the temporary file's place refuses the write even to an administrator, and a full disk cuts it off.
        var temp = PathOf("saveData_temp.dat");
        // Saving goes through this temporary file, so blocking it makes the write fail while the
        // real save stays untouched.
        Directory.CreateDirectory(temp);
        ExpectFailuresUntil(() => Directory.Delete(temp), oldCoins: 5);
        if (OperatingSystem.IsLinux())
        {
            // On Linux /dev/full can be opened but refuses every write for lack of space, so this
            // failure comes later than the folder's. The first round has landed 6 coins by now,
            // hence the new oldCoins. Deleting the link does not touch the device.
            File.CreateSymbolicLink(temp, "/dev/full");
            ExpectFailuresUntil(() => File.Delete(temp), oldCoins: 6);
        }

        void ExpectFailuresUntil(Action mend, int oldCoins)
        {
            // The value is set once, before the loop. A failed Save must keep it marked as
            // changed, so that each further Save tries again and logs exactly one error.
            store.SetInt("coins", oldCoins + 1);
            for (var frame = 0; frame < 3; frame++)
            {
                store.Save();
                Assert.StartsWith("Failed to save file: ", Assert.Single(_game.TakeErrors()));
            }

            // A fresh store reads the disk, where the old amount must still be; the open store
            // already holds the new one.
            Assert.Equal(oldCoins, Open().GetInt("coins", 0));

            mend();
            // No value is set again before this call: the pending change alone must be enough to
            // write the file.
            store.Save();
            Assert.Equal(oldCoins + 1, Open().GetInt("coins", 0));
        }
    }

    [Fact]
    public void No_mutation_of_the_file_throws_or_changes_a_value()
    {
        var whole = SaveCoins(1234);
        // The fixed seed gives the same 10,000 mutations in each run, so a failure can be
        // repeated.
        var random = new Random32(1);
        for (var i = 0; i < 10_000; i++)
        {
            var bytes = whole.ToList();
            var at = random.NextInt(bytes.Count);
            // Cut to what is left after the position, so that RemoveRange cannot run past the end.
            var length = Math.Min(random.NextInt(1, 6), bytes.Count - at);
            // The remainder picks the kind of mutation: 0 only inserts, 1 only removes, and 2 does
            // both with the same length, which overwrites bytes in place.
            if (i % 3 != 0)
                bytes.RemoveRange(at, length);
            if (i % 3 != 1)
                bytes.InsertRange(at, Enumerable.Range(0, length).Select(_ => (byte)random.NextInt(256)).ToArray());
            using (var file = File.Open(_path, FileMode.Open))
            {
                file.Write([.. bytes]);
                // FileMode.Open keeps the old content, so a shorter mutation would otherwise end
                // in bytes of the one before. It also needs the file to exist, so loading a
                // damaged file must leave it in place.
                file.SetLength(bytes.Count);
            }

            // 0 is the default after a refused file. 1234 is right as well, for example when the
            // random bytes equal those they replace. Any other number would be a changed value
            // that passed the check.
            Assert.Contains(Open().GetInt("coins", 0), new[] { 0, 1234 });
        }
    }

    // The save file's vocabulary: each accessor, the key that it reads and writes, and what a fresh install reads.
    private static readonly (string accessor, string key, object fresh)[] _values =
    [
        ("selectedChapterIndex", "selectedChapter", 0), ("prestigeLevel", "prestigeLevel", 0),
        ("totalPlayedLevels", "totalPlayedLevels", 0), ("selectedWeaponIndex", "selectedWeaponIndex", 0),
        ("selectedEquipmentIndex", "selectedEquipmentIndex", -1), ("selectedCharacterIndex", "selectedCharacter", 0),
        ("coins", "coins", 0), ("gems", "gems", 15), ("characterXP", "characterXP", 0),
        ("coinsLifetime", "coinsLifetime", 0), ("gemsLifetime", "gemsLifetime", 15),
        ("characterXPLifetime", "characterXPLifetime", 0),
        ("crateCollectionFreeProgress", "crateCollectionFreeProgress", 0),
        ("crateCollectionFreeLastOpenedDateTime", "crateCollectionFreeLastOpenedDateTime", DateTime.MinValue),
        ("crateCollectionPremiumProgress", "crateCollectionPremiumProgress", 0),
        ("crateCollectionEpicProgress", "crateCollectionEpicProgress", 0),
        ("crateCollectionLegendaryProgress", "crateCollectionLegendaryProgress", 0),
        ("reviewRequested", "reviewRequested", false), ("gemOfferUsed", "gemOfferUsed", false),
        ("specialOfferUsed", "specialOfferUsed", false), ("specialOfferEliteUsed", "specialOfferEliteUsed", false),
        ("specialOfferShownTime", "specialOfferShownTime", DateTime.MinValue),
        ("specialOfferEliteShownTime", "specialOfferEliteShownTime", DateTime.MinValue),
        ("specialOfferShownLevel", "specialOfferShownLevel", 0),
        ("requestedCrateNotifications", "requestedCrateNotifications", false),
        ("dailyRewardIndex", "dailyRewardIndex", 0),
        ("dailyRewardLastCollectedDateTime", "dailyRewardLastUsedDateTime", DateTime.MinValue),
        ("heroBundleLastRefreshedDateTime", "lastHeroBundleLastRefreshedDateTime", DateTime.MinValue),
        ("selectedHeroBundleIndex", "selectedHeroBundleIndex", -1),
        ("heroBundleLastShownDateTime", "lastHeroBundleShownDateTime", DateTime.MinValue),
        ("flashWeaponSaleLastShownDateTime", "flashWeaponSaleLastShownDateTime", DateTime.MinValue),
        ("flashWeaponSaleLastShownWeaponIndex", "flashWeaponSaleLastShownIndex", -1),
        ("flashXPSaleLastShownDateTime", "flashXPSaleLastShownDateTime", DateTime.MinValue),
        ("flashXPSaleActive", "flashXPSaleActive", false),
        ("monthlyCardSmallLastPurchasedDateTime", "monthlyCardSmallLastPurchasedDateTime", DateTime.MinValue),
        ("monthlyCardSmallLastCollectedDateTime", "monthlyCardSmallLastCollectedDateTime", DateTime.MinValue),
        ("monthlyCardLargeLastPurchasedDateTime", "monthlyCardLargeLastPurchasedDateTime", DateTime.MinValue),
        ("monthlyCardLargeLastCollectedDateTime", "monthlyCardLargeLastCollectedDateTime", DateTime.MinValue),
        ("shownWeaponsTutorialArrow", "shownWeaponsTutorialArrow", false),
    ];

    // Of each hero, weapon, chapter and so on, by its index; a value without a writer has none here.
    private static readonly (string name, string key, object fresh, bool writes)[] _indexedValues =
    [
        ("ChapterLevelIndex", "chapter_level_index_12", -1, true),
        ("ChapterRewardClaimed", "chapter_reward_claimed_12", false, true),
        ("TalentUpgradeLevel", "talent_12", 0, true), ("CharacterUnlocked", "character_unlocked_12", false, true),
        ("CharacterUpgradeLevel", "character_upgrade_level_12", 0, true),
        ("WeaponUnlocked", "weapon_unlocked_12", false, false),
        ("WeaponCardCount", "weapon_cards_12", 0, true), ("WeaponUpgradeLevel", "weapon_12", 0, true),
        ("EquipmentUnlocked", "equipment_unlocked_12", false, true),
        ("EquipmentUpgradeLevel", "equipment_upgrade_level_12", 0, true),
    ];

    /// <summary>
    /// Works in three passes: a fresh install, values written by key and read through the
    /// accessors, then values set through the accessors and read by key. Both directions are
    /// needed, since a getter and a setter that shared a wrong key would agree with each other.
    /// </summary>
    [Fact]
    public void The_accessors_use_the_keys_that_existing_saves_have()
    {
        GameSaveData.Initialize();
        Assert.Equal(_values.Select(value => value.fresh), _values.Select(value => Property(value.accessor).GetValue(null)));
        Assert.Equal(_indexedValues.Select(value => value.fresh), _indexedValues.Select(value => Get(value.name)));

        var store = Open();
        // Each key gets a value that differs from its fresh one, so an accessor that looks under
        // another key returns the fresh value and fails.
        foreach (var (_, key, fresh) in _values.Concat(_indexedValues.Select(value => (value.name, value.key, value.fresh))))
            Write(store, key, Changed(fresh));
        store.Save();
        GameSaveData.Initialize();
        Assert.Equal(
            _values.Select(value => Changed(value.fresh)), _values.Select(value => Property(value.accessor).GetValue(null)));
        Assert.Equal(_indexedValues.Select(value => Changed(value.fresh)), _indexedValues.Select(value => Get(value.name)));

        // Starts again from nothing. Otherwise the file from the pass before would already hold
        // the expected values, and a setter that did nothing would go unnoticed.
        File.Delete(_path);
        GameSaveData.Initialize();
        foreach (var (accessor, _, fresh) in _values)
            Property(accessor).SetValue(null, Changed(fresh));
        foreach (var (name, _, fresh, _) in _indexedValues.Where(value => value.writes))
            typeof(GameSaveData).GetMethod($"Set{name}")!.Invoke(null, [12, Changed(fresh)]);
        GameSaveData.Save();
        store = Open();
        Assert.All(_values, value => Assert.Equal(Changed(value.fresh), Read(store, value.key, value.fresh)));
        Assert.All(_indexedValues.Where(value => value.writes), value =>
            Assert.Equal(Changed(value.fresh), Read(store, value.key, value.fresh)));

        // A misspelt accessor gives null here and fails the test when it is used.
        static System.Reflection.PropertyInfo Property(string name) => typeof(GameSaveData).GetProperty(name)!;

        static object Get(string name) => typeof(GameSaveData).GetMethod($"Get{name}")!.Invoke(null, [12])!;

        // Gives a value of the same type that is never the fresh one: -1 becomes 6, 15 becomes 22,
        // a flag is flipped, and a date moves away from DateTime.MinValue.
        static object Changed(object fresh) => fresh switch
        {
            int number => number + 7,
            bool flag => !flag,
            _ => new DateTime(2031, 5, 6, 7, 8, 9),
        };

        static void Write(ObfuscatedSaveFile store, string key, object value)
        {
            if (value is int number)
                store.SetInt(key, number);
            else if (value is bool flag)
                store.SetBool(key, flag);
            else
                store.SetDateTime(key, (DateTime)value);
        }

        // The fresh value selects the type and, for numbers and flags, is the default too, so a
        // key missing from the file cannot pass for a changed value.
        static object Read(ObfuscatedSaveFile store, string key, object fresh) => fresh switch
        {
            int number => store.GetInt(key, number),
            bool flag => store.GetBool(key, flag),
            _ => store.GetDateTime(key, DateTime.MinValue),
        };
    }

    /// <summary>
    /// Gives 32 lower-case hex digits, the form in which the file holds both its keys and its
    /// digest.
    /// </summary>
    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    private string PathOf(string file) => Path.Combine(_game.dataFolder, file);

    /// <summary>
    /// Each call reads the disk anew and shares no values with stores opened before.
    /// </summary>
    private ObfuscatedSaveFile Open() => new(_game.dataFolder, "saveData", _game.clock);

    private byte[] SaveCoins(int coins)
    {
        var store = Open();
        store.SetInt("coins", coins);
        store.Save();
        return File.ReadAllBytes(_path);
    }
}
