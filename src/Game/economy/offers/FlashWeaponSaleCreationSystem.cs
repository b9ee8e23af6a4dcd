namespace Game;

/// <summary>
/// Brings back from the save a weapon sale that is still running, once the weapons are there. A sale for a weapon that the
/// collection no longer has is dropped: no other weapon stands in for it.
/// </summary>
[InGroup<InitializationSystemGroup>, Requires<WeaponCollection>]
public sealed class FlashWeaponSaleCreationSystem : EntitySystem
{
    protected override void Update()
    {
        enabled = false;
        var index = GameSaveData.flashWeaponSaleLastShownWeaponIndex;
        var startTime = GameSaveData.flashWeaponSaleLastShownDateTime;
        var weapons = Singleton<WeaponCollection>().blob.weapons.Length;
        if ((uint)index < (uint)weapons && host.GetSystem<FlashSaleCollectionUpdateSystem>().FlashSaleActive(startTime))
            CommandsAt<EndOfInitializationPoint>().Create(new ActiveFlashWeaponSale(startTime, (byte)index));
        else
            GameSaveData.flashWeaponSaleLastShownWeaponIndex = -1;
    }
}
