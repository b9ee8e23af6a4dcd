using Game.UI;

namespace Game;

/// <summary>A system that hands out rewards. Most do so only on command, and have nothing to do from frame to frame.</summary>
[Requires<Wallet>, Requires<LevelProgress>, Requires<Buffer<ChapterProgress>>, Requires<Buffer<WeaponUpgradeProgress>>]
public abstract class RewardSystem : EntitySystem
{
    protected WeaponCollectionBlob _weapons => Singleton<WeaponCollection>().blob;
    protected LevelProgressionBlob _campaign => Singleton<LevelProgression>().blob;
    protected int _maxUnlockedChapter => _campaign.GetMaxUnlockedChapter(this);
    protected int _prestigeLevel => Singleton<LevelProgress>().prestigeLevel;

    protected override void Update() { }

    /// <summary>The reward is presented and paid in the next frame.</summary>
    protected void Grant(CrateOpenRequest request) => CommandsAt<StartOfFramePoint>().Create(request);

    /// <inheritdoc cref="Grant(CrateOpenRequest)"/>
    protected void Grant(CrateType crateType, Crate crate, byte weaponIndex = 0) => Grant(new(crate, crateType, weaponIndex));

    /// <summary>The crate at that place in a collection's order, with cards to suit how far the player has come.</summary>
    protected CrateOpenRequest DrawCrate<TKind>(CrateType crateType, int crateIndex) where TKind : IComponent =>
        DrawCrate<TKind>(crateType, crateIndex, _maxUnlockedChapter, _campaign.GetMaxUnlockedLevel(this));

    protected CrateOpenRequest DrawCrate<TKind>(CrateType crateType, int crateIndex, int chapter, int level)
        where TKind : IComponent
    {
        var collection = world.Get<CrateCollection>(SingletonEntity<TKind>()).blob;
        var weaponIndex = _weapons.GetWeaponCardIndex(chapter, _prestigeLevel, collection.commonOdds, ref host.random);
        var crate = collection.GetCrate(crateIndex, level, _weapons.weapons[weaponIndex].rarity, ref host.random);
        return new(crate, crateType, weaponIndex);
    }

    protected byte DrawWeapon(WeaponRarity rarity, int maxUnlockedChapter) =>
        _weapons.GetWeaponCardIndex(rarity, maxUnlockedChapter, _prestigeLevel, ref host.random);

    /// <summary>Takes the gems, or shows a player who has too few where to get more.</summary>
    protected bool TrySpendGems(string itemId, int cost)
    {
        if (Singleton<Wallet>().gems < cost)
        {
            this.OpenStore($"purchase_{itemId}", StoreMenuSelection.Gems);
            return false;
        }

        Analytics.OnItemPurchased(Analytics.CreateParameters(this), itemId, Analytics.resourceGems, cost);
        Singleton<Wallet>().gems -= cost;
        return true;
    }
}
