/*
 * Shops in a booted game: sections, purchases, crates, monthly cards, offer popups and daily
 * rewards. The tests tap what a player would tap and compare the change in the wallet with what
 * the button, tile or popup showed, or with the game's content. CollectCrates comes between a
 * claim and the look at the wallet or at the store, since prizes arrive in crates that open over
 * the screen. Waiting times pass by moving the game's clock, followed by a few frames to let the
 * screen catch up.
 */
using Game.Scenes;
using Game.UI;

namespace Game.Tests;

public sealed class StoreScreenTests : IDisposable
{
    private readonly TestGame _game = TestGame.Boot();

    private StoreMenuSelection _section => _game.world.Singleton<StoreMenu>().selection;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_list_the_section_buttons_and_the_menu_follow_each_other()
    {
        _game.Tap("openStoreCoins top_bar");
        _game.StepSeconds(0.5f);
        Assert.NotNull(_game.FindButton("coin pack 0"));
        // The button of the section in view cannot be found: COINS is missing here, and CRATES is
        // back once the drag below has moved on to another section.
        Assert.Null(_game.FindButton("COINS"));

        _game.Tap("CRATES");
        _game.Step();
        Assert.Equal(StoreMenuSelection.Crates, _section);
        Assert.NotNull(_game.FindButton("free crate"));

        // Scrolls the list by hand, with no section button involved, and the selection must follow
        // from Crates to Special.
        _game.Drag(new(540, 1300), new(540, 900), frames: 60);
        Assert.Equal(StoreMenuSelection.Special, _section);
        Assert.NotNull(_game.FindButton("CRATES"));

        _game.Tap("openStoreGems top_bar");
        _game.Step();
        Assert.Equal(StoreMenuSelection.Gems, _section);
        Assert.NotNull(_game.FindButton("giveGemPack 5"));

        _game.Tap("battle tab");
        _game.StepSeconds(0.5f);
        _game.Tap("store tab");
        _game.StepSeconds(0.5f);
        // The store was left at Gems, yet its tab opens it at Special again: the section does not
        // outlive the menu.
        Assert.Equal(StoreMenuSelection.Special, _section);
        Assert.NotNull(_game.FindButton("giveHeroBundle 0"));
    }

    [Theory]
    [InlineData("CRATES", "premium crate")]
    [InlineData("CRATES", "epic crate")]
    [InlineData("CRATES", "legendary crate")]
    [InlineData("COINS", "coin pack 0")]
    [InlineData("COINS", "coin pack 1")]
    [InlineData("COINS", "coin pack 2")]
    public void A_purchase_costs_what_its_button_says_and_a_gem_less_leads_to_the_gem_packs(string section, string button)
    {
        _game.Tap("store tab");
        _game.Tap(section);
        _game.StepSeconds(0.5f);
        // The price comes from the button itself, which must hold one text that is a whole number,
        // so the test follows a change of prices.
        var price = int.Parse(_game.TextsOf(button).Single());

        _game.wallet.gems = price - 1;
        _game.Tap(button);
        _game.Step();
        Assert.Equal(price - 1, _game.wallet.gems);
        Assert.NotNull(_game.FindButton("giveGemPack 5"));

        _game.wallet.gems = price;
        // The failed purchase moved the list on to the gem packs, so the section has to be chosen
        // again before the button can be tapped.
        _game.Tap(section);
        _game.Tap(button);
        Assert.Equal(0, _game.wallet.gems);
    }

    [Fact]
    public void A_crate_holds_as_many_cards_as_its_tile_promises()
    {
        _game.wallet.gems = 1000;
        _game.Tap("store tab");
        _game.Tap("CRATES");
        _game.StepSeconds(0.5f);
        // The tile's second text has the form "x 20-30": cut after the first two characters and
        // split at the dash, it gives the bounds 20 and 30, both of which are allowed below.
        var bounds = _game.TextsOf("LEGENDARY")[1]["x ".Length..].Split('-').Select(int.Parse).ToArray();
        var before = _game.world.SingletonBuffer<WeaponUpgradeProgress>()[0].cards;

        _game.Tap("legendary crate");
        _game.CollectCrates();
        Assert.InRange(_game.world.SingletonBuffer<WeaponUpgradeProgress>()[0].cards - before, bounds[0], bounds[1]);
    }

