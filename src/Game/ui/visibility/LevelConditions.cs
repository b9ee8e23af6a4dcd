/*
 * Drives the UI shown during a level: camera, joystick, bars, result screens, power-up indicators
 * and player warnings. The answers come mostly from which CurrentLevelStatus component exists at
 * the moment, so a change of level status is what moves these conditions from one value to
 * another. Several go through UIUtils instead, which keeps them in agreement with other conditions
 * asking the same question. InGameUIDisabled acts as a shared switch that turns off some of the
 * in-level elements. The systems read this state and change none of it, and each gives one answer
 * for all elements rather than one per element.
 */
namespace Game.UI;

public struct EnabledWithGameCamera : ICondition;
public struct DisabledWithGameCamera : ICondition;
public sealed class EnabledWithGameCameraUpdateSystem : EnabledUpdateSystem<EnabledWithGameCamera, DisabledWithGameCamera>
{
    /// <summary>
    /// The plain opposite of being in the menus, so it does not wait for a level status to exist.
    /// </summary>
    protected override bool _value => !UIUtils.InMenus(this);
}

public struct EnabledWithLevelPlay : ICondition;
public struct DisabledWithLevelPlay : ICondition;
public sealed class EnabledWithLevelPlayUpdateSystem : EnabledUpdateSystem<EnabledWithLevelPlay, DisabledWithLevelPlay>
{
    protected override bool _value => UIUtils.ShowLevelPlaying(this);
}

public struct EnabledWithJoystick : ICondition;
public struct DisabledWithJoystick : ICondition;
public sealed class EnabledWithJoystickGameUpdateSystem : EnabledUpdateSystem<EnabledWithJoystick, DisabledWithJoystick>
{
    /// <summary>
    /// Gives the same answer as EnabledWithLevelPlay, under separate markers, so that the
    /// joystick's rule can change without touching other elements.
    /// </summary>
    protected override bool _value => UIUtils.ShowLevelPlaying(this);
}

public struct EnabledWithInGameUI : ICondition;
public struct DisabledWithInGameUI : ICondition;
public sealed class EnabledWithInGameUIUpdateSystem : EnabledUpdateSystem<EnabledWithInGameUI, DisabledWithInGameUI>
{
    /// <summary>
    /// Tests only the switch, not whether a level is running. An element that must also be limited
    /// to play needs a stricter condition, such as EnabledWithBottomBarInGame.
    /// </summary>
    protected override bool _value => !Exists<InGameUIDisabled>();
}

public struct EnabledWithBottomBarInGame : ICondition;
public struct DisabledWithBottomBarInGame : ICondition;
public sealed class EnabledWithBottomBarInGameUpdateSystem
    : EnabledUpdateSystem<EnabledWithBottomBarInGame, DisabledWithBottomBarInGame>
{
    /// <summary>
    /// Stricter than EnabledWithLevelPlay: the bar also goes away while a room is being entered or
    /// left, and while the in-game UI is switched off.
    /// </summary>
    protected override bool _value =>
        UIUtils.ShowLevelPlaying(this)
        && !Exists<CurrentLevelStatusEnteringRoom>()
        && !Exists<CurrentLevelStatusExitingRoom>()
        && !Exists<InGameUIDisabled>();
}

public struct EnabledWithLevelProgress : ICondition;
public struct DisabledWithLevelProgress : ICondition;
public sealed class EnabledWithLevelProgressUpdateSystem
    : EnabledUpdateSystem<EnabledWithLevelProgress, DisabledWithLevelProgress>
{
    /// <summary>
    /// CurrentLevelProgress alone is not enough, because the progress display must give way once
    /// the level is cleared or lost. Room transitions and InGameUIDisabled have no effect here.
    /// </summary>
    protected override bool _value =>
        Exists<CurrentLevelProgress>() && !Exists<CurrentLevelStatusCleared>() && !Exists<CurrentLevelStatusGameOver>();
}

