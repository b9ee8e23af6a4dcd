/*
 * Grants what the store sells, through one public method per item, each of which can also be
 * called from the console. A method first checks that the system is ready and that the item may be
 * given, and otherwise returns without a word. It then records the grant in the save or ends the
 * sale, where the item has such a limit, and only then calls Grant with a crate type and the
 * contents. The gem packs and the two upgrade packs have no such limit, so each call grants again.
 */
namespace Game;

/// <summary>Hands out the store's items. Unlocks and selections change at once; the rest follows as a reward.</summary>
[Requires<GemPackCollection>, Requires<Buffer<CharacterUpgradeProgress>>]
public sealed class GameStoreUpdateSystem : RewardSystem
{
    private GemPackCollectionBlob _packs => Singleton<GemPackCollection>().blob;

    /// <summary>
    /// The commands call the same methods as any other caller, so the checks in those methods hold
    /// for the console too.
    /// </summary>
    [ConsoleCommand("giveGemPack")]
    public static IConsoleCommandInvoker GetGiveGemPackCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<GameStoreUpdateSystem>().GiveGemPack, arguments.Int(0));

    [ConsoleCommand("giveGemPackOffer")]
    public static IConsoleCommandInvoker GetGiveGemPackOfferCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<GameStoreUpdateSystem>().GiveGemPackOffer);

    [ConsoleCommand("giveSpecialOffer")]
    public static IConsoleCommandInvoker GetGiveSpecialOfferCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<GameStoreUpdateSystem>().GiveSpecialOffer);

    [ConsoleCommand("giveSpecialOfferElite")]
    public static IConsoleCommandInvoker GetGiveSpecialOfferEliteCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<GameStoreUpdateSystem>().GiveSpecialOfferElite);

    [ConsoleCommand("givePackHeroUpgrade")]
    public static IConsoleCommandInvoker GetGivePackHeroUpgradeCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<GameStoreUpdateSystem>().GivePackHeroUpgrade);

    [ConsoleCommand("givePackWeaponBooster")]
    public static IConsoleCommandInvoker GetGivePackWeaponBoosterCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<GameStoreUpdateSystem>().GivePackWeaponBooster);

    [ConsoleCommand("giveHeroBundle")]
    public static IConsoleCommandInvoker GetGiveHeroBundleCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<GameStoreUpdateSystem>().GiveHeroBundle, arguments.Int(0));

    /// <summary>
    /// Binds to the overload without parameters, which takes the weapon from the save; the console
    /// cannot choose one.
    /// </summary>
    [ConsoleCommand("giveFlashSaleWeapon")]
    public static IConsoleCommandInvoker GetGiveFlashSaleWeaponCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<GameStoreUpdateSystem>().GiveFlashWeaponSale);

    [ConsoleCommand("giveFlashSaleXP")]
    public static IConsoleCommandInvoker GetGiveFlashSaleXPCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<GameStoreUpdateSystem>().GiveFlashXPSale);

    [ConsoleCommand("giveMonthlyCardSmall")]
    public static IConsoleCommandInvoker GetGiveMonthlyCardSmallCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<GameStoreUpdateSystem>().GiveMonthlyCardSmall);

    [ConsoleCommand("giveMonthlyCardLarge")]
    public static IConsoleCommandInvoker GetGiveMonthlyCardLargeCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<GameStoreUpdateSystem>().GiveMonthlyCardLarge);

    public void GiveGemPack(int index)
    {
        // The cast turns a negative index into a huge number, so one comparison covers both ends:
        // -1 becomes 4294967295 and is refused.
        if (isReady && (uint)index < _packs.gemPacks.Length)
            Grant(CrateType.GemPack, new(gems: _packs.gemPacks[index].gems));
    }

    /// <summary>Once only: the flag that ends it also tells the screens to stop offering it.</summary>
    public void GiveGemPackOffer()
    {
        if (!isReady || GameSaveData.gemOfferUsed)
            return;

        GameSaveData.gemOfferUsed = true;
        Grant(CrateType.GemPack, new(gems: _packs.gemPackOffer.gems));
    }

    /// <summary>
    /// Has its own flag apart from the elite offer's, so each of the two can be taken once, in
    /// either order.
    /// </summary>
    public void GiveSpecialOffer()
    {
        if (!isReady || GameSaveData.specialOfferUsed)
            return;

        // Set before the grant, so a second call stops at the check above.
        GameSaveData.specialOfferUsed = true;
        GiveSpecialOffer(_packs.specialOffer);
    }

    public void GiveSpecialOfferElite()
    {
        if (!isReady || GameSaveData.specialOfferEliteUsed)
            return;

        GameSaveData.specialOfferEliteUsed = true;
        GiveSpecialOffer(_packs.specialOfferElite);
    }

    public void GivePackHeroUpgrade()
    {
        if (!isReady)
            return;

        var pack = _packs.packHeroUpgrade;
        // The first three values of a crate are coins, gems and XP in that order, all plain
        // numbers, so a swap would go unnoticed.
        Grant(CrateType.Pack, new(pack.coins, pack.gems, pack.characterXP));
    }

    public void GivePackWeaponBooster()
    {
        if (!isReady)
            return;

        var pack = _packs.packWeaponBooster;
        // Three grants, because a grant names a single weapon and the rare and epic cards are
        // drawn for different ones.
        Grant(CrateType.CoinPack, new(coins: pack.coins));
        // Drawn only up to the player's highest unlocked chapter, whereas the daily reward's cards
        // have no chapter limit.
        Grant(CrateType.Pack, new(weaponCards: pack.rareWeaponCards), DrawWeapon(WeaponRarity.Rare, _maxUnlockedChapter));
        Grant(CrateType.Pack, new(weaponCards: pack.epicWeaponCards), DrawWeapon(WeaponRarity.Epic, _maxUnlockedChapter));
    }

    /// <summary>Only while the bundle's hero is locked.</summary>
    public void GiveHeroBundle(int index)
    {
        // The system does not require the bundle collection, so it is looked up here and its
        // absence refuses the call. The lookup must come before the index check, which reads it.
        if (!isReady || !TryGetSingleton<HeroBundleCollection>(out var offers) || (uint)index >= offers.blob.bundles.Length)
            return;

        var bundle = offers.blob.bundles[index];
        if (SingletonBuffer<CharacterUpgradeProgress>()[bundle.characterIndex].unlocked)
            return;

        // Unlocking at once makes a repeated call stop at the check above, and lets
        // HeroBundleCollectionUpdateSystem see that this bundle is done and move the offer on.
        UnlockAndSelectHero(bundle.characterIndex);
        Grant(CrateType.Pack, new(bundle.coins, bundle.gems, characterIndex: bundle.characterIndex));
    }

    /// <summary>Only while the sale runs, and it ends the sale. The wait for the next still counts from its start.</summary>
    public void GiveFlashWeaponSale() => GiveFlashWeaponSale(GameSaveData.flashWeaponSaleLastShownWeaponIndex);

    /// <inheritdoc cref="GiveFlashWeaponSale()"/>
    public void GiveFlashXPSale()
    {
        var flashSales = host.GetSystem<FlashSaleCollectionUpdateSystem>();
        if (!isReady || !TryGetSingleton<FlashSaleCollection>(out var sales) || !flashSales.IsXPSaleRunning())
            return;

        // Clears the active flag in the save, so a second call finds no running sale. The start
        // time stays, and with it the cooldown.
        flashSales.EndXPSale();
        Grant(CrateType.Pack, new(sales.xpSale.coins, characterXP: sales.xpSale.xp));
    }

    /// <summary>Only once a card has lapsed, as the store offers it. The day of the grant counts as collected.</summary>
    public void GiveMonthlyCardSmall()
    {
        if (!isReady || !TryGetSingleton<MonthlyCardCollection>(out var cards)
            || cards.IsRunning(GameSaveData.monthlyCardSmallLastPurchasedDateTime, host.localNow))
            return;

        // Both dates take local time, as the check above compares with it, while the flash sales
        // count in UTC. Setting the collection date too keeps the first day from being collected
        // again.
        GameSaveData.monthlyCardSmallLastPurchasedDateTime = GameSaveData.monthlyCardSmallLastCollectedDateTime = host.localNow;
        GiveMonthlyCard(cards.smallCard);
    }

    /// <inheritdoc cref="GiveMonthlyCardSmall"/>
    public void GiveMonthlyCardLarge()
    {
        // Looks only at the large card's own dates, so a running small card does not stand in the
        // way.
        if (!isReady || !TryGetSingleton<MonthlyCardCollection>(out var cards)
            || cards.IsRunning(GameSaveData.monthlyCardLargeLastPurchasedDateTime, host.localNow))
            return;

        GameSaveData.monthlyCardLargeLastPurchasedDateTime = GameSaveData.monthlyCardLargeLastCollectedDateTime = host.localNow;
        GiveMonthlyCard(cards.largeCard);
    }

    /// <summary>
    /// The index comes in as a value read beforehand, because EndWeaponSale sets the saved one to
    /// -1 and the rarity and the cards still need it afterwards.
    /// </summary>
    private void GiveFlashWeaponSale(int weaponIndex)
    {
        var flashSales = host.GetSystem<FlashSaleCollectionUpdateSystem>();
        // A saved index may point past the weapons if the collection has shrunk, so it is checked
        // against the current length as well.
        if (!isReady || !TryGetSingleton<FlashSaleCollection>(out var sales) || !flashSales.IsWeaponSaleRunning()
            || (uint)weaponIndex >= _weapons.weapons.Length)
            return;

        flashSales.EndWeaponSale();
        // The weapon's rarity sets the size and the coins of the sale; the cards go to that very
        // weapon.
        var sale = sales.GetWeaponSale(_weapons.weapons[weaponIndex].rarity);
        Grant(CrateType.Pack, new(sale.coins, weaponCards: sale.weaponCards), (byte)weaponIndex);
    }

    private void GiveMonthlyCard(MonthlyCard card) => Grant(CrateType.GemPack, new(gems: card.gems));

    private void GiveSpecialOffer(SpecialOffer offer)
    {
        // The hero and the weapon are selected before the grant. A hero who is already unlocked
        // does not stop the offer: the flag is simply set again and the rest is still granted.
        UnlockAndSelectHero(offer.characterIndex);
        Singleton<SelectedWeapon>().value = (byte)offer.weaponIndex;
        var crate = new Crate(offer.coins, offer.gems, weaponCards: offer.weaponCards, characterIndex: offer.characterIndex);
        Grant(CrateType.Pack, crate, (byte)offer.weaponIndex);
    }

    private void UnlockAndSelectHero(int index)
    {
        // The index is not checked here. Offers and bundles have theirs checked when the content
        // is authored.
        SingletonBuffer<CharacterUpgradeProgress>()[index].unlocked = true;
        Singleton<SelectedCharacter>().index = (byte)index;
    }
}