    [Fact]
    public void After_its_ad_the_free_crate_shows_a_countdown_until_the_next()
    {
        _game.Tap("store tab");
        _game.TapInStore("free crate");
        _game.CollectCrates();
        // The first crate came without an ad. This tap starts one, which Finish(true) ends as
        // watched, and the countdown replaces the button after that second crate.
        _game.Tap("free crate");
        _game.ads.Finish(true);
        _game.CollectCrates();
        Assert.Null(_game.FindButton("free crate"));
        Assert.Matches(@"^\d\d:\d\d:\d\d$", _game.TextsOf("waiting")[1]);

        _game.clock.Advance(TimeSpan.FromDays(1));
        _game.Step(2);
        Assert.NotNull(_game.FindButton("free crate"));
        Assert.False(_game.Sees("waiting"));
    }

    [Fact]
    public void A_monthly_card_counts_its_days_pays_on_each_and_is_offered_again_once_it_has_lapsed()
    {
        var cards = _game.world.Singleton<MonthlyCardCollection>();
        _game.Tap("store tab");
        _game.TapInStore("giveMonthlyCardLarge");
        _game.CollectCrates();
        Assert.Null(_game.FindButton("giveMonthlyCardLarge"));
        // The day of purchase counts in full, so the text names the whole duration.
        Assert.Contains($"{cards.duration} days remaining", _game.texts);

        _game.Tap("battle tab");
        _game.StepSeconds(0.5f);
        _game.clock.Advance(TimeSpan.FromDays(1));
        // Read after the purchase has been paid out, so that the difference below is the daily
        // gems alone.
        var gems = _game.wallet.gems;
        _game.Tap("setStoreMenuVisible 1 monthly_card");
        _game.Tap("collectMonthlyCardRewards");
        _game.CollectCrates();
        Assert.Equal(gems + cards.largeCard.dailyGems, _game.wallet.gems);
        Assert.False(_game.Sees("monthly gems"));

        // A whole duration on top of the day already gone leads past the end: with 30 days, to day
        // 31. The card must then be on sale again to be tapped.
        _game.clock.Advance(TimeSpan.FromDays(cards.duration));
        _game.TapInStore("giveMonthlyCardLarge");
    }

    [Theory]
    [InlineData("setGemOfferMenuVisible", "gem offer")]
    [InlineData("setSpecialOfferMenuVisible", "special offer")]
    [InlineData("setSpecialOfferMenuEliteVisible", "elite offer")]
    [InlineData("setHeroBundlePopupVisible", "hero bundle")]
    [InlineData("setFlashWeaponSalePopupVisible", "flash weapon sale")]
    [InlineData("setFlashXPSalePopupVisible", "flash xp sale")]
    public void An_offer_opens_from_its_icon_pays_what_it_shows_and_closes(string command, string popup)
    {
        _game.WithEveryOffer().Tap($"{command} 1");
        _game.StepSeconds(1);
        var before = _game.wallet;
        // Read before CLAIM, because the popup and its texts are gone afterwards.
        var promised = (Shown("Coins"), Shown("Gems"), Shown("Hero XP"));

        _game.Tap("CLAIM");
        _game.CollectCrates();
        var after = _game.wallet;
        // If no text were found, three zeros would agree with a claim that paid nothing.
        Assert.NotEqual((0, 0, 0), promised);
        Assert.Equal(promised, (after.coins - before.coins, after.gems - before.gems, after.characterXP - before.characterXP));
        Assert.False(_game.Sees(popup));

        // Takes the last text beside the prize and keeps its digits, so "+1,500" gives 1500. A
        // prize that the popup does not show counts as 0.
        int Shown(string prize) => _game.TextsOf(prize) is [.., var amount] ? int.Parse([.. amount.Where(char.IsDigit)]) : 0;
    }

