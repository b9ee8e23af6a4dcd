/*
 * Boots a full game per test and checks when conditions show or hide scene elements. The tests
 * build bare elements with Following or Element, and both already run one frame, so an assert
 * right after building sees the condition's first result. State that this first frame must see is
 * set before the element is built; later changes, made by console lines or through world
 * singletons, need a further Step to show. The two dormant systems at the end leave out the
 * creation of their queries and serve the test of that error.
 */
using Game.Scenes;

namespace Game.Tests;

public sealed class ConditionTests : IDisposable
{
    private readonly TestGame _game = TestGame.Boot();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Both_tags_follow_their_condition_in_the_frame_in_which_it_changes()
    {
        // The two elements carry opposite tags of one state, so their flags must be each other's
        // inverse: (false, true) while the menu is closed, (true, false) once it is open.
        var (shown, hidden) = (_game.Following<EnabledWithQuitMenu>(), _game.Following<DisabledWithQuitMenu>());
        Assert.Equal((false, true), (shown.active, hidden.active));

        _game.Run("setQuitMenuVisible 1");
        // Just one frame follows the command, so a condition that reacted a frame late would fail
        // here.
        _game.Step();
        Assert.Equal((true, false), (shown.active, hidden.active));
    }

    [Fact]
    public void Only_the_first_receiver_of_an_element_acts()
    {
        var element = _game.Element(element =>
        {
            element.Add<Canvas>();
            element.Add<Button>();
            // The button's receiver is authored before the canvas's, yet the canvas is the one
            // expected to act, so the order of authoring does not decide which receiver comes
            // first.
            element.Author<EnabledWithQuitMenu>().Author<UIDisabledReceiverButton>().Author<UIDisabledReceiverCanvas>();
        });
        // The quit menu is closed, so the condition is off: the canvas is disabled, while the
        // button stays interactable because its receiver is passed over.
        Assert.Equal((false, true), (element.Get<Canvas>().enabled, element.Get<Button>().interactable));
    }

    [Fact]
    public void An_element_that_would_flicker_or_could_not_hide_is_refused()
    {
        // Following has already authored one condition, so the callback makes this the second on
        // the same element.
        AssertRefused("expected one condition",
            () => _game.Following<EnabledWithQuitMenu>(each => each.Author<EnabledWithTopBar>()));
        AssertRefused("expected a receiver", () => _game.Element(each => each.Author<EnabledWithQuitMenu>()));
        // A canvas receiver without a Canvas on the element counts as no receiver, because there
        // would be nothing to switch off.
        AssertRefused("expected a receiver",
            () => _game.Element(each => each.Author<EnabledWithQuitMenu>().Author<UIDisabledReceiverCanvas>()));
    }

    [Theory]
    [InlineData("selectWepon", "selectWepon 0")]
    [InlineData("setStoreMenuVisible", "setStoreMenuVisible 0")]
    public void A_line_that_does_not_prepare_is_refused_on_a_hidden_button_and_in_a_list(string command, string line)
    {
        // The button is made inactive while it is built, so the refusal must come from conversion
        // and cannot wait until the button is shown or clicked.
        AssertRefused($"it runs '{line}'", () => _game.Element(each => each.With(new Button()).Runs(line).active = false));
        AssertRefused($"it runs '{line}'", () => _game.Element(each => each.Add(new WeaponScrollView
        {
            weaponList = AssetReferences.instance.weaponCollection,
            itemsParent = each.Get<LayoutRect>(),
            itemPrefab = new(() =>
                new SceneObject("item").With(new WeaponScrollViewItem { selectWeaponConsoleCommand = command })),
        })));
    }

    [Fact]
    public void Each_item_of_a_list_follows_its_own_weapon()
    {
        // ToList builds the three elements now. Left lazy, the query would build them at the
        // assert, after the command has run.
        var items = Enumerable.Range(0, 3).Select(index => new WeaponIndex { value = (byte)index })
            .Select(weapon => _game.Following<EnabledWithWeaponUnlocked>(item => item.Author(weapon))).ToList();
        // Weapon 2 gets one card and becomes unlocked, weapon 0 is unlocked from the start and
        // weapon 1 stays locked, hence true, false, true.
        _game.Run("setWeaponCards 2 1");
        _game.Step();
        Assert.Equal([true, false, true], items.Select(item => item.active));
    }

