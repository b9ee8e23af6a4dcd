/*
 * Builds two columns of icons over the main menu, each of which runs the console line that opens a
 * popup or the store. AddIcon draws an icon, and AddOffer fills one from an Offer and lets that
 * offer attach its own visibility and time left. The conditions are set once, here, and work by
 * themselves afterwards.
 */
using Game.UI;
using static Engine.Alignment;

namespace Game.Scenes;

/// <summary>The ways to the rewards and offers, down both sides of the main menu.</summary>
public static class OfferIcons
{
    private const float _top = 450, _margin = 12;

    public static void AddTo(SceneObject root)
    {
        // The inner element carries the second condition, so the icons need both the main menu and
        // the first lessons behind them.
        var icons = root.AddScreen("offer icons", Layer.Menu + 1).ShownWhen<EnabledWithMainMenu>()
            .AddElement("icons").ShownAfterFirstLessons();

        var left = icons.AddColumn(14).Pinned(TopLeft, _margin, -_top).SlidesIn(-240, 0);
        // The order of the chain matters. Here the condition follows AddBadge and hides only the
        // badge, so the daily icon stays; on COLLECT it comes before AddBadge and hides the whole
        // icon.
        AddIcon(left, "DAILY", "icon_calendar", Hue.Gold, "setDailyRewardMenuVisible 1").Named("daily icon")
            .AddBadge().At(TopRight, -30, -14).ShownWhen<EnabledWithDailyRewardAvailable>();
        AddIcon(left, "COLLECT", "offer_monthly_large", Hue.Red, "setStoreMenuVisible 1 monthly_card")
            .ShownWhen<EnabledWithMonthlyCardRewardsAvailable>().AddBadge().At(TopRight, -30, -14);
        AddOffer(left, Offers.gems);
        foreach (var bundle in Offers.heroBundles)
            AddOffer(left, bundle).AddIcon("offer_special", 84).At(TopRight, -22, -112);

        var right = icons.AddColumn(14).Pinned(TopRight, -_margin, -_top).SlidesIn(240, 0);
        AddOffer(right, Offers.special);
        AddOffer(right, Offers.elite);
        var weaponSale = AddOffer(right, Offers.flashWeaponSale);
        weaponSale.AddIcon("icon_bolt", 76).At(TopRight, -30, -24).Pulsing(0.12f);
        // Finds the picture by the emblem's name, which works because AddIcon was given that
        // emblem as its picture. If no element had that name, the lookup would fail while the
        // screen is built.
        weaponSale.Add(new FlashWeaponSaleIcon
        {
            weaponIcons = [.. Offers.weapons.weapons.Select(weapon => weapon.icon)],
            icon = weaponSale.FindNamed(Offers.flashWeaponSale.emblem)!.Get<Image>(),
        });
        AddOffer(right, Offers.flashXPSale);
    }

    private static SceneObject AddOffer(SceneObject column, Offer offer)
    {
        var icon = AddIcon(column, offer.title, offer.emblem, offer.hue, $"{offer.popupCommand} 1");
        // Both hooks are optional: an offer without them gets an icon with no condition and no
        // timer of its own.
        offer.showWhileOffered?.Invoke(icon);
        offer.showTimeLeft?.Invoke(icon);
        return icon;
    }

    /// <summary>Its value is the caption under the picture.</summary>
    private static SceneObject AddIcon(SceneObject column, string caption, string picture, Hue hue, string line)
    {
        var icon = column.AddElement(caption).Sized(196, 204).AsButton().Runs(line);
        icon.AddSurface(Theme.Painted("button", hue)).Sized(156, 162).At(Top, 0, -88).AddGlow(Color.white.Faded(0.7f), 170);
        icon.AddIcon(picture, 146).At(Top, 0, -78).Wiggling(3, seconds: 2.4f);
        icon.AddSurface("pill").Across(Bottom, 50).AddValue(caption, 28).Stretched(12, 0, 12, 0);
        return icon;
    }
}
