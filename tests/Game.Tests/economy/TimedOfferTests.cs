/*
 * Follows the flash sales and the rotating hero bundle over hours of game time: when they start,
 * how long they last, and what ends them. Tests move the clock with Wait, either while the game
 * runs or inside the callback of Restart, and issue commands with Play, whose result is the list
 * of crates paid out. Waiting alone decides nothing, so a Play or Settle has to follow before the
 * state is read. Settle runs an extra frame because sales and popups appear one frame after the
 * decision.
 */
using Game.UI;

namespace Game.Tests;

public sealed class TimedOfferTests : EconomyFixture
{
    /// <summary>
    /// A sale counts as running as long as its entity exists. Popups are entities of their own and
    /// can be gone while the sale goes on.
    /// </summary>
    private (bool weapon, bool xp) _sales => (_world.Any<ActiveFlashWeaponSale>(), _world.Any<ActiveFlashXPSale>());
    private (bool weapon, bool xp) _popups => (_world.Any<FlashWeaponSalePopup>(), _world.Any<FlashXPSalePopup>());
    private int _bundle => _world.Singleton<SelectedHeroBundle>().selectedBundleIndex;

    /// <summary>
    /// Three weapon levels or two hero levels make a run, and one fewer is not enough. The run has
    /// stalled only if the next upgrade cannot be bought. Weapon level 3 needs 400 coins and 9
    /// cards, so 8 cards start a sale and 9 do not. Hero level 2 needs 300 coins and 30 XP, so 29
    /// XP starts one and 30 does not.
    /// </summary>
    [Theory]
    [InlineData(4, "setWeaponUpgradeLevel 1 3", true, false)]
    [InlineData(3, "setWeaponUpgradeLevel 1 3; setCharacterUpgradeLevel 0 2", false, false)] // still in the tutorial
    [InlineData(4, "setWeaponUpgradeLevel 1 2; setCharacterUpgradeLevel 0 1", false, false)]
    [InlineData(4, "setWeaponUpgradeLevel 1 3; giveCoins 400; setWeaponCards 1 8", true, false)]
    [InlineData(4, "setWeaponUpgradeLevel 1 3; giveCoins 400; setWeaponCards 1 9", false, false)]
    [InlineData(4, "setCharacterUpgradeLevel 0 2; giveCoins 300; giveCharacterXP 29", false, true)]
    [InlineData(4, "setCharacterUpgradeLevel 0 2; giveCoins 300; giveCharacterXP 30", false, false)]
    public void A_sale_starts_when_a_run_of_upgrades_stalls(int levelsCleared, string lines, bool weaponSale, bool xpSale)
    {
        RestartWithSave(("chapter_level_index_0", levelsCleared));
        Settle(lines);
        Assert.Equal((weaponSale, xpSale), _sales);
        Assert.Equal(_sales, _popups);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sale_lasts_an_hour_whether_or_not_the_game_is_running(bool isClosedAtTheEnd)
    {
        StartBothSales();
        // The 59 minutes pass between the two sessions, so the sale's start has to come from the
        // save. The popups do not return with it.
        _game.Restart(() => Wait(minutes: 59));
        Assert.Equal(((true, true), (false, false)), (_sales, _popups));

        // Completes the hour. The sale then has to go either when the next session loads it or in
        // a frame of the running one.
        Wait(minutes: 1);
        if (isClosedAtTheEnd)
            _game.Restart();
        Settle();
        Assert.Equal((false, false), _sales);
        Assert.Empty(Play("giveFlashSaleWeapon"));
    }

    [Theory]
    [InlineData(23.9, false)]
    [InlineData(24, true)]
    public void Taking_a_sale_ends_it_and_the_next_waits_a_day(double hours, bool startsAgain)
    {
        StartBothSales();
        // The command is given twice, yet one crate comes back.
        Assert.Equal([new(new(coins: 73, weaponCards: 74), CrateType.Pack, 1)], Play("giveFlashSaleWeapon; giveFlashSaleWeapon"));
        Play("giveFlashSaleXP");
        Assert.Equal(((false, false), (false, false)), (_sales, _popups));

        Wait(hours);
        // Another weapon and another hero are used, because weapon 1 and hero 0 already stand at
        // these levels and setting them again would be no upgrade.
        Settle("setWeaponUpgradeLevel 2 3; setCharacterUpgradeLevel 1 2");
        Assert.Equal((startsAgain, startsAgain), _sales);
    }

    [Fact]
    public void A_sale_that_runs_ends_on_time_after_a_prestige_has_closed_the_sales()
    {
        StartBothSales();
        // Prestige puts the first chapter back to its start, below the four levels that sales
        // need. That stops new sales but must not cut short the two that run.
        Play("completeAllChapters; prestige");
        _game.Restart(() => Wait(minutes: 30));
        Assert.Equal((true, true), _sales);

        Wait(minutes: 30);
        Settle();
        Assert.Equal((false, false), _sales);
        Assert.Empty(Play("giveFlashSaleWeapon"));

        // After a day the same upgrades would start new sales, as the test above shows, so here
        // only the prestige holds them back.
        Wait(hours: 24);
        Settle("setWeaponUpgradeLevel 2 3; setCharacterUpgradeLevel 1 2");
        Assert.Equal((false, false), _sales);
    }

    [Fact]
    public void Upgrades_of_an_earlier_session_do_not_count()
    {
        RestartWithSave(("chapter_level_index_0", 4));
        Settle("setWeaponUpgradeLevel 1 2");
        // Two of the three levels were gained before the pause. After 31 minutes away the count
        // starts afresh, so the third level is a run of one.
        _game.host.SetPaused(true);
        Wait(minutes: 31);
        _game.host.SetPaused(false);
        Settle();
        Settle("setWeaponUpgradeLevel 1 3");
        Assert.Equal((false, false), _sales);
    }

    [Fact]
    public void The_hero_bundle_goes_round_the_locked_heroes_until_none_is_left()
    {
        // 23.9 hours change nothing and another 0.1 completes the day, so time spent with the game
        // closed adds up across restarts.
        _game.Restart(() => Wait(hours: 23.9));
        Assert.Equal(0, _bundle);
        _game.Restart(() => Wait(hours: 0.1));
        Assert.Equal(1, _bundle);
        Wait(hours: 24);
        Play();
        Assert.Equal(0, _bundle);

        // Taking bundle 0 moves the offer to bundle 1 at once, without waiting for the day to end.
        Play("giveHeroBundle 0");
        Assert.Equal(1, _bundle);
        Wait(hours: 24);
        Play();
        // With one locked hero left the offer stays on bundle 1, but its start time is renewed, so
        // the round did take place.
        Assert.Equal(new(_game.host.utcNow, 1), _world.Singleton<SelectedHeroBundle>());

        // Hero 2 was the last one locked. The selection is removed and a restart must not bring it
        // back.
        Settle("setCharacterUnlocked 2 1");
        Assert.False(_world.Any<SelectedHeroBundle>());
        _game.Restart();
        Assert.False(_world.Any<SelectedHeroBundle>());
    }

    // One frame decides, and the next sees the entities.
    private void Settle(string lines = "")
    {
        Play(lines);
        Play();
    }

    /// <summary>
    /// Leaves both sales running with their popups, started at the current clock time, so that
    /// waits can be counted from here.
    /// </summary>
    private void StartBothSales()
    {
        RestartWithSave(("chapter_level_index_0", 4));
        Settle("setWeaponUpgradeLevel 1 3; setCharacterUpgradeLevel 0 2");
    }
}
