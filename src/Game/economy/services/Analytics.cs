/*
 * Turns what happens in the game into named events with ordered values, and passes them to the
 * host's analytics service. Callers take a snapshot of the player with CreateParameters and hand
 * it to the method for their event; Send then puts the four progression values first and the
 * event's own values after them. SendEarnings and SendTransaction add game_economy events for
 * amounts won and spent. The only state is a pair of records in the preferences, the highest level
 * and room started, which tell a start from a replay, so OnLevelStart must come before OnRoomStart
 * for the rooms of its level.
 */
global using AnalyticsValues = System.Collections.Generic.OrderedDictionary<string, object>;

namespace Game;

public interface IAnalyticsService
{
    /// <summary>The values are texts, integers and booleans.</summary>
    void SendCustomEvent(string name, AnalyticsValues values);
}

/// <summary>Where the player stands. <c>levelNumber</c> is the furthest level's id, also during a replay.</summary>
public record struct PlayerProgressionAnalyticsParameters(int levelNumber, int coinBalance, int gemBalance, int xpBalance);

/// <summary>How the running level stands. <c>time</c> is the seconds since it started.</summary>
public record struct CurrentLevelAnalyticsParameters(
    PlayerProgressionAnalyticsParameters progression,
    int roomNumber, int collectedCoins, int earnedGems, int earnedXP, float time);

/// <summary>One method for each kind of event. The names, keys, order and types are a format that others read.</summary>
public static class Analytics
{
    /// <summary>
    /// These texts are sent as values, so changing one changes what the readers receive. The same
    /// text may serve in two roles: "crate" is both a resource and a context.
    /// </summary>
    public const string rewardedAdDoubleRewardReason = "level complete double reward";
    public const string rewardedAdCrateReason = "crate reward";
    public const string resourceCoins = "gold";
    public const string resourceGems = "gems";
    public const string resourceXP = "xp";
    public const string resourceWeaponCards = "weapon_cards";
    public const string resourceCrate = "crate";
    public const string transactionTypeEarned = "earned";
    public const string transactionTypeSpent = "spent";
    public const string contextCrate = "crate";
    public const string contextLevelComplete = "level_complete";
    public const string contextLevelFailed = "level_failed";
    public const string contextWeaponUpgrade = "weapon_upgrade";
    public const string contextCharacterUnlock = "character_unlock";
    public const string contextCharacterUpgrade = "character_upgrade";
    public const string tutorialStepLevel1Complete = "level_1_complete";
    public const string tutorialStepLevel2Complete = "level_2_complete";
    public const string tutorialStepOpenFreeCrate = "open_free_crate";
    public const string tutorialStepPushPrompt = "push_prompt";
    public const string tutorialStepWeaponUpgrade = "weapon_upgrade";
    public const string tutorialStepLevel3Complete = "level_3_complete";
    public const string tutorialStepHeroUpgrade = "hero_upgrade";
    public const string tutorialStepStarterPackPurchase = "starter_pack_purchase";
    public const string tutorialStepLevel4Complete = "level_4_complete";

    // Preferences that tell a first play from a replay.
    private const string _maxRecordedLevelKey = "_maxRecordedLevel";
    /// <summary>
    /// Belongs to the level that last raised the level record, because OnLevelStart clears it
    /// whenever that record rises.
    /// </summary>
    private const string _maxRecordedRoomKey = "_maxRecordedRoom";
    /// <summary>
    /// Lies below 0, so that a level or room numbered 0 still counts as a first play.
    /// </summary>
    private const int _nothingRecorded = -1;

    /// <summary>
    /// The balances are copied as they stand, so an event reports the wallet from the moment of
    /// this call, even if the wallet changes before the event is sent.
    /// </summary>
    public static PlayerProgressionAnalyticsParameters CreateParameters(Wallet wallet, int currentLevelId) =>
        new(currentLevelId, wallet.coins, wallet.gems, wallet.characterXP);