    [Fact]
    public void The_hero_badge_clears_at_the_last_level()
    {
        var badge = _game.Following<EnabledWithCanPurchaseCharacterUpgrade>();
        Assert.False(badge.active);

        // The wallet is filled to the limit so that a lack of coins or XP cannot be what clears
        // the badge at the end; only the last level can.
        _game.world.Singleton<Wallet>().Add(coins: int.MaxValue, characterXP: int.MaxValue);
        _game.Step();
        Assert.True(badge.active);

        var hero = _game.world.Singleton<CharacterCollection>().blob.characters[0];
        _game.Run($"setCharacterUpgradeLevel 0 {hero.maxUpgradeLevel}");
        _game.Step();
        Assert.False(badge.active);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)] // the day's own state counts whole minutes
    [InlineData(60, true, true)]
    public void The_daily_reward_comes_due_after_its_cooldown(int secondsPast, bool badge, bool day)
    {
        // Time stands still, because each Following runs a frame and would otherwise add to the
        // seconds past the cooldown.
        _game.frameTime = 0;
        _game.Run("setDailyRewardMenuVisible 1");
        var cooldown = TimeSpan.FromMinutes(_game.world.Singleton<DailyRewardList>().blob.cooldown);
        // The last claim is placed so that the cooldown ran out secondsPast ago. With 0 it has run
        // out exactly and nothing is due yet; with 1 the badge is on but the day is not available
        // until 60.
        _game.world.Singleton<DailyRewardProgress>() = new(3, _game.host.utcNow - cooldown - TimeSpan.FromSeconds(secondsPast));

        Assert.Equal(badge, _game.Following<EnabledWithDailyRewardAvailable>().active);
        Assert.Equal(day, IsIn(3, DailyRewardState.Available));
        Assert.True(IsIn(2, DailyRewardState.Claimed) && IsIn(4, DailyRewardState.Unavailable));

        // Each call builds a new element for one day and one state, and tells whether its first
        // frame left it active.
        bool IsIn(int index, DailyRewardState state) => _game.Following<EnabledWithDailyRewardState>(
            item => item.Author(new DailyRewardIndex(index)).Author(new DailyRewardStates(state))).active;
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0.5, false, false)]
    [InlineData(3600, true, false)]
    public void The_special_offer_needs_a_whole_second_left(double secondsLeft, bool used, bool available)
    {
        _game.frameTime = 0;
        var duration = TimeSpan.FromHours(_game.world.Singleton<GemPackCollection>().blob.specialOffer.duration);
        // Solved backwards from the time left: an offer shown one duration ago, plus secondsLeft,
        // has just secondsLeft to run. A value of 0.5 is less than a whole second and already
        // counts as over.
        GameSaveData.specialOfferShownTime = _game.host.utcNow - duration + TimeSpan.FromSeconds(secondsLeft);
        GameSaveData.specialOfferUsed = used;
        Assert.Equal(available, _game.Following<EnabledWithSpecialOfferAvailable>().active);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_booster_pack_is_offered_from_its_first_level(int levelsToGo, bool available)
    {
        _game.world.SingletonBuffer<ChapterProgress>()[0].levelIndex = 2;
        ref var packs = ref _game.world.Singleton<GemPackCollection>().blob;
        // The local is a ref, so assigning the changed copy writes into the blob that the
        // condition reads. With the player at level index 2, the first level becomes 1, 2 or 3,
        // and only 3 is still ahead.
        packs = packs with { packWeaponBooster = packs.packWeaponBooster with { firstAvailableLevel = 2 + levelsToGo } };
        Assert.Equal(available, _game.Following<EnabledWithPackWeaponBoosterAvailable>().active);
    }

    [Fact]
    public void A_condition_that_never_built_its_queries_says_so_each_frame_and_leaves_its_elements_alone()
    {
        // The element also carries a WeaponIndex, so that it has the component which the per-item
        // system asks for.
        var element = _game.Following<EnabledWithNothing>(item => item.Author(new WeaponIndex()));
        // The results are dropped: the calls are made to bring the dormant systems into the game.
        _game.host.GetSystem<ForgetfulCondition>();
        _game.host.GetSystem<ForgetfulItemCondition>();
        _game.log.Clear();
        _game.Step(3);
        // Both systems answer false, so either would have hidden the element had it acted.
        Assert.True(element.active);
        Assert.Equal(3, _game.log.Count(line => line == "QUERIES NOT INITIALIZED: Game.Tests.ForgetfulCondition"));
        Assert.Equal(3, _game.log.Count(line => line == "QUERIES NOT INITIALIZED: Game.Tests.ForgetfulItemCondition"));
    }

    /// <summary>
    /// Throws accepts exactly a ContentException, not a derived type, and the complaint needs to be
    /// only a part of its message.
    /// </summary>
    private static void AssertRefused(string complaint, Action build) =>
        Assert.Contains(complaint, Assert.Throws<ContentException>(build).Message);
}

public struct EnabledWithNothing : ICondition;
public struct DisabledWithNothing : ICondition;

/// <summary>Takes over the creation step and forgets its queries.</summary>
[Dormant]
public sealed class ForgetfulCondition : EnabledUpdateSystem<EnabledWithNothing, DisabledWithNothing>
{
    protected override bool _value => false;

    /// <summary>
    /// Leaving out the base call is what keeps the queries from being built.
    /// </summary>
    protected override void OnCreate() { }
}

[Dormant]
public sealed class ForgetfulItemCondition : EnabledPerComponentUpdateSystem<EnabledWithNothing, DisabledWithNothing, WeaponIndex>
{
    protected override void OnCreate() { }

    protected override bool GetEnabled(WeaponIndex index, Entity element) => false;
}
