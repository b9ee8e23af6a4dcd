namespace Game.Playtest;

// Short cuts to a save that a player would have to earn.
public sealed partial class TestGame
{
    public ref Wallet wallet => ref world.Singleton<Wallet>();

    /// <summary>Owns and selects a weapon, by the name after <c>weapon_</c>.</summary>
    public TestGame WithWeapon(string name)
    {
        var weapons = AssetReferences.instance.weaponCollection!.weapons;
        var index = IndexOf("weapon_" + name, weapons);
        Run($"setWeaponCards {index} 1", $"selectWeapon {index}");
        return this;
    }

    /// <summary>Unlocks and selects a hero, by the name after <c>character_</c>.</summary>
    public TestGame WithHero(string name)
    {
        var heroes = AssetReferences.instance.characterCollection!.characters;
        var index = IndexOf("character_" + name, heroes);
        Run($"setCharacterUnlocked {index} 1", $"selectCharacter {index}");
        return this;
    }

    /// <summary>As if its last level had just been won.</summary>
    public void FinishChapter(int index) => world.SingletonBuffer<ChapterProgress>()[index].levelIndex =
        (sbyte)world.Singleton<LevelProgression>().blob.chapters[index].levels.Length;

    /// <summary>Keeps the offers that progress brings from popping up over the menus.</summary>
    public TestGame WithoutOffers()
    {
        GameSaveData.specialOfferShownLevel = ushort.MaxValue;
        host.GetSystem<HeroBundlePopupUpdateSystem>().enabled = false;
        return this;
    }

    /// <summary>Starts the special offers and flash sales now, without their popups, and offers the booster early.</summary>
    public TestGame WithEveryOffer(byte weaponOnSale = 3)
    {
        GameSaveData.specialOfferShownTime = GameSaveData.specialOfferEliteShownTime = host.utcNow;
        WithoutOffers();
        GameSaveData.flashWeaponSaleLastShownDateTime = GameSaveData.flashXPSaleLastShownDateTime = host.utcNow;
        GameSaveData.flashWeaponSaleLastShownWeaponIndex = weaponOnSale;
        GameSaveData.flashXPSaleActive = true;
        world.Create(new ActiveFlashWeaponSale(host.utcNow, weaponOnSale));
        world.Create(new ActiveFlashXPSale(host.utcNow));
        ref var packs = ref world.Singleton<GemPackCollection>().blob;
        packs = packs with { packWeaponBooster = packs.packWeaponBooster with { firstAvailableLevel = 0 } };
        Step(3);
        return this;
    }

    private static int IndexOf(string id, IEnumerable<Asset> collection) =>
        collection.Select(asset => asset.id).ToList().IndexOf(id) is >= 0 and var index
            ? index
            : throw new ArgumentException($"{id} is not listed in its collection.");
}
