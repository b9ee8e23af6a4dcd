using System.Globalization;

namespace Game;

/// <summary>
/// Every saved value, with its key and default. The keys are the save file's vocabulary: one that changes is lost to every
/// player. Writing a value that has not changed costs nothing. Dates are UTC, but for the monthly cards', which are local.
/// </summary>
public static class GameSaveData
{
    /// <summary>
    /// Serves as the default of both gems and gemsLifetime. A default that is only read is not
    /// written to the file, so changing this number also changes what a save without a stored gem
    /// count reads.
    /// </summary>
    private const int _startingGems = 15;

    /// <summary>
    /// The constants may be renamed but their strings may not, even where the two differ. Two
    /// integers under one key would overwrite each other. The store also adds "_mk", "_i0" and
    /// "_i1" to keys for its own entries, so a new key should not end in one of these.
    /// </summary>
    private const string _selectedChapterIndexKey = "selectedChapter";
    private const string _prestigeLevelKey = "prestigeLevel";
    private const string _totalPlayedLevelsKey = "totalPlayedLevels";
    private const string _selectedWeaponIndexKey = "selectedWeaponIndex";
    private const string _selectedEquipmentIndexKey = "selectedEquipmentIndex";
    private const string _selectedCharacterIndexKey = "selectedCharacter";
    private const string _coinsKey = "coins";
    private const string _gemsKey = "gems";
    private const string _characterXPKey = "characterXP";
    private const string _coinsLifetimeKey = "coinsLifetime";
    private const string _gemsLifetimeKey = "gemsLifetime";
    private const string _characterXPLifetimeKey = "characterXPLifetime";
    private const string _crateCollectionFreeProgressKey = "crateCollectionFreeProgress";
    private const string _crateCollectionFreeLastOpenedDateTimeKey = "crateCollectionFreeLastOpenedDateTime";
    private const string _crateCollectionPremiumProgressKey = "crateCollectionPremiumProgress";
    private const string _crateCollectionEpicProgressKey = "crateCollectionEpicProgress";
    private const string _crateCollectionLegendaryProgressKey = "crateCollectionLegendaryProgress";
    private const string _reviewRequestedKey = "reviewRequested";
    private const string _requestedCrateNotificationsKey = "requestedCrateNotifications";
    private const string _shownWeaponsTutorialArrowKey = "shownWeaponsTutorialArrow";
    private const string _gemOfferUsedKey = "gemOfferUsed";
    private const string _specialOfferUsedKey = "specialOfferUsed";
    private const string _specialOfferEliteUsedKey = "specialOfferEliteUsed";
    private const string _specialOfferShownTimeKey = "specialOfferShownTime";
    private const string _specialOfferEliteShownTimeKey = "specialOfferEliteShownTime";
    private const string _specialOfferShownLevelKey = "specialOfferShownLevel";
    private const string _dailyRewardIndexKey = "dailyRewardIndex";
    /// <summary>
    /// The string says "Used" where the constant says "Collected"; it has to stay so for existing
    /// saves to be found.
    /// </summary>
    private const string _dailyRewardLastCollectedDateTimeKey = "dailyRewardLastUsedDateTime";
    private const string _heroBundleLastRefreshedDateTimeKey = "lastHeroBundleLastRefreshedDateTime";
    private const string _selectedHeroBundleIndexKey = "selectedHeroBundleIndex";
    private const string _heroBundleLastShownDateTimeKey = "lastHeroBundleShownDateTime";
    private const string _flashWeaponSaleLastShownDateTimeKey = "flashWeaponSaleLastShownDateTime";
    private const string _flashWeaponSaleLastShownWeaponIndexKey = "flashWeaponSaleLastShownIndex";
    private const string _flashXPSaleLastShownDateTimeKey = "flashXPSaleLastShownDateTime";
    private const string _flashXPSaleActiveKey = "flashXPSaleActive";
    private const string _monthlyCardSmallLastPurchasedDateTimeKey = "monthlyCardSmallLastPurchasedDateTime";
    private const string _monthlyCardSmallLastCollectedDateTimeKey = "monthlyCardSmallLastCollectedDateTime";
    private const string _monthlyCardLargeLastPurchasedDateTimeKey = "monthlyCardLargeLastPurchasedDateTime";
    private const string _monthlyCardLargeLastCollectedDateTimeKey = "monthlyCardLargeLastCollectedDateTime";

