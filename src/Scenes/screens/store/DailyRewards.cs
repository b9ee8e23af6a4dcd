/*
 * Builds the popup with the daily rewards: a list of days, and under it either the claim button or
 * a countdown. DailyRewardScrollView gets BuildDay as the recipe for a row. Each row holds the
 * looks of all four states at once, and ShownOn ties every piece to the state in which it is
 * visible. DailyRewardScrollViewItem receives the prizes and texts of the row.
 */
using Game.UI;
using static Engine.Alignment;
using static Game.UI.DailyRewardState;

namespace Game.Scenes;

/// <summary>The week of rewards, and the button that claims today's.</summary>
public static class DailyRewards
{
    private const string _close = "setDailyRewardMenuVisible 0";
    private const float _rowWidth = 840, _rowHeight = 150;

    public static void AddTo(SceneObject root)
    {
        var screen = root.AddScreen("daily rewards", Layer.Popup).ShownWhen<EnabledWithDailyRewardMenu>();
        var card = screen.AddPopup("DAILY REWARDS", 940, 1490, _close, Hue.Gold).At(0, -20);
        // Leaves 1490 - 260 - 90 = 1140 of height. Seven rows need 7 * 150 + 6 * 10 + 2 * 10 =
        // 1130, so a week just fits without scrolling.
        var list = card.AddList(spacing: 10, padding: 10).Stretched(20, 260, 20, 90);
        list.Add(new DailyRewardScrollView
        {
            itemPrefab = new(BuildDay),
            itemsParent = list.Content().Get<LayoutRect>(),
            dailyRewardList = Host.current.content.Get<DailyRewardListAuthoring>("daily_rewards"),
        });

        // Claims and then closes the popup with the same line as its close button. The countdown
        // below has the same size and place and the opposite condition, so one takes over from the
        // other.
        card.AddButton(StoreWidgets.claimCaption, Hue.Green, 600, 170).At(Bottom, 0, 148).Runs("claimDailyReward").Runs(_close)
            .Pulsing(0.03f).ShownWhen<EnabledWithDailyRewardAvailable>();
        var waiting = card.AddInset().Named("daily timer").Sized(600, 170).At(Bottom, 0, 148)
            .ShownWhen<DisabledWithDailyRewardAvailable>();
        waiting.AddIcon("icon_clock", 120).At(Left, 130, 0);
        waiting.AddValue("", 50).At(60, 0).Shows<DailyRewardCooldownText>();
    }

    private static SceneObject BuildDay()
    {
        var row = ElementPlacement.NewElement("day").Sized(_rowWidth, _rowHeight);
        row.AddPanel(Hue.Indigo).ShownOn(Unavailable);
        row.AddPanel(Hue.Blue).ShownOn(Pending);
        row.AddShowcase(Hue.Gold, _rowWidth, _rowHeight, Vector2.Zero, 900).ShownOn(Available);
        row.AddSurface("panel_dark").ShownOn(Claimed);

        var day = row.AddLabel("", 50).Pinned(Left, 36, 6);
        var prizes = row.AddRow(20).Pinned(Left, 216, 6);
        // Every row gets all six kinds of prize, and the item is given each of them. The crates
        // have a fixed "x1", which is why only the other four also hand over an amount text.
        var (freeCrate, premiumCrate) = (AddPrize("icon_crate_free", "x1"), AddPrize("icon_crate_premium", "x1"));
        var (coins, gems) = (AddPrize(Currency.coins.icon), AddPrize(Currency.gems.icon));
        var (xp, cards) = (AddPrize(Currency.xp.icon), AddPrize("icon_cards"));

        // Added after the prizes so that it lies over them and dims them, and before the tick,
        // which stays bright.
        row.AddSurface("rounded").Tinted(Theme.night.Faded(0.5f)).Stretched(6).ShownOn(Claimed);
        row.AddIcon("icon_tick", 104).Named("claimed").At(Right, -86, 6).ShownOn(Claimed);
        row.AddTag("TODAY", Hue.Green, 36).At(Right, -112, 6).Pulsing(0.06f).ShownOn(Available);
        row.AddIcon("icon_clock", 88).Named("next").At(Right, -86, 6).ShownOn(Pending);
        row.AddIcon("icon_lock", 68).At(Right, -86, 6).ShownOn(Unavailable);

        return row.With(new DailyRewardScrollViewItem
        {
            dayText = day.Value(),
            freeCrateIcon = freeCrate,
            premiumCrateIcon = premiumCrate,
            coinsIcon = coins,
            coinsAmountText = coins.Value(),
            gemsIcon = gems,
            gemsAmountText = gems.Value(),
            xpIcon = xp,
            xpAmountText = xp.Value(),
            weaponCardsIcon = cards,
            weaponCardsAmountText = cards.Value(),
            weaponCardsIconImage = cards.FindAll<Image>().First(),
            weaponCardSpriteCommon = Theme.Sprite("icon_cards_common"),
            weaponCardSpriteRare = Theme.Sprite("icon_cards_rare"),
            weaponCardSpriteEpic = Theme.Sprite("icon_cards_epic"),
        });

        SceneObject AddPrize(string icon, string text = "")
        {
            var prize = prizes.AddRow(8);
            prize.AddIcon(icon, 108);
            prize.AddValue(text, 46);
            return prize;
        }
    }

    /// <summary>
    /// Writes the wanted state onto the element for the condition to compare with. An element
    /// without DailyRewardStates would give that condition nothing to go by, so the two are set
    /// together here.
    /// </summary>
    private static SceneObject ShownOn(this SceneObject element, DailyRewardState states) =>
        element.Author(new DailyRewardStates(states)).ShownWhen<EnabledWithDailyRewardState>();
}