    /// <summary>From the wallet and the furthest level as they are now.</summary>
    public static PlayerProgressionAnalyticsParameters CreateParameters(EntitySystem system) =>
        CreateParameters(system.Singleton<Wallet>(), system.Singleton<LevelProgression>().blob.GetCurrentLevelId(system));

    /// <summary>
    /// Joins level and room into one text, such as "5-2" for level 5 and room 2, formatted the same
    /// whatever the device's language.
    /// </summary>
    public static AnalyticsValues CreateEventParametersDictionary(in CurrentLevelAnalyticsParameters parameters) => new()
    {
        ["level"] = FormattableString.Invariant($"{parameters.progression.levelNumber}-{parameters.roomNumber}"),
        ["coins"] = parameters.collectedCoins,
        ["time"] = parameters.time,
    };

    public static void OnGameStart(PlayerProgressionAnalyticsParameters parameters) => Send("game_open_balance", parameters);

    /// <summary>
    /// Carries no balances, so it uses the Send that takes finished values and gets player_level
    /// from its own argument.
    /// </summary>
    public static void OnVideoWatched(
        string videoReason, bool isAdViewFail, string resourceName, int resourceQuantity, int playerLevel) =>
        Send("rewarded_video", new AnalyticsValues
        {
            ["video_reason"] = videoReason,
            ["is_ad_view_fail"] = isAdViewFail,
            ["resource_name"] = resourceName,
            ["resource_quantity"] = resourceQuantity,
            ["player_level"] = playerLevel,
        });

    /// <summary>
    /// Carries neither the level nor the balances. The log line is written first and does not
    /// depend on an analytics service being there.
    /// </summary>
    public static void OnTutorialStepCompleted(int step, string stepName, bool complete, int duration)
    {
        Log.Info(FormattableString.Invariant($"TUTORIAL STEP: {step}: {stepName}: {duration}"));
        Send("ftue_flow", new AnalyticsValues
        {
            ["ftue_name"] = "main",
            ["ftue_version"] = 1,
            ["ftue_step"] = step,
            ["ftue_step_name"] = stepName,
            ["ftue_complete_flag"] = complete,
            ["ftue_duration"] = duration,
        });
    }

    public static void OnLevelStart(in CurrentLevelAnalyticsParameters parameters)
    {
        // The record is raised before sending, because the answer picks the event's name. With 4
        // recorded, starting level 5 stores 5 and sends level_start; starting level 5 again sends
        // level_replay.
        var isFirstPlay = RaiseRecord(_maxRecordedLevelKey, parameters.progression.levelNumber);
        // A new level must begin with no rooms recorded. If room 7 were still on record from the
        // level before, rooms 0 to 7 of the new one would be reported as replays.
        if (isFirstPlay)
            Host.current.preferences.SetInt(_maxRecordedRoomKey, _nothingRecorded);
        Send(isFirstPlay ? "level_start" : "level_replay", parameters.progression);
    }

    /// <summary>
    /// A replayed level keeps its room record, so a room further in than any reached before is
    /// still a start. With 2 recorded, rooms 0 to 2 send room_replay and room 3 sends room_start.
    /// </summary>
    public static void OnRoomStart(PlayerProgressionAnalyticsParameters parameters, int roomIndex, string heroName) =>
        SendRoom(RaiseRecord(_maxRecordedRoomKey, roomIndex) ? "room_start" : "room_replay", parameters, roomIndex, heroName);

    /// <summary>
    /// Sends room_fail, then level_fail, then a game_economy event for each positive earning, so
    /// what was earned in a failed run is reported too.
    /// </summary>
    public static void OnLevelFailed(in CurrentLevelAnalyticsParameters parameters, string heroName)
    {
        var progression = parameters.progression;
        SendRoom("room_fail", progression, parameters.roomNumber, heroName);

        // In this event alone, the room stands among the balances.
        var values = ValuesOf(progression);
        // Inserting at the index of xp_balance pushes that key back, which gives player_level,
        // gold_balance, gem_balance, room_id, xp_balance. The Send that takes further values could
        // only append the room after the balances.
        values.Insert(values.IndexOf("xp_balance"), "room_id", parameters.roomNumber);
        Send("level_fail", values);
        SendEarnings(progression, parameters.collectedCoins, parameters.earnedGems, parameters.earnedXP, contextLevelFailed);
    }