    /// <summary>
    /// Each {0} takes the index, so chapter 2 is stored under "chapter_level_index_2". The index is
    /// thus part of the save format: reordering the chapters, weapons or other things counted here
    /// would hand one's progress to another.
    /// </summary>
    private static readonly KeyFormat _chapterLevelIndexKeyFormat = new("chapter_level_index_{0}");
    private static readonly KeyFormat _chapterRewardClaimedKeyFormat = new("chapter_reward_claimed_{0}");
    private static readonly KeyFormat _talentUpgradeLevelKeyFormat = new("talent_{0}");
    private static readonly KeyFormat _characterUnlockedKeyFormat = new("character_unlocked_{0}");
    private static readonly KeyFormat _characterUpgradeLevelKeyFormat = new("character_upgrade_level_{0}");
    /// <summary>
    /// Read but not written in this class, as GetWeaponUnlocked has no setter beside it.
    /// </summary>
    private static readonly KeyFormat _weaponUnlockedKeyFormat = new("weapon_unlocked_{0}");
    private static readonly KeyFormat _weaponCardCountKeyFormat = new("weapon_cards_{0}");
    /// <summary>
    /// Shares its beginning with the two weapon formats above, but the index is a number, so
    /// "weapon_3" cannot meet "weapon_cards_3" or "weapon_unlocked_3".
    /// </summary>
    private static readonly KeyFormat _weaponUpgradeLevelKeyFormat = new("weapon_{0}");
    private static readonly KeyFormat _equipmentUnlockedKeyFormat = new("equipment_unlocked_{0}");
    private static readonly KeyFormat _equipmentUpgradeLevelKeyFormat = new("equipment_upgrade_level_{0}");

    /// <summary>
    /// Null until Initialize has run, so an earlier read or write of any saved value throws a
    /// NullReferenceException.
    /// </summary>
    private static ObfuscatedSaveFile _saveFile = null!;

    /// <summary>
    /// The first read looks the key up by its hash and remembers the result, the default included;
    /// later reads come from that memory. Neither accessor checks the range, so an index stored
    /// when there were more chapters comes back as it is.
    /// </summary>
    public static int selectedChapterIndex
    {
        get => _saveFile.GetInt(_selectedChapterIndexKey, 0);
        set => _saveFile.SetInt(_selectedChapterIndexKey, value);
    }

    /// <summary>
    /// Raising this leaves the chapter progress and claimed rewards as they are under their own
    /// keys; a caller that wants them reset must write them too.
    /// </summary>
    public static int prestigeLevel
    {
        get => _saveFile.GetInt(_prestigeLevelKey, 0);
        set => _saveFile.SetInt(_prestigeLevelKey, value);
    }

    public static int totalPlayedLevels
    {
        get => _saveFile.GetInt(_totalPlayedLevelsKey, 0);
        set => _saveFile.SetInt(_totalPlayedLevelsKey, value);
    }

    public static int selectedWeaponIndex
    {
        get => _saveFile.GetInt(_selectedWeaponIndexKey, 0);
        set => _saveFile.SetInt(_selectedWeaponIndexKey, value);
    }

    /// <summary>
    /// The default of -1 is no valid index, so it tells "nothing selected" from the first item at
    /// 0. Check for it before indexing a list.
    /// </summary>
    public static int selectedEquipmentIndex
    {
        get => _saveFile.GetInt(_selectedEquipmentIndexKey, -1);
        set => _saveFile.SetInt(_selectedEquipmentIndexKey, value);
    }

    public static int selectedCharacterIndex
    {
        get => _saveFile.GetInt(_selectedCharacterIndexKey, 0);
        set => _saveFile.SetInt(_selectedCharacterIndexKey, value);
    }

    /// <summary>
    /// Setting this does not move coinsLifetime, so a caller that grants coins has to write both. A
    /// negative value is not refused here; whoever spends must check the balance first.
    /// </summary>
    public static int coins
    {
        get => _saveFile.GetInt(_coinsKey, 0);
        set => _saveFile.SetInt(_coinsKey, value);
    }

    public static int gems
    {
        get => _saveFile.GetInt(_gemsKey, _startingGems);
        set => _saveFile.SetInt(_gemsKey, value);
    }

    public static int characterXP
    {
        get => _saveFile.GetInt(_characterXPKey, 0);
        set => _saveFile.SetInt(_characterXPKey, value);
    }

    public static int coinsLifetime
    {
        get => _saveFile.GetInt(_coinsLifetimeKey, 0);
        set => _saveFile.SetInt(_coinsLifetimeKey, value);
    }

