/*
 * Spends the wallet between levels by tapping the same buttons a player would, then reading the
 * world back to see what changed. A visit opens crates, then raises and equips one weapon, then
 * unlocks, raises and selects a hero. Weapon and hero upgrades both draw on coins, so the weapon
 * has first claim. Opening crates also sets the hero fund, which the hero step later spends. A
 * purchase that has no visible effect ends the visit with a StuckException.
 */
namespace Game.Playtest;

/// <summary>Spends what play has earned, by tapping the menus. It takes none of the store's gifts.</summary>
public sealed class Shopper(TestGame game)
{
    /// <summary>Of the gems that have come since the last visit, those beyond this many are put by for heroes.</summary>
    private const int _pocketGems = 3;

    /// <summary>
    /// Only a tally: the gems themselves stay in the wallet, so a purchase must check both.
    /// </summary>
    private int _heroFund;
    /// <summary>
    /// Lifetime gems at the last visit. It starts at zero, so the first visit counts all gems
    /// earned so far.
    /// </summary>
    private int _gemsCounted;

    /// <summary>The upgrades, heroes and crates that it has paid for.</summary>
    public int purchases { get; private set; }

    private World _world => game.world;
    private WeaponCollectionBlob _arsenal => _world.Singleton<WeaponCollection>().blob;
    private CharacterCollectionBlob _roster => _world.Singleton<CharacterCollection>().blob;
    private Buffer<WeaponUpgradeProgress> _weapons => _world.SingletonBuffer<WeaponUpgradeProgress>();
    private Buffer<CharacterUpgradeProgress> _heroes => _world.SingletonBuffer<CharacterUpgradeProgress>();

    /// <summary>From the main menu, and back to it.</summary>
    public void Shop()
    {
        OpenCrates();
        ImproveWeapon();
        ImproveHero();
        if (!game.Sees("main menu"))
            game.Tap("battle tab");
    }

    /// <summary>Damage a second, less the pellets of a fan that miss, and more for shots that pierce or bounce.</summary>
    private static float Strength(WeaponStats stats) => stats.damage * stats.fireRate * MathF.Pow(stats.projectiles, 0.8f)
        * (1 + 0.1f * Math.Clamp(stats.maxPenetration - 1, 0, 4) + 0.08f * stats.maxBounces);

    /// <summary>
    /// Move speed counts for half: bonuses of 0.2 damage, 0.1 fire rate and 0.2 speed give 1.2 *
    /// 1.1 * 1.1 = 1.452.
    /// </summary>
    private static float Strength(Character hero, int level) => (1 + hero.GetDamageMultiplier(level))
        * (1 + hero.GetFireRateMultiplier(level)) * (1 + hero.GetMoveSpeedMultiplier(level) / 2);

    private void OpenCrates()
    {
        if (game.host.GetSystem<CrateCollectionFreeUpdateSystem>().CrateAvailable())
        {
            TapInStore("free crate");
            game.StepUntil(() => game.ads.showing is null);
            game.CollectCrates();
        }

        var dearest = _roster.characters.Select((hero, index) => _heroes[index].unlocked ? 0 : hero.unlockCost).Max();
        // With 40 gems counted before and 50 now, 10 are new and 7 join the fund; three or fewer
        // add nothing. The cap is the dearest hero still locked, so the fund drops to zero once
        // all are unlocked.
        _heroFund = Math.Min(dearest, _heroFund + Math.Max(0, game.wallet.gemsLifetime - _gemsCounted - _pocketGems));
        _gemsCounted = game.wallet.gemsLifetime;

        // The price of a continue is held back too. With 100 gems, 40 in savings and crates at 25,
        // two are bought, since the 50 then left exceed savings by only 10.
        var savings = _heroFund + _world.Singleton<LevelProgression>().continueCost;
        while (game.wallet.gems - savings >= _world.Singleton<CrateCollectionPremium>().costPerCrate)
        {
            TapInStore("premium crate");
            game.CollectCrates();
            purchases++;
        }
    }