/// <summary>Holds throughout a level, except between rooms and for the first moments of each.</summary>
public struct EnabledShortlyAfterLevelPlay : ICondition;
public struct DisabledShortlyAfterLevelPlay : ICondition;
public sealed class EnabledShortlyAfterLevelPlayUpdateSystem
    : EnabledUpdateSystem<EnabledShortlyAfterLevelPlay, DisabledShortlyAfterLevelPlay>
{
    /// <summary>
    /// In seconds, measured from the startTime of the playing status.
    /// </summary>
    private const float _settlingSeconds = 1.5f;

    /// <summary>
    /// The delay binds to the playing status alone, since &amp;&amp; is evaluated before ||; the
    /// other statuses count at once. With startTime 10, the first test is false at 11.5 and true
    /// just after it. Entering and exiting a room are left out of the list, as is waiting, so none
    /// of these makes the condition hold by itself.
    /// </summary>
    protected override bool _value =>
        TryGetSingleton(out CurrentLevelStatusPlaying playing) && (float)host.time - playing.startTime > _settlingSeconds
        || Exists<CurrentLevelStatusExitingLevel>()
        || Exists<CurrentLevelStatusEnteringLevel>()
        || Exists<CurrentLevelStatusRoomComplete>()
        || Exists<CurrentLevelStatusCleared>()
        || Exists<CurrentLevelStatusGameOver>();
}

/// <summary>The first room stands still until the stick is moved.</summary>
public struct EnabledWithLevelWaiting : ICondition;
public struct DisabledWithLevelWaiting : ICondition;
public sealed class EnabledWithLevelWaitingUpdateSystem : EnabledUpdateSystem<EnabledWithLevelWaiting, DisabledWithLevelWaiting>
{
    /// <summary>
    /// Depends on the waiting status alone, which has to be removed for the elements to change when
    /// play begins.
    /// </summary>
    protected override bool _value => Exists<CurrentLevelStatusWaiting>();
}

/// <summary>
/// The level in play is the selected chapter's next one, the level that BATTLE starts, whether BATTLE, the console or the
/// level picker started it. Once it is won the chapter has moved on, so its result screen no longer counts.
/// </summary>
public struct EnabledWithNextLevelInPlay : ICondition;
public struct DisabledWithNextLevelInPlay : ICondition;
[Requires<SelectedChapter>, Requires<Buffer<ChapterProgress>>]
public sealed class EnabledWithNextLevelInPlayUpdateSystem
    : EnabledUpdateSystem<EnabledWithNextLevelInPlay, DisabledWithNextLevelInPlay>
{
    /// <summary>
    /// The chapter is compared first, so progress is looked up only for the selected chapter. If
    /// that chapter's levelIndex is 4, playing its level 4 gives true, while replaying level 3, or
    /// playing level 4 of another chapter, gives false. Without a CurrentLevel it is false.
    /// </summary>
    protected override bool _value =>
        TryGetSingleton(out CurrentLevel level) && level.chapterIndex == Singleton<SelectedChapter>().value
        && level.chapterLevelIndex == this.ChapterProgress(level.chapterIndex).levelIndex;
}

public struct EnabledWithCurrentLevelRoomComplete : ICondition;
public struct DisabledWithCurrentLevelRoomComplete : ICondition;
public sealed class EnabledWithCurrentLevelRoomCompleteUpdateSystem
    : EnabledUpdateSystem<EnabledWithCurrentLevelRoomComplete, DisabledWithCurrentLevelRoomComplete>
{
    /// <summary>
    /// Lasts exactly as long as the room-complete status exists, with no delay of its own.
    /// </summary>
    protected override bool _value => Exists<CurrentLevelStatusRoomComplete>();
}

public struct EnabledWithLevelCleared : ICondition;
public struct DisabledWithLevelCleared : ICondition;
public sealed class EnabledWithLevelClearedUpdateSystem : EnabledUpdateSystem<EnabledWithLevelCleared, DisabledWithLevelCleared>
{
    protected override bool _value => UIUtils.ShowLevelCleared(this);
}

public struct EnabledWithCanDoubleCoins : ICondition;
public struct DisabledWithCanDoubleCoins : ICondition;
public sealed class EnabledWithCanDoubleCoinsUpdateSystem
    : EnabledUpdateSystem<EnabledWithCanDoubleCoins, DisabledWithCanDoubleCoins>
{
    /// <summary>
    /// Needs a loaded ad and a cleared level whose coins are not yet doubled. Setting doubledCoins
    /// on the status withdraws the offer for that result, even if another ad is available.
    /// </summary>
    protected override bool _value =>
        Ads.incentivizedAdAvailable && TryGetSingleton(out CurrentLevelStatusCleared cleared) && !cleared.doubledCoins;
}

public struct EnabledWithGameOver : ICondition;
public struct DisabledWithGameOver : ICondition;
public sealed class EnabledWithGameOverUpdateSystem : EnabledUpdateSystem<EnabledWithGameOver, DisabledWithGameOver>
{
    protected override bool _value => UIUtils.ShowGameOver(this);
}