    /// <summary>
    /// Starts at the same 15 as gems, so the starting gems count as part of the lifetime total.
    /// After a grant of 5 to a new player, both should read 20, which takes two writes.
    /// </summary>
    public static int gemsLifetime
    {
        get => _saveFile.GetInt(_gemsLifetimeKey, _startingGems);
        set => _saveFile.SetInt(_gemsLifetimeKey, value);
    }

    public static int characterXPLifetime
    {
        get => _saveFile.GetInt(_characterXPLifetimeKey, 0);
        set => _saveFile.SetInt(_characterXPLifetimeKey, value);
    }

    public static int crateCollectionFreeProgress
    {
        get => _saveFile.GetInt(_crateCollectionFreeProgressKey, 0);
        set => _saveFile.SetInt(_crateCollectionFreeProgressKey, value);
    }

    /// <summary>
    /// DateTime.MinValue stands for "never". The time passed since then is over two thousand years,
    /// so a wait measured as now minus this value has already ended. Subtracting a span from the
    /// value itself would throw, as no earlier date exists.
    /// </summary>
    public static DateTime crateCollectionFreeLastOpenedDateTime
    {
        get => _saveFile.GetDateTime(_crateCollectionFreeLastOpenedDateTimeKey, DateTime.MinValue);
        set => _saveFile.SetDateTime(_crateCollectionFreeLastOpenedDateTimeKey, value);
    }

    public static int crateCollectionPremiumProgress
    {
        get => _saveFile.GetInt(_crateCollectionPremiumProgressKey, 0);
        set => _saveFile.SetInt(_crateCollectionPremiumProgressKey, value);
    }

    public static int crateCollectionEpicProgress
    {
        get => _saveFile.GetInt(_crateCollectionEpicProgressKey, 0);
        set => _saveFile.SetInt(_crateCollectionEpicProgressKey, value);
    }

    public static int crateCollectionLegendaryProgress
    {
        get => _saveFile.GetInt(_crateCollectionLegendaryProgressKey, 0);
        set => _saveFile.SetInt(_crateCollectionLegendaryProgressKey, value);
    }

    public static bool reviewRequested
    {
        get => _saveFile.GetBool(_reviewRequestedKey, false);
        set => _saveFile.SetBool(_reviewRequestedKey, value);
    }

    public static bool requestedCrateNotifications
    {
        get => _saveFile.GetBool(_requestedCrateNotificationsKey, false);
        set => _saveFile.SetBool(_requestedCrateNotificationsKey, value);
    }

    public static bool shownWeaponsTutorialArrow
    {
        get => _saveFile.GetBool(_shownWeaponsTutorialArrowKey, false);
        set => _saveFile.SetBool(_shownWeaponsTutorialArrowKey, value);
    }

    public static bool gemOfferUsed
    {
        get => _saveFile.GetBool(_gemOfferUsedKey, false);
        set => _saveFile.SetBool(_gemOfferUsedKey, value);
    }

    public static bool specialOfferUsed
    {
        get => _saveFile.GetBool(_specialOfferUsedKey, false);
        set => _saveFile.SetBool(_specialOfferUsedKey, value);
    }

    public static bool specialOfferEliteUsed
    {
        get => _saveFile.GetBool(_specialOfferEliteUsedKey, false);
        set => _saveFile.SetBool(_specialOfferEliteUsedKey, value);
    }

    /// <summary>
    /// Kept apart from specialOfferShownLevel and specialOfferUsed; setting one does not touch the
    /// others, so a caller that records a showing writes each value it needs.
    /// </summary>
    public static DateTime specialOfferShownTime
    {
        get => _saveFile.GetDateTime(_specialOfferShownTimeKey, DateTime.MinValue);
        set => _saveFile.SetDateTime(_specialOfferShownTimeKey, value);
    }

    public static DateTime specialOfferEliteShownTime
    {
        get => _saveFile.GetDateTime(_specialOfferEliteShownTimeKey, DateTime.MinValue);
        set => _saveFile.SetDateTime(_specialOfferEliteShownTimeKey, value);
    }

    public static int specialOfferShownLevel
    {
        get => _saveFile.GetInt(_specialOfferShownLevelKey, 0);
        set => _saveFile.SetInt(_specialOfferShownLevelKey, value);
    }

    /// <summary>
    /// Stored as given, without wrapping at the end of a reward list; the caller keeps it in range.
    /// </summary>
    public static int dailyRewardIndex
    {
        get => _saveFile.GetInt(_dailyRewardIndexKey, 0);
        set => _saveFile.SetInt(_dailyRewardIndexKey, value);
    }

