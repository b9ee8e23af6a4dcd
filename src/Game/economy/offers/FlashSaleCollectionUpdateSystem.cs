using Game.UI;

namespace Game;

/// <summary>A weapon's level when the session began, and when it was last looked at.</summary>
public record struct CachedWeaponUpgradeProgress(ushort initialUpgradeLevel, ushort upgradeLevel) : IBufferElement;

/// <summary>A hero's level when the session began, and when it was last looked at.</summary>
public record struct CachedCharacterUpgradeProgress(byte initialLevel, byte level) : IBufferElement;

/// <summary>Starts a short sale when a run of upgrades in one session ends at one that the player cannot afford.</summary>
[Requires<Wallet>, Requires<FlashSaleCollection>]
[Requires<Buffer<WeaponUpgradeProgress>>, Requires<Buffer<CharacterUpgradeProgress>>]
public sealed class FlashSaleCollectionUpdateSystem : EntitySystem
{
    private const int _weaponLevelsForSale = 3;
    private const int _heroLevelsForSale = 2;
    private const int _lastLevelWithoutSales = 3;

    public static readonly TimeSpan flashSaleDuration = TimeSpan.FromHours(1);

    /// <summary>From the start of one sale to the earliest start of the next of its kind.</summary>
    private static readonly TimeSpan _flashSaleCooldown = TimeSpan.FromHours(24);

    private bool _newSession;

    // New sales wait for the end of the first chapter's opening levels, in each session anew.
    private bool _salesOpen;

    public bool FlashSaleActive(DateTime lastShownDateTime) => host.SinceUtc(lastShownDateTime) < flashSaleDuration;

    public bool FlashSaleOnCooldown(DateTime lastShownDateTime) => host.SinceUtc(lastShownDateTime) < _flashSaleCooldown;

    /// <summary>A sale runs from its start until its hour is up or it is taken, whichever comes first.</summary>
    public bool IsWeaponSaleRunning() =>
        GameSaveData.flashWeaponSaleLastShownWeaponIndex >= 0 && FlashSaleActive(GameSaveData.flashWeaponSaleLastShownDateTime);

    /// <inheritdoc cref="IsWeaponSaleRunning"/>
    public bool IsXPSaleRunning() => GameSaveData.flashXPSaleActive && FlashSaleActive(GameSaveData.flashXPSaleLastShownDateTime);

    /// <summary>Once a session has begun, the system runs, so that a sale that is already running still ends on time.</summary>
    public void OnNewSession()
    {
        _newSession = true;
        _salesOpen = GameSaveData.GetChapterLevelIndex(0) > _lastLevelWithoutSales;
        enabled = true;
    }

    public void EndWeaponSale()
    {
        GameSaveData.flashWeaponSaleLastShownWeaponIndex = -1;
        CommandsAt<StartOfFramePoint>().DestroyAll<ActiveFlashWeaponSale>();
        this.CloseMenu<FlashWeaponSalePopup>();
    }

    public void EndXPSale()
    {
        GameSaveData.flashXPSaleActive = false;
        CommandsAt<StartOfFramePoint>().DestroyAll<ActiveFlashXPSale>();
        this.CloseMenu<FlashXPSalePopup>();
    }

    protected override void OnCreate()
    {
        world.AddBuffer<CachedWeaponUpgradeProgress>(world.Create());
        world.AddBuffer<CachedCharacterUpgradeProgress>(world.Create());

        // A sale outlasts a restart; its popup does not. The weapon sale waits for the weapons (FlashWeaponSaleCreationSystem).
        if (GameSaveData.flashXPSaleActive && FlashSaleActive(GameSaveData.flashXPSaleLastShownDateTime))
            world.Create(new ActiveFlashXPSale(GameSaveData.flashXPSaleLastShownDateTime));
        else
            GameSaveData.flashXPSaleActive = false;

        enabled = false;
        SessionManager.onNewSession += OnNewSession;
    }

    protected override void Update()
    {
        BringSaleStartsUpToNow();
        if (!UIUtils.InMenus(this))
            return;
        if (_newSession)
            RefillCaches();
        _newSession = false;

        var weaponSaleRuns = Any<ActiveFlashWeaponSale>();
        if (weaponSaleRuns && !FlashSaleActive(GameSaveData.flashWeaponSaleLastShownDateTime))
            EndWeaponSale();
        else if (!weaponSaleRuns && _salesOpen)
            ConsiderWeaponSale();

        var xpSaleRuns = Any<ActiveFlashXPSale>();
        if (xpSaleRuns && !FlashSaleActive(GameSaveData.flashXPSaleLastShownDateTime))
            EndXPSale();
        else if (!xpSaleRuns && _salesOpen)
            ConsiderXPSale();
    }

