namespace Game.Playtest;

public sealed partial class TestGame
{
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

    /// <summary>Drags the store's list until the button is within reach, and taps it.</summary>
    public void TapInStore(string button)
    {
        StepSeconds(0.5f);
        for (var drags = 0; drags < 12 && FindButton(button) is null; drags++)
            Drag(new(540, 600), new(540, 1200), frames: 20);
        Tap(button);
    }
}