    public static DateTime dailyRewardLastCollectedDateTime
    {
        get => _saveFile.GetDateTime(_dailyRewardLastCollectedDateTimeKey, DateTime.MinValue);
        set => _saveFile.SetDateTime(_dailyRewardLastCollectedDateTimeKey, value);
    }

    public static DateTime heroBundleLastRefreshedDateTime
    {
        get => _saveFile.GetDateTime(_heroBundleLastRefreshedDateTimeKey, DateTime.MinValue);
        set => _saveFile.SetDateTime(_heroBundleLastRefreshedDateTimeKey, value);
    }

    /// <summary>
    /// As with the selected equipment, -1 means that no bundle has been chosen, and it must not be
    /// used to index a list.
    /// </summary>
    public static int selectedHeroBundleIndex
    {
        get => _saveFile.GetInt(_selectedHeroBundleIndexKey, -1);
        set => _saveFile.SetInt(_selectedHeroBundleIndexKey, value);
    }

    public static DateTime heroBundleLastShownDateTime
    {
        get => _saveFile.GetDateTime(_heroBundleLastShownDateTimeKey, DateTime.MinValue);
        set => _saveFile.SetDateTime(_heroBundleLastShownDateTimeKey, value);
    }

    public static DateTime flashWeaponSaleLastShownDateTime
    {
        get => _saveFile.GetDateTime(_flashWeaponSaleLastShownDateTimeKey, DateTime.MinValue);
        set => _saveFile.SetDateTime(_flashWeaponSaleLastShownDateTimeKey, value);
    }

    /// <summary>
    /// The default of -1 equals no weapon's index, so a comparison with the last shown weapon rules
    /// none out before the first sale.
    /// </summary>
    public static int flashWeaponSaleLastShownWeaponIndex
    {
        get => _saveFile.GetInt(_flashWeaponSaleLastShownWeaponIndexKey, -1);
        set => _saveFile.SetInt(_flashWeaponSaleLastShownWeaponIndexKey, value);
    }

    public static DateTime flashXPSaleLastShownDateTime
    {
        get => _saveFile.GetDateTime(_flashXPSaleLastShownDateTimeKey, DateTime.MinValue);
        set => _saveFile.SetDateTime(_flashXPSaleLastShownDateTimeKey, value);
    }

    /// <summary>
    /// A plain flag that stays true, across restarts too, until something writes false; the shown
    /// time above does not end it.
    /// </summary>
    public static bool flashXPSaleActive
    {
        get => _saveFile.GetBool(_flashXPSaleActiveKey, false);
        set => _saveFile.SetBool(_flashXPSaleActiveKey, value);
    }

    /// <summary>
    /// Compare the monthly card dates with local time. Against UTC they are off by the player's
    /// offset: at UTC+2, 00:30 on the 5th is still 22:30 on the 4th in UTC.
    /// </summary>
    public static DateTime monthlyCardSmallLastPurchasedDateTime
    {
        get => _saveFile.GetDateTime(_monthlyCardSmallLastPurchasedDateTimeKey, DateTime.MinValue);
        set => _saveFile.SetDateTime(_monthlyCardSmallLastPurchasedDateTimeKey, value);
    }

    public static DateTime monthlyCardSmallLastCollectedDateTime
    {
        get => _saveFile.GetDateTime(_monthlyCardSmallLastCollectedDateTimeKey, DateTime.MinValue);
        set => _saveFile.SetDateTime(_monthlyCardSmallLastCollectedDateTimeKey, value);
    }

    public static DateTime monthlyCardLargeLastPurchasedDateTime
    {
        get => _saveFile.GetDateTime(_monthlyCardLargeLastPurchasedDateTimeKey, DateTime.MinValue);
        set => _saveFile.SetDateTime(_monthlyCardLargeLastPurchasedDateTimeKey, value);
    }

    public static DateTime monthlyCardLargeLastCollectedDateTime
    {
        get => _saveFile.GetDateTime(_monthlyCardLargeLastCollectedDateTimeKey, DateTime.MinValue);
        set => _saveFile.SetDateTime(_monthlyCardLargeLastCollectedDateTimeKey, value);
    }

    /// <summary>
    /// The constructor reads saveData.dat before it returns. A missing file gives an empty store,
    /// so every value reads as its default. An unreadable one does too, but the next Save first
    /// moves it aside under a "_corrupt" name. Running this again would drop changes not yet saved,
    /// as the new store starts from the disk.
    /// </summary>
    [StartupHook(StartupStage.BeforeSplash)]
    public static void Initialize() => _saveFile = new(Host.current.setup.dataFolder, "saveData", Host.current.setup.clock);

