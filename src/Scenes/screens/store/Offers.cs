using Game.UI;

namespace Game.Scenes;

/// <summary>One thing that an offer holds.</summary>
public sealed record Prize(Sprite? icon, string amount, string caption, Color color)
{
    public static Prize Coins(int amount) => Of(Currency.coins, amount, "Coins");

    public static Prize Gems(int amount) => Of(Currency.gems, amount, "Gems");

    public static Prize XP(int amount) => Of(Currency.xp, amount, "Hero XP");

    public static Prize Cards(Sprite? icon, int amount, string caption) => new(icon, $"x{amount}", caption, Color.white);

    /// <summary>By its face, since its whole figure holds a gun that the offer may not give.</summary>
    public static Prize Hero(CharacterAuthoring hero) => new(hero.face, hero.displayName, "Hero", Theme.lime);

    private static Prize Of(Currency currency, int amount, string caption) =>
        new(Theme.Sprite(currency.icon), $"{amount:n0}", caption, currency.color);
}

/// <summary>How an offer looks and what it is wired to, the same on its store banner, its popup and its main menu icon.</summary>
/// <param name="emblem">The sprite that stands for it.</param>
/// <param name="claim">The command line that hands it out.</param>
public sealed record Offer(string title, Hue hue, string emblem, string pitch, string claim, params Prize[] prizes)
{
    /// <summary>The large picture.</summary>
    public Sprite? art { get => field ?? Theme.Sprite(emblem); init; }

    /// <summary>The command, without its flag, that opens and closes its popup.</summary>
    public string? popupCommand { get; init; }

    /// <summary>An offer with a popup of its own can be taken once, or once a sale: a second tap must take nothing.</summary>
    public bool isOneTime => popupCommand is not null;

    /// <summary>Has an element shown only while the offer stands; without it, the offer always does.</summary>
    public Action<SceneObject>? showWhileOffered { get; init; }

    /// <summary>Has an element shown once the offer is over, if its popup can outlast it.</summary>
    public Action<SceneObject>? showOnceOver { get; init; }

    /// <summary>Has an element shown while the offer's popup is open.</summary>
    public Action<SceneObject>? showWhileOpen { get; init; }

    /// <summary>Has a widget count down to the offer's end, if it has one.</summary>
    public Action<SceneObject>? showTimeLeft { get; init; }
}

/// <summary>Every offer, with its contents taken from the catalogues.</summary>
public static class Offers
{
    public static GemPackCollectionAuthoring packs => _content.Get<GemPackCollectionAuthoring>("gem_packs");
    public static WeaponCollectionAuthoring weapons => _content.Get<WeaponCollectionAuthoring>("weapon_collection");

    public static Offer gems => new(
        "GEM OFFER", Hue.Green, "offer_gems", "One time only!", "giveGemPackOffer", Prize.Gems(packs.gemPackOffer.gems))
    {
        popupCommand = "setGemOfferMenuVisible",
        showWhileOffered = element => element.ShownWhen<EnabledWithGemOfferAvailable>(),
        showWhileOpen = element => element.ShownWhen<EnabledWithGemOfferMenu>(),
    };

    public static Offer special => HeroAndWeapon(
        "SPECIAL OFFER", Hue.Red, "offer_special", "giveSpecialOffer", packs.specialOffer) with
    {
        art = packs.specialOfferPicture,
        popupCommand = "setSpecialOfferMenuVisible",
        showWhileOffered = element => element.ShownWhen<EnabledWithSpecialOfferAvailable>(),
        showOnceOver = element => element.ShownWhen<DisabledWithSpecialOfferAvailable>(),
        showWhileOpen = element => element.ShownWhen<EnabledWithSpecialOfferMenu>(),
        showTimeLeft = widget => widget.Shows<SpecialOfferExpirationText>(),
    };

    public static Offer elite => HeroAndWeapon(
        "ELITE OFFER", Hue.Purple, "offer_elite", "giveSpecialOfferElite", packs.specialOfferElite) with
    {
        art = packs.specialOfferElitePicture,
        popupCommand = "setSpecialOfferMenuEliteVisible",
        showWhileOffered = element => element.ShownWhen<EnabledWithSpecialOfferEliteAvailable>(),
        showOnceOver = element => element.ShownWhen<DisabledWithSpecialOfferEliteAvailable>(),
        showWhileOpen = element => element.ShownWhen<EnabledWithSpecialOfferMenuElite>(),
        showTimeLeft = widget => widget.Shows<SpecialOfferEliteExpirationText>(),
    };