    [Theory]
    [InlineData("setGemOfferMenuVisible 1", "CLAIM", 0)]
    [InlineData("setFlashXPSalePopupVisible 1", "CLAIM", 0)]
    [InlineData("setFlashXPSalePopupVisible 1", "CLAIM", 1)] // its popup closes a frame after the tap
    [InlineData("setStoreMenuVisible 1 x", "giveGemPackOffer", 0)]
    [InlineData("setStoreMenuVisible 1 x", "giveMonthlyCardSmall", 0)]
    public void A_second_finger_on_a_one_time_offer_takes_nothing_more(string open, string claim, int framesBetween)
    {
        var content = TestGame.content;
        var (xpSale, smallCard) = (content.Get<FlashSaleCollectionAuthoring>("flash_sales").xpSale,
            content.Get<MonthlyCardCollectionAuthoring>("monthly_cards").smallCard);
        // Expected prizes come from the content, not the screen: coins and XP for the flash sale,
        // gems for the small monthly card, and the gem pack's gems for the two remaining rows.
        var (coins, gems, xp) = open.StartsWith("setFlashXP", StringComparison.Ordinal) ? (xpSale.coins, 0, xpSale.xp)
            : claim == "giveMonthlyCardSmall" ? (0, smallCard.gems, 0)
            : (0, Offers.packs.gemPackOffer.gems, 0);

        _game.WithEveryOffer().Run(open);
        _game.StepSeconds(1);
        if (open.StartsWith("setStore", StringComparison.Ordinal))
            _game.ScrollTo(claim, within: "store");
        var before = _game.wallet;
        // One point serves both fingers and is taken beforehand, as the first tap may remove the
        // button.
        var point = _game.PointOn(_game.FindButton(claim)!.sceneObject)!.Value / Canvas.panelSize;
        // With 0 frames between, both taps fall into one frame; with 1, the second lands a frame
        // after the first. Either way the prize must be paid once.
        for (var finger = 0; finger < 2; finger++)
        {
            _game.host.input.FeedTouch(finger, TouchPhase.Began, point);
            _game.host.input.FeedTouch(finger, TouchPhase.Ended, point);
            _game.Step(framesBetween);
        }

        _game.Step();
        _game.CollectCrates();
        var after = _game.wallet;
        Assert.Equal(
            (coins, gems, xp), (after.coins - before.coins, after.gems - before.gems, after.characterXP - before.characterXP));
    }

    [Theory]
    [InlineData("giveSpecialOffer", false)]
    [InlineData("giveGemPackOffer", false)]
    [InlineData("giveHeroBundle 0", false)]
    [InlineData("givePackHeroUpgrade", true)]
    [InlineData("givePackWeaponBooster", true)]
    public void A_claimed_banner_leaves_the_store_unless_it_is_a_pack(string line, bool stays)
    {
        var before = _game.WithEveryOffer().wallet;
        _game.Tap("store tab");
        _game.TapInStore(line);
        _game.CollectCrates();
        // Proves that the claim went through; a tap without effect would leave the button in place
        // and pass for a pack.
        Assert.NotEqual(before, _game.wallet);
        Assert.Equal(stays, _game.FindButton(line) is not null);
    }

    [Fact]
    public void The_weapon_sale_follows_its_weapon()
    {
        var (weapons, sales) = (Offers.weapons.weapons, _game.world.Singleton<FlashSaleCollection>());
        // Found by rarity, so the test does not depend on where an epic weapon stands in the list.
        // Weapon 0 is expected to fall under the common sale.
        var epic = Array.FindIndex(weapons, weapon => weapon.rarity == WeaponRarity.Epic);
        _game.WithEveryOffer(weaponOnSale: 0).Tap("setFlashWeaponSalePopupVisible 1");
        _game.StepSeconds(1);
        Assert.Equal(["Cards", $"+{sales.commonSale.weaponCards}"], _game.TextsOf("Cards"));

        // Changes the weapon while the popup is open: within two frames the amount, the name and
        // the icon must all follow.
        _game.world.Singleton<ActiveFlashWeaponSale>().weaponIndex = (byte)epic;
        _game.Step(2);
        Assert.Equal(["Cards", $"+{sales.epicSale.weaponCards}"], _game.TextsOf("Cards"));
        Assert.Contains($"{weapons[epic].displayName}\ncards", _game.texts);
        Assert.Equal(weapons[epic].icon, _game.world.Singleton<FlashWeaponSaleIcon>().icon.sprite);
    }