    /// <summary>
    /// Returns at once if nothing has changed, which makes a call in every frame cheap. An IO or
    /// access error is logged, not thrown, and the changes stay pending for the next call.
    /// </summary>
    public static void Save() => _saveFile.Save();

    /// <summary>
    /// Gives -1 for a chapter with nothing stored, which differs from a stored level index of 0.
    /// </summary>
    public static int GetChapterLevelIndex(int index) => _saveFile.GetInt(_chapterLevelIndexKeyFormat[index], -1);

    public static void SetChapterLevelIndex(int index, int value) => _saveFile.SetInt(_chapterLevelIndexKeyFormat[index], value);

    public static bool GetChapterRewardClaimed(int index) => _saveFile.GetBool(_chapterRewardClaimedKeyFormat[index], false);

    public static void SetChapterRewardClaimed(int index, bool value) =>
        _saveFile.SetBool(_chapterRewardClaimedKeyFormat[index], value);

    public static int GetTalentUpgradeLevel(int index) => _saveFile.GetInt(_talentUpgradeLevelKeyFormat[index], 0);

    public static void SetTalentUpgradeLevel(int index, int value) =>
        _saveFile.SetInt(_talentUpgradeLevelKeyFormat[index], value);

    public static bool GetCharacterUnlocked(int index) => _saveFile.GetBool(_characterUnlockedKeyFormat[index], false);

    public static void SetCharacterUnlocked(int index, bool value) =>
        _saveFile.SetBool(_characterUnlockedKeyFormat[index], value);

    public static int GetCharacterUpgradeLevel(int index) => _saveFile.GetInt(_characterUpgradeLevelKeyFormat[index], 0);

    public static void SetCharacterUpgradeLevel(int index, int value) =>
        _saveFile.SetInt(_characterUpgradeLevelKeyFormat[index], value);

    /// <summary>Only saves from before weapon cards have this flag.</summary>
    public static bool GetWeaponUnlocked(int index) => _saveFile.GetBool(_weaponUnlockedKeyFormat[index], false);

    /// <summary>
    /// Does not consider the older unlocked flag: a save with that flag set but no cards stored
    /// reads 0 here, so a caller that decides ownership must ask GetWeaponUnlocked as well.
    /// </summary>
    public static int GetWeaponCardCount(int index) => _saveFile.GetInt(_weaponCardCountKeyFormat[index], 0);

    public static void SetWeaponCardCount(int index, int value) => _saveFile.SetInt(_weaponCardCountKeyFormat[index], value);

    public static int GetWeaponUpgradeLevel(int index) => _saveFile.GetInt(_weaponUpgradeLevelKeyFormat[index], 0);

    public static void SetWeaponUpgradeLevel(int index, int value) =>
        _saveFile.SetInt(_weaponUpgradeLevelKeyFormat[index], value);

    public static bool GetEquipmentUnlocked(int index) => _saveFile.GetBool(_equipmentUnlockedKeyFormat[index], false);

    public static void SetEquipmentUnlocked(int index, bool value) =>
        _saveFile.SetBool(_equipmentUnlockedKeyFormat[index], value);

    /// <summary>
    /// A level of 0 is also what equipment that is not unlocked reads; ask GetEquipmentUnlocked to
    /// tell the two apart.
    /// </summary>
    public static int GetEquipmentUpgradeLevel(int index) => _saveFile.GetInt(_equipmentUpgradeLevelKeyFormat[index], 0);

    public static void SetEquipmentUpgradeLevel(int index, int value) =>
        _saveFile.SetInt(_equipmentUpgradeLevelKeyFormat[index], value);

    /// <summary>Makes each index's key once, since these values are copied in every frame.</summary>
    private sealed class KeyFormat(string format)
    {
        /// <summary>
        /// Holds one entry per index asked for and drops none, which stays small as long as indices
        /// come from fixed lists. Even a read may add an entry, and a Dictionary does not allow
        /// that from several threads at once.
        /// </summary>
        private readonly Dictionary<int, string> _keys = [];

        /// <summary>
        /// On a miss, the assignment stores the new key and is also the result: with "talent_{0}",
        /// index 3 makes "talent_3", and the next call returns that same string. The invariant
        /// culture keeps the text the same in every locale, since a key that varied would not find
        /// its saved value.
        /// </summary>
        public string this[int index] =>
            _keys.TryGetValue(index, out var key)
                ? key
                : _keys[index] = string.Format(CultureInfo.InvariantCulture, format, index);
    }
}