    // A sale started while the clock ran ahead runs its hour from now, and the next of its kind waits its day from now.
    private void BringSaleStartsUpToNow()
    {
        var weaponStart = host.NoLaterThanUtcNow(GameSaveData.flashWeaponSaleLastShownDateTime);
        if (weaponStart != GameSaveData.flashWeaponSaleLastShownDateTime)
        {
            GameSaveData.flashWeaponSaleLastShownDateTime = weaponStart;
            if (Exists<ActiveFlashWeaponSale>())
                Singleton<ActiveFlashWeaponSale>().startTime = weaponStart;
        }

        var xpStart = host.NoLaterThanUtcNow(GameSaveData.flashXPSaleLastShownDateTime);
        if (xpStart != GameSaveData.flashXPSaleLastShownDateTime)
        {
            GameSaveData.flashXPSaleLastShownDateTime = xpStart;
            if (Exists<ActiveFlashXPSale>())
                Singleton<ActiveFlashXPSale>().startTime = xpStart;
        }
    }

    private void RefillCaches()
    {
        var weapons = SingletonBuffer<CachedWeaponUpgradeProgress>();
        weapons.Clear();
        foreach (var weapon in SingletonBuffer<WeaponUpgradeProgress>())
            weapons.Add(new(weapon.upgradeLevel, weapon.upgradeLevel));

        var heroes = SingletonBuffer<CachedCharacterUpgradeProgress>();
        heroes.Clear();
        foreach (var hero in SingletonBuffer<CharacterUpgradeProgress>())
            heroes.Add(new(hero.level, hero.level));
    }

    private void ConsiderWeaponSale()
    {
        if (FindStalledWeapon() is not { } index || FlashSaleOnCooldown(GameSaveData.flashWeaponSaleLastShownDateTime))
            return;

        CommandsAt<StartOfFramePoint>().Create(new ActiveFlashWeaponSale(host.utcNow, (byte)index));
        this.OpenMenu<FlashWeaponSalePopup>();
        GameSaveData.flashWeaponSaleLastShownDateTime = host.utcNow;
        GameSaveData.flashWeaponSaleLastShownWeaponIndex = index;
    }

    private void ConsiderXPSale()
    {
        if (!HasHeroStalled() || FlashSaleOnCooldown(GameSaveData.flashXPSaleLastShownDateTime))
            return;

        CommandsAt<StartOfFramePoint>().Create(new ActiveFlashXPSale(host.utcNow));
        this.OpenMenu<FlashXPSalePopup>();
        GameSaveData.flashXPSaleLastShownDateTime = host.utcNow;
        GameSaveData.flashXPSaleActive = true;
    }

    // Each level is judged once, when it is first seen. One at the top has nothing left that a sale could buy.
    private int? FindStalledWeapon()
    {
        var cache = SingletonBuffer<CachedWeaponUpgradeProgress>();
        var progress = SingletonBuffer<WeaponUpgradeProgress>();
        for (var index = 0; index < cache.count; index++)
        {
            var level = progress[index].upgradeLevel;
            if (level == cache[index].upgradeLevel)
                continue;

            cache[index].upgradeLevel = level;
            var weapon = Singleton<WeaponCollection>().blob.weapons[index];
            var price = weapon.GetUpgradeLevelValues(level);
            var isOutOfReach = Singleton<Wallet>().coins < price.cost || progress[index].cards < price.requiredCards;
            if (!weapon.GetMaxLevel(level) && isOutOfReach && level - cache[index].initialUpgradeLevel >= _weaponLevelsForSale)
                return index;
        }

        return null;
    }

    private bool HasHeroStalled()
    {
        var cache = SingletonBuffer<CachedCharacterUpgradeProgress>();
        var progress = SingletonBuffer<CharacterUpgradeProgress>();
        for (var index = 0; index < cache.count; index++)
        {
            var level = progress[index].level;
            if (level == cache[index].level)
                continue;

            cache[index].level = level;
            var hero = Singleton<CharacterCollection>().blob.characters[index];
            var price = hero.GetUpgradeCosts(level);
            var isOutOfReach = Singleton<Wallet>().coins < price.coins || Singleton<Wallet>().characterXP < price.xp;
            if (level < hero.maxUpgradeLevel && isOutOfReach && level - cache[index].initialLevel >= _heroLevelsForSale)
                return true;
        }

        return false;
    }
}