    [Fact]
    public void An_offer_that_lapses_in_its_popup_can_only_be_closed()
    {
        _game.WithEveryOffer().Tap("setSpecialOfferMenuVisible 1");
        // Moves on by the offer's whole duration while its popup is open, which must take CLAIM
        // away and leave OFFER ENDED to close it.
        _game.clock.Advance(TimeSpan.FromHours(Offers.packs.specialOffer.duration));
        _game.StepSeconds(1);
        Assert.Null(_game.FindButton("CLAIM"));

        _game.Tap("OFFER ENDED");
        _game.StepSeconds(1);
        Assert.False(_game.Sees("special offer") || _game.Sees("SPECIAL OFFER"));
    }

    [Fact]
    public void The_back_key_always_closes_the_popup_on_top()
    {
        // Listed from the top of the stack down, and opened in the same order. The gem store,
        // opened first, must still lie on top, so the time of opening does not decide.
        string[] commands =
        [
            "setGemStoreMenuVisible", "setGemOfferMenuVisible", "setSpecialOfferMenuVisible", "setSpecialOfferMenuEliteVisible",
            "setFlashWeaponSalePopupVisible", "setFlashXPSalePopupVisible", "setHeroBundlePopupVisible",
            "setDailyRewardMenuVisible",
        ];
        _game.WithEveryOffer();
        foreach (var command in commands)
            _game.Run($"{command} 1");

        foreach (var command in commands)
        {
            _game.StepSeconds(0.5f);
            // The command on the close button tells whose it is: "setGemStoreMenuVisible 0" in the
            // first round. The key must then close that same popup, or the next round finds the
            // wrong button.
            Assert.Equal($"{command} 0", _game.FindButton("close")?.sceneObject.Get<ConsoleCommandButton>().input);
            _game.Press(Key.Escape);
        }
    }

    [Fact]
    public void A_daily_reward_is_ticked_off_and_the_next_one_waits()
    {
        var rewards = _game.world.Singleton<DailyRewardList>().blob.rewards;
        var coins = _game.wallet.coins;
        _game.Tap("daily icon");
        _game.StepSeconds(0.5f);
        Assert.Equal(["Day 1", $"x{rewards[0].coins}", "TODAY"], _game.TextsOf("Day 1"));
        // Rewards count from zero, so Day 6 shows rewards[5]; it has one text more than Day 1, the
        // "x1" before its gems.
        Assert.Equal(["Day 6", "x1", $"x{rewards[5].gems}"], _game.TextsOf("Day 6"));

        _game.Tap("CLAIM");
        _game.CollectCrates();
        Assert.Equal(coins + rewards[0].coins, _game.wallet.coins);
        _game.Tap("daily icon");
        _game.StepSeconds(0.5f);
        Assert.Null(_game.FindButton("CLAIM"));
        Assert.True(_game.Sees("claimed") && _game.Sees("daily timer"));

        _game.clock.Advance(TimeSpan.FromDays(1));
        // The popup stays open over the change of day, and TODAY must move to Day 2 within two
        // frames.
        _game.Step(2);
        Assert.Contains("TODAY", _game.TextsOf("Day 2"));
    }

    [Fact]
    public void A_player_short_of_gems_claims_some_over_the_lost_level_and_continues()
    {
        _game.wallet.gems = 0;
        _game.StartLevel().BeginPlay().LoseLevel().Tap("CONTINUE");
        // CONTINUE without gems has opened the gem store over the lost level. The pack's crates
        // must be collected before CONTINUE can be tapped again, and the level must then be
        // playing within five seconds.
        _game.Tap("giveGemPack 5");
        _game.CollectCrates();
        _game.Tap("CONTINUE");
        _game.StepUntil(_game.world.Exists<CurrentLevelStatusPlaying>, maxSeconds: 5);
    }
}
