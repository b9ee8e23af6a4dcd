namespace Game.Playtest;

public sealed partial class TestGame
{
    /// <summary>Starts both special offers and both flash sales now, without their popups, and opens the later packs.</summary>
    public TestGame WithEveryOffer(byte weaponOnSale = 3)
    {
        GameSaveData.specialOfferShownTime = GameSaveData.specialOfferEliteShownTime = host.utcNow;
        GameSaveData.specialOfferShownLevel = int.MaxValue;
        GameSaveData.flashWeaponSaleLastShownDateTime = GameSaveData.flashXPSaleLastShownDateTime = host.utcNow;
        GameSaveData.flashWeaponSaleLastShownWeaponIndex = weaponOnSale;
        GameSaveData.flashXPSaleActive = true;
        world.Create(new ActiveFlashWeaponSale(host.utcNow, weaponOnSale));
        world.Create(new ActiveFlashXPSale(host.utcNow));
        Run("unlockChapter 3");
        Step(3);
        return this;
    }
}