    /// <summary>
    /// Uses the replay names without reading or raising the records, so continuing a run has no
    /// effect on what later starts count as.
    /// </summary>
    public static void OnLevelContinue(in CurrentLevelAnalyticsParameters parameters, string heroName)
    {
        Send("level_replay", parameters.progression);
        SendRoom("room_replay", parameters.progression, parameters.roomNumber, heroName);
    }

    public static void OnLevelComplete(in CurrentLevelAnalyticsParameters parameters)
    {
        var progression = parameters.progression;
        // The earned XP is not among the completion values; it goes out only in the transactions
        // that follow.
        Send("level_complete", progression, CompletionOf(parameters));
        SendEarnings(progression, parameters.collectedCoins, parameters.earnedGems, parameters.earnedXP, contextLevelComplete);
    }

    /// <summary>
    /// The amounts are those of the level so far, so no transactions are sent here. They go out
    /// once, when the level is completed or failed; sending them for each room as well would count
    /// them repeatedly.
    /// </summary>
    public static void OnRoomComplete(in CurrentLevelAnalyticsParameters parameters) =>
        Send("room_complete", parameters.progression, [.. CompletionOf(parameters), ("room_id", parameters.roomNumber)]);

    /// <summary>
    /// The item's id itself serves as the context, and there is no context_detail.
    /// </summary>
    public static void OnItemPurchased(
        PlayerProgressionAnalyticsParameters parameters, string itemId, string currencyType, int currencyAmount) =>
        SendTransaction(parameters, currencyType, currencyAmount, transactionTypeSpent, itemId);

    /// <summary>
    /// With 100 coins, 0 gems and 5 XP, two events go out, one for gold and one for xp, each with
    /// the crate's type as its context_detail.
    /// </summary>
    public static void OnCrateOpened(
        PlayerProgressionAnalyticsParameters parameters, string crateType, int coins, int gems, int xp) =>
        SendEarnings(parameters, coins, gems, xp, contextCrate, crateType);

    /// <summary>
    /// The price travels inside this event, and no game_economy event accompanies it.
    /// </summary>
    public static void OnWeaponUnlocked(
        PlayerProgressionAnalyticsParameters parameters, string weaponName, string currencyType, int currencyAmount) =>
        Send("weapon_unlock", parameters, [("weapon_name", weaponName), .. Currency(currencyType, currencyAmount)]);

    /// <summary>
    /// One event tells of the weapon and its level, the other of the spending. Both are built from
    /// the same snapshot, so their balances agree.
    /// </summary>
    public static void OnWeaponUpgradePurchased(
        PlayerProgressionAnalyticsParameters parameters, string weaponName, int level, string currencyType, int currencyAmount)
    {
        Send("weapon_upgrade", parameters,
            [("weapon_name", weaponName), ("weapon_level", level), .. Currency(currencyType, currencyAmount)]);
        SendTransaction(parameters, currencyType, currencyAmount, transactionTypeSpent, contextWeaponUpgrade, weaponName);
    }

    public static void OnCharacterUnlockPurchased(
        PlayerProgressionAnalyticsParameters parameters, string characterName, string currencyType, int currencyAmount)
    {
        Send("hero_unlock", parameters, [("hero_name", characterName), .. Currency(currencyType, currencyAmount)]);
        SendTransaction(parameters, currencyType, currencyAmount, transactionTypeSpent, contextCharacterUnlock, characterName);
    }

    /// <summary>
    /// A single event cannot hold two prices, since their keys would clash, so each price gets a
    /// transaction of its own. Both are sent even when an amount is 0, because only SendEarnings
    /// filters amounts.
    /// </summary>
    public static void OnCharacterUpgradePurchased(
        PlayerProgressionAnalyticsParameters parameters, string characterName, int level,
        string currencyType0, int currencyAmount0, string currencyType1, int currencyAmount1)
    {
        // Named as the unlock is; its readers tell the two apart by the level.
        Send("hero_unlock", parameters, ("hero_name", characterName), ("hero_level", level));
        SendTransaction(parameters, currencyType0, currencyAmount0, transactionTypeSpent, contextCharacterUpgrade, characterName);
        SendTransaction(parameters, currencyType1, currencyAmount1, transactionTypeSpent, contextCharacterUpgrade, characterName);
    }