public struct EnabledWithFirstLoss : ICondition;
public struct DisabledWithFirstLoss : ICondition;
[Requires<CurrentLevelStatusGameOver>]
public sealed class EnabledWithFirstLossUpdateSystem : EnabledUpdateSystem<EnabledWithFirstLoss, DisabledWithFirstLoss>
{
    /// <summary>
    /// Losses are not counted here: whoever creates the game-over status decides, by setting
    /// showTutorialArrow. The status must exist for the read, hence the Requires on the system.
    /// </summary>
    protected override bool _value => Singleton<CurrentLevelStatusGameOver>().showTutorialArrow;
}

/// <summary>The grace after a hit. That after a continue does not count.</summary>
public struct EnabledWithPlayerHit : ICondition;
public struct DisabledWithPlayerHit : ICondition;
public sealed class EnabledWithPlayerHitUpdateSystem : EnabledUpdateSystem<EnabledWithPlayerHit, DisabledWithPlayerHit>
{
    /// <summary>
    /// Exists&lt;Player&gt; guards the SingletonEntity call at the end. The revived flag separates
    /// the grace after a continue from the one after a hit, and a dead player gets no hit effect
    /// even if the grace component is still present.
    /// </summary>
    protected override bool _value =>
        Exists<Player>() && TryGetSingleton(out PlayerInvincible grace) && !grace.revived
        && !world.Get<Health>(SingletonEntity<Player>()).isDead;
}

/// <summary>The fight goes on, and the lightest hit would end it.</summary>
public struct EnabledWithPlayerNearDeath : ICondition;
public struct DisabledWithPlayerNearDeath : ICondition;
public sealed class EnabledWithPlayerNearDeathUpdateSystem
    : EnabledUpdateSystem<EnabledWithPlayerNearDeath, DisabledWithPlayerNearDeath>
{
    /// <summary>
    /// The limit is an absolute amount of health, not a share of the maximum: 1 holds and 2 does
    /// not, however large the full bar is. The playing status confines the warning to active play,
    /// so it ends with that status even if health stays low.
    /// </summary>
    protected override bool _value =>
        Exists<CurrentLevelStatusPlaying>() && Exists<Player>() && world.Get<Health>(SingletonEntity<Player>()).health <= 1;
}

public struct EnabledWithPlayerHasEquipment : ICondition;
public struct DisabledWithPlayerHasEquipment : ICondition;
public sealed class EnabledWithPlayerHasEquipmentUpdateSystem
    : EnabledUpdateSystem<EnabledWithPlayerHasEquipment, DisabledWithPlayerHasEquipment>
{
    /// <summary>
    /// Having equipment is judged by the charge component, whatever its charge. Whether it can be
    /// used now is the separate question that EnabledWithCanUsePlayerEquipment answers.
    /// </summary>
    protected override bool _value => Exists<PlayerEquipmentCharge>();
}

public struct EnabledWithCanUsePlayerEquipment : ICondition;
public struct DisabledWithCanUsePlayerEquipment : ICondition;
[Requires<PlayerEquipmentCharge>]
public sealed class EnabledWithCanUsePlayerEquipmentUpdateSystem
    : EnabledUpdateSystem<EnabledWithCanUsePlayerEquipment, DisabledWithCanUsePlayerEquipment>
{
    /// <summary>
    /// Reads the singleton without an Exists test, so it relies on the Requires above.
    /// </summary>
    protected override bool _value => Singleton<PlayerEquipmentCharge>().isCharged;
}

public struct EnabledWithActivePowerupDoubleFireRate : ICondition;
public struct DisabledWithActivePowerupDoubleFireRate : ICondition;
public sealed class EnabledWithActivePowerupDoubleFireRateUpdateSystem
    : EnabledUpdateSystem<EnabledWithActivePowerupDoubleFireRate, DisabledWithActivePowerupDoubleFireRate>
{
    /// <summary>
    /// Power-up indicators follow the in-game UI switch as well, so they hide with it while the
    /// power-up itself remains active.
    /// </summary>
    protected override bool _value => Exists<ActivePowerupDoubleFireRate>() && !Exists<InGameUIDisabled>();
}

public struct EnabledWithActivePowerupSlowZombies : ICondition;
public struct DisabledWithActivePowerupSlowZombies : ICondition;
public sealed class EnabledWithActivePowerupSlowZombiesUpdateSystem
    : EnabledUpdateSystem<EnabledWithActivePowerupSlowZombies, DisabledWithActivePowerupSlowZombies>
{
    protected override bool _value => Exists<ActivePowerupSlowZombies>() && !Exists<InGameUIDisabled>();
}