    private void ImproveWeapon()
    {
        // Each weapon is judged at the level the whole wallet could bring it to, not its present
        // one. MaxBy throws on an empty sequence, so some weapon must have cards.
        var best = Enumerable.Range(0, _weapons.count).Where(index => _weapons[index].cards > 0)
            .MaxBy(index => Strength(_arsenal.weapons[index].GetWeaponStats(AffordableWeaponLevel(index))));
        var row = AssetReferences.instance.weaponCollection!.weapons[best].id;
        for (var goal = AffordableWeaponLevel(best); _weapons[best].upgradeLevel < goal; purchases++)
            TapInWeapons("UPGRADE", () => _weapons[best].upgradeLevel);
        if (_world.Singleton<SelectedWeapon>().value != best)
            TapInWeapons("EQUIP", () => _world.Singleton<SelectedWeapon>().value);

        void TapInWeapons(string caption, Func<int> outcome)
        {
            OpenTab("weapons");
            game.ScrollTo(row, within: "weapons");
            // Captions repeat from row to row, so the button must also sit under the chosen
            // weapon's item.
            TapFor(game.buttons.Find(button => button.sceneObject.name == caption
                && button.sceneObject.FindAbove<WeaponScrollViewItem>()?.sceneObject.name == row), $"{caption} {row}", outcome);
        }
    }

    private void ImproveHero()
    {
        var best = BestHero(ownedOnly: false);
        if (!_heroes[best].unlocked && Math.Min(game.wallet.gems, _heroFund) >= _roster.characters[best].unlockCost)
        {
            TapInHeroes("UNLOCK", () => game.wallet.gems);
            _heroFund -= _roster.characters[best].unlockCost;
            purchases++;
        }

        // The first choice may still be locked, so an owned hero is picked before upgrading. The
        // local function captures this variable and follows the change.
        best = BestHero(ownedOnly: true);
        for (var goal = AffordableHeroLevel(best); _heroes[best].level < goal; purchases++)
            TapInHeroes("UPGRADE", () => _heroes[best].level);
        if (_world.Singleton<SelectedCharacter>().index != best)
            TapInHeroes("SELECT", () => _world.Singleton<SelectedCharacter>().index);

        void TapInHeroes(string caption, Func<int> outcome)
        {
            OpenTab("heroes");
            var carousel = game.FindButton("next hero")!.sceneObject.FindAbove<CharacterList>()!;
            while (carousel.focusedIndex != best)
            {
                game.Tap("next hero");
                game.StepUntil(() => carousel.isAtRest);
                game.Step();
            }

            TapFor(game.FindButton(caption), $"{caption} {_roster.characters[best].name}", outcome);
        }
    }

    /// <summary>The first hero who would be a step up, as far as the wallet can upgrade them, or the best that it owns.</summary>
    private int BestHero(bool ownedOnly)
    {
        const float worthTheGems = 1.1f;

        var all = Enumerable.Range(0, _heroes.count).ToList();
        var owned = all.Where(index => _heroes[index].unlocked).MaxBy(Reach);
        // Owned heroes cannot beat their own best by a tenth, so this yields the first locked hero
        // that does, in roster order, or else the best owned.
        return ownedOnly ? owned : all.FirstOrDefault(index => Reach(index) > Reach(owned) * worthTheGems, owned);

        float Reach(int index) => Strength(_roster.characters[index], AffordableHeroLevel(index));
    }

    private int AffordableWeaponLevel(int index)
    {
        var (weapon, level, coins) = (_arsenal.weapons[index], (int)_weapons[index].upgradeLevel, game.wallet.coins);
        // The cost is read at the current level before it rises. With 100 coins and costs of 40,
        // 50 and 60, two levels are gained.
        while (weapon.GetCanUpgrade(level, _weapons[index].cards, coins))
            coins -= weapon.GetUpgradeCost(level++);
        return level;
    }

    private int AffordableHeroLevel(int index)
    {
        var (hero, level) = (_roster.characters[index], (int)_heroes[index].level);
        var (coins, xp) = (game.wallet.coins, game.wallet.characterXP);
        for (; level < hero.maxUpgradeLevel; level++)
        {
            var price = hero.GetUpgradeCosts(level);
            (coins, xp) = (coins - price.coins, xp - price.xp);
            // Running short of either currency stops the count before the level rises.
            if (coins < 0 || xp < 0)
                break;
        }

        return level;
    }

    private void TapInStore(string button)
    {
        OpenTab("store");
        game.ScrollTo(button, within: "store");
        game.Tap(button);
        game.Step();
    }

    private void OpenTab(string name)
    {
        if (game.Sees(name))
            return;

        game.Tap($"{name} tab");
        game.StepSeconds(1);
    }

    private void TapFor(Button? button, string purpose, Func<int> outcome)
    {
        // Any change in the outcome counts as success, so callers pass a value that the purchase
        // or selection must alter.
        var before = outcome();
        game.Tap(button ?? throw new StuckException($"no button to {purpose}"));
        game.StepSeconds(0.3f);
        if (outcome() == before)
            throw new StuckException($"nothing came of {purpose}");
    }
}