    public static IEnumerable<Offer> heroBundles =>
        _content.Get<HeroBundleCollectionAuthoring>("hero_bundles").heroBundles.Select(HeroBundle);

    public static Offer heroUpgradePack => new(
        "HERO PACK", Hue.Indigo, "offer_hero_upgrade", "Train your heroes", "givePackHeroUpgrade",
        Prize.XP(packs.packHeroUpgrade.characterXP),
        Prize.Coins(packs.packHeroUpgrade.coins),
        Prize.Gems(packs.packHeroUpgrade.gems));

    public static Offer weaponBoosterPack => new(
        "WEAPON BOOSTER", Hue.Gold, "offer_weapon_booster", "Hit harder", "givePackWeaponBooster",
        Prize.Cards(Theme.Sprite("icon_cards_rare"), packs.packWeaponBooster.rareWeaponCards, "Rare"),
        Prize.Cards(Theme.Sprite("icon_cards_epic"), packs.packWeaponBooster.epicWeaponCards, "Epic"),
        Prize.Coins(packs.packWeaponBooster.coins))
    {
        showWhileOffered = element => element.ShownWhen<EnabledWithPackWeaponBoosterAvailable>(),
    };

    /// <summary>Its weapon and amounts depend on the sale, so <see cref="FlashWeaponSaleInfo"/> fills them in.</summary>
    public static Offer flashWeaponSale => new(
        "FLASH SALE", Hue.Gold, "offer_flash_weapon", "", "giveFlashSaleWeapon",
        Prize.Cards(Theme.Sprite("icon_cards"), 0, "Cards"), Prize.Coins(0))
    {
        popupCommand = "setFlashWeaponSalePopupVisible",
        showWhileOffered = element => element.ShownWhen<EnabledWithFlashWeaponSale>(),
        showWhileOpen = element => element.ShownWhen<EnabledWithFlashWeaponSalePopup>(),
        showTimeLeft = widget => widget.Shows<FlashWeaponSaleExpirationText>(),
    };

    public static Offer flashXPSale => new(
        "FLASH SALE", Hue.Indigo, "offer_flash_xp", "Keep your hero growing!", "giveFlashSaleXP",
        Prize.XP(_flashSales.xpSale.xp), Prize.Coins(_flashSales.xpSale.coins))
    {
        art = Theme.Sprite("pack_xp"),
        popupCommand = "setFlashXPSalePopupVisible",
        showWhileOffered = element => element.ShownWhen<EnabledWithFlashXPSale>(),
        showWhileOpen = element => element.ShownWhen<EnabledWithFlashXPSalePopup>(),
        showTimeLeft = widget => widget.Shows<FlashXPSaleExpirationText>(),
    };

    private static ContentLibrary _content => Host.current.content;
    private static FlashSaleCollectionAuthoring _flashSales => _content.Get<FlashSaleCollectionAuthoring>("flash_sales");
    private static CharacterAuthoring[] _heroes => _content.Get<CharacterCollectionAuthoring>("character_collection").characters;

    private static Offer HeroAndWeapon(string title, Hue hue, string emblem, string claim, SpecialOffer contents)
    {
        var (hero, weapon) = (_heroes[contents.characterIndex], weapons.weapons[contents.weaponIndex]);
        return new(
            title, hue, emblem, $"{hero.displayName} and the {weapon.displayName}!", claim,
            Prize.Hero(hero), Prize.Cards(weapon.icon, contents.weaponCards, weapon.displayName),
            Prize.Coins(contents.coins), Prize.Gems(contents.gems));
    }

    private static Offer HeroBundle(HeroBundle contents, int index)
    {
        var (hero, bundle) = (_heroes[contents.characterIndex], new SelectedHeroBundleIndex((byte)index));
        // Its button on the main menu shows who joins, by the hero's face.
        return new(
            "HERO BUNDLE", Hue.Blue, hero.face!.name, $"{hero.displayName} joins the fight!", $"giveHeroBundle {index}",
            Prize.Hero(hero), Prize.Coins(contents.coins), Prize.Gems(contents.gems))
        {
            art = hero.icon,
            popupCommand = "setHeroBundlePopupVisible",
            showWhileOffered = element => element.Author(bundle).ShownWhen<EnabledWithSelectedHeroBundleIndex>(),
            showWhileOpen = element => element.Author(bundle).ShownWhen<EnabledWithSelectedHeroBundlePopup>(),
            showTimeLeft = widget => widget.Shows<SelectedHeroBundleExpirationText>(),
        };
    }
}
