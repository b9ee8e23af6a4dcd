/*
 * Builds a popup screen for each hero bundle, each flash sale and the elite, special and gem
 * offers, plus one for the gem store. AddTo calls AddOffer with an Offer record, which supplies
 * the texts, the commands and the conditions for showing things. AddOffer returns the card's parts
 * as an OfferCard, which only the flash weapon sale uses, to hand its texts to a component.
 * Opening is left to the conditions; closing runs the popup's command with the flag 0.
 */
using Game.UI;
using static Engine.Alignment;
using static Game.Scenes.StoreWidgets;

namespace Game.Scenes;

/// <summary>The popups that hand something out. Each closes as its item is taken.</summary>
public static class OfferPopups
{
    /// <summary>From back to front, so that the back key always closes the one on top.</summary>
    public static void AddTo(SceneObject root)
    {
        // Bundles share one screen name and one popup command. What tells their screens apart is
        // the bundle index that showWhileOpen authors onto each.
        foreach (var bundle in Offers.heroBundles)
            AddOffer(root, "hero bundle", bundle);
        AddOffer(root, "flash xp sale", Offers.flashXPSale);
        AddFlashWeaponSale(root);
        AddOffer(root, "elite offer", Offers.elite);
        AddOffer(root, "special offer", Offers.special);
        AddOffer(root, "gem offer", Offers.gems);
        AddGemStore(root);
    }

    private static OfferCard AddOffer(SceneObject root, string name, Offer offer)
    {
        var screen = root.AddScreen(name, Layer.Popup);
        // An offer passed here must have showWhileOpen and popupCommand set. Without the first
        // this call throws, and without the second the close line has no command.
        offer.showWhileOpen!(screen);
        var close = $"{offer.popupCommand} 0";
        var card = screen.AddPopup(offer.title, 940, offer.showTimeLeft is null ? 1290 : 1370, close, offer.hue);
        offer.showTimeLeft?.Invoke(card.AddTimer(380).At(Top, 0, -122));

        var stage = card.AddShowcase(offer.hue, 860, 660, new(0, 30), 1100).Pinned(Bottom, 0, 534);
        AddSparkles(stage);
        var art = stage.AddIcon(offer.art, 0).Sized(440, 520).At(0, 44).PopsIn(0.1f).Bobbing(new(0, 12), seconds: 2.6f);
        var pitch = stage.AddLabel(offer.pitch, 52).AtMost(800).Pinned(Bottom, 0, 36);

        var prizes = card.AddPrizes(offer.prizes, 860, 252).At(Bottom, 0, 388).children;
        // Prizes pop in one after another: the first at 0.2 seconds, the fourth at 0.41.
        foreach (var (index, prize) in prizes.Index())
            prize.PopsIn(0.2f + 0.07f * index);

        var claim = card.AddButton(claimCaption, Hue.Green, 600, 170).At(Bottom, 0, 140).Runs(offer.claim).Runs(close)
            .With(new OneTimeClaim()).Pulsing(0.03f);
        // The two buttons share one spot under opposite conditions, so an offer with showOnceOver
        // needs showWhileOffered as well.
        if (offer.showOnceOver is not null)
        {
            offer.showWhileOffered!(claim);
            offer.showOnceOver(card.AddButton("OFFER ENDED", Hue.Grey, 600, 170).At(Bottom, 0, 140).Runs(close));
        }

        return new(card, art, pitch, prizes, claim);
    }

    private static void AddSparkles(SceneObject stage)
    {
        (float x, float y, float size)[] spots = [(-320, 190, 90), (-270, -90, 56), (310, 110, 64), (330, -120, 96)];
        foreach (var (x, y, size) in spots)
            stage.AddIcon("sparkle", size).At(x, y).Pulsing(0.35f, seconds: size / 45);
    }

    private static void AddFlashWeaponSale(SceneObject root)
    {
        var (card, art, pitch, prizes, claim) = AddOffer(root, "flash weapon sale", Offers.flashWeaponSale);
        art.Sized(520, 520).At(0, 70);
        // The prize indices follow the order in Offers.flashWeaponSale, cards and then coins.
        card.Add(new FlashWeaponSaleInfo
        {
            weaponCollectionAuthoring = Offers.weapons,
            weaponIcons = [.. Offers.weapons.weapons.Select(weapon => weapon.icon)],
            costs = [.. Enum.GetValues<WeaponRarity>().Select(_ => claimCaption)],
            icon = art.Get<Image>(),
            cost = claim.Value(),
            weaponName = pitch.Value(),
            cards = prizes[0].Value(),
            coins = prizes[1].Value(),
        });
    }

    /// <summary>For a lost level, where the store tab is out of reach. A claim closes it, so that play can go on.</summary>
    private static void AddGemStore(SceneObject root)
    {
        const string close = "setGemStoreMenuVisible 0";
        var screen = root.AddScreen("gem store", Layer.Popup).ShownWhen<EnabledWithGemStoreMenu>();
        var card = screen.AddPopup("GEM STORE", 1000, 1150, close, Hue.Purple);
        card.AddPill(Currency.gems, 320).At(Top, 0, -132).Shows<GemsText>();
        // Three tiles and two gaps are 1024 wide, more than the card's 1000; scaled they take
        // about 932.
        card.AddGemPacks(then: close).Pinned(Bottom, 0, 56).localScale = new(0.91f);
    }

    private sealed record OfferCard(
        SceneObject card, SceneObject art, SceneObject pitch, IReadOnlyList<SceneObject> prizes, SceneObject claim);
}