    public static void OnCharacterSelected(PlayerProgressionAnalyticsParameters parameters, string characterName) =>
        Send("select_hero", parameters, ("hero_name", characterName));

    /// <summary>
    /// True only for a value above the stored one, which it then replaces; an equal value is a
    /// replay. The record rises whether or not a service receives the event.
    /// </summary>
    private static bool RaiseRecord(string key, int value)
    {
        var preferences = Host.current.preferences;
        var isRecord = preferences.GetInt(key, _nothingRecorded) < value;
        if (isRecord)
            preferences.SetInt(key, value);
        return isRecord;
    }

    /// <summary>
    /// Builds a new dictionary on each call, so that Send and OnLevelFailed can add their own keys
    /// to it. The order here is the order in the event.
    /// </summary>
    private static AnalyticsValues ValuesOf(PlayerProgressionAnalyticsParameters parameters) => new()
    {
        ["player_level"] = parameters.levelNumber,
        ["gold_balance"] = parameters.coinBalance,
        ["gem_balance"] = parameters.gemBalance,
        ["xp_balance"] = parameters.xpBalance,
    };

    /// <summary>
    /// The cast drops the fraction, so 83.9 seconds are sent as 83.
    /// </summary>
    private static (string, object)[] CompletionOf(in CurrentLevelAnalyticsParameters level) =>
        [("completion_duration", (int)level.time), ("earned_gold", level.collectedCoins), ("earned_gems", level.earnedGems)];

    /// <summary>
    /// Callers spread this pair into their own lists, which keeps the two keys alike in every event
    /// with an amount.
    /// </summary>
    private static (string, object)[] Currency(string type, int amount) => [("currency_type", type), ("currency_amount", amount)];

    private static void SendRoom(string name, PlayerProgressionAnalyticsParameters parameters, int roomIndex, string heroName) =>
        Send(name, parameters, ("room_id", roomIndex), ("hero_name", heroName));

    /// <summary>
    /// Amounts of 0 or less are passed over, so a run that earned nothing sends no transaction at
    /// all.
    /// </summary>
    private static void SendEarnings(
        PlayerProgressionAnalyticsParameters parameters, int coins, int gems, int xp, string context, string? detail = null)
    {
        foreach (var (currency, amount) in new[] { (resourceCoins, coins), (resourceGems, gems), (resourceXP, xp) })
        {
            if (amount > 0)
                SendTransaction(parameters, currency, amount, transactionTypeEarned, context, detail);
        }
    }

    /// <summary>
    /// Without a detail the context_detail key is missing altogether, rather than present with an
    /// empty value.
    /// </summary>
    private static void SendTransaction(
        PlayerProgressionAnalyticsParameters parameters, string currency, int amount, string type, string context,
        string? detail = null)
    {
        (string, object)[] values = [.. Currency(currency, amount), ("transaction_type", type), ("context", context)];
        Send("game_economy", parameters, detail is null ? values : [.. values, ("context_detail", detail)]);
    }

    /// <summary>
    /// Add throws on a key that is already there, so the further values must not repeat one another
    /// or any of the four progression keys.
    /// </summary>
    private static void Send(
        string name, PlayerProgressionAnalyticsParameters parameters, params (string key, object value)[] further)
    {
        var values = ValuesOf(parameters);
        foreach (var (key, value) in further)
            values.Add(key, value);
        Send(name, values);
    }

    /// <summary>
    /// The service is looked up for each event. Without one, the event is dropped silently.
    /// </summary>
    private static void Send(string name, AnalyticsValues values) =>
        Host.current.FindService<IAnalyticsService>()?.SendCustomEvent(name, values);
}
