/*
 * Controls which offers, sales and hero bundles the UI presents. Availability is worked out from
 * several sources: saved flags for offers that can be used up, remaining seconds for timed ones,
 * the highest unlocked level for the booster pack, and the existence of a component for flash
 * sales. Popups need a component of their own on top of the sale they advertise. The two bundle
 * conditions are asked per element and compare its SelectedHeroBundleIndex with the bundle
 * currently selected, while the others give a single answer.
 */
namespace Game.UI;

public struct EnabledWithGemOfferAvailable : ICondition;
public struct DisabledWithGemOfferAvailable : ICondition;
public sealed class EnabledWithGemOfferAvailableUpdateSystem
    : EnabledUpdateSystem<EnabledWithGemOfferAvailable, DisabledWithGemOfferAvailable>
{
    /// <summary>
    /// Has no time limit, unlike the special offers below: it stays available until the saved flag
    /// is set.
    /// </summary>
    protected override bool _value => !GameSaveData.gemOfferUsed;
}

public struct EnabledWithSpecialOfferAvailable : ICondition;
public struct DisabledWithSpecialOfferAvailable : ICondition;
[Requires<GemPackCollection>]
public sealed class EnabledWithSpecialOfferAvailableUpdateSystem
    : EnabledUpdateSystem<EnabledWithSpecialOfferAvailable, DisabledWithSpecialOfferAvailable>
{
    /// <summary>
    /// Either cause ends the offer: using it, or running out of time. The comparison is strict, so
    /// at exactly 0 seconds left the offer is already gone. Remaining time is not computed once the
    /// offer has been used.
    /// </summary>
    protected override bool _value => !GameSaveData.specialOfferUsed && this.SpecialOfferSecondsLeft() > 0;
}

public struct EnabledWithSpecialOfferEliteAvailable : ICondition;
public struct DisabledWithSpecialOfferEliteAvailable : ICondition;
[Requires<GemPackCollection>]
public sealed class EnabledWithSpecialOfferEliteAvailableUpdateSystem
    : EnabledUpdateSystem<EnabledWithSpecialOfferEliteAvailable, DisabledWithSpecialOfferEliteAvailable>
{
    /// <summary>
    /// Has its own saved flag and its own clock, so using or missing the ordinary offer does not
    /// affect this one.
    /// </summary>
    protected override bool _value => !GameSaveData.specialOfferEliteUsed && this.EliteOfferSecondsLeft() > 0;
}

public struct EnabledWithPackWeaponBoosterAvailable : ICondition;
public struct DisabledWithPackWeaponBoosterAvailable : ICondition;
[Requires<LevelProgress>, Requires<Buffer<ChapterProgress>>, Requires<GemPackCollection>]
public sealed class EnabledWithPackWeaponBoosterAvailableUpdateSystem
    : EnabledUpdateSystem<EnabledWithPackWeaponBoosterAvailable, DisabledWithPackWeaponBoosterAvailable>
{
    /// <summary>
    /// The limit is inclusive: with firstAvailableLevel at 5, the pack appears once level 5 is
    /// unlocked. It depends on the highest unlocked level, not on the one selected or being played.
    /// </summary>
    protected override bool _value =>
        this.MaxUnlockedLevel() >= Singleton<GemPackCollection>().blob.packWeaponBooster.firstAvailableLevel;
}

public struct EnabledWithFlashWeaponSale : ICondition;
public struct DisabledWithFlashWeaponSale : ICondition;
public sealed class EnabledWithFlashWeaponSaleUpdateSystem
    : EnabledUpdateSystem<EnabledWithFlashWeaponSale, DisabledWithFlashWeaponSale>
{
    protected override bool _value => Exists<ActiveFlashWeaponSale>();
}

public struct EnabledWithFlashWeaponSalePopup : ICondition;
public struct DisabledWithFlashWeaponSalePopup : ICondition;
public sealed class EnabledWithFlashWeaponSalePopupUpdateSystem
    : EnabledUpdateSystem<EnabledWithFlashWeaponSalePopup, DisabledWithFlashWeaponSalePopup>
{
    /// <summary>
    /// Both components are needed, so the popup disappears when the sale ends even if its own
    /// component is still there, and closing the popup leaves the sale running.
    /// </summary>
    protected override bool _value => Exists<ActiveFlashWeaponSale>() && Exists<FlashWeaponSalePopup>();
}

public struct EnabledWithFlashXPSale : ICondition;
public struct DisabledWithFlashXPSale : ICondition;
public sealed class EnabledWithFlashXPSaleUpdateSystem : EnabledUpdateSystem<EnabledWithFlashXPSale, DisabledWithFlashXPSale>
{
    protected override bool _value => Exists<ActiveFlashXPSale>();
}

public struct EnabledWithFlashXPSalePopup : ICondition;
public struct DisabledWithFlashXPSalePopup : ICondition;
public sealed class EnabledWithFlashXPSalePopupUpdateSystem
    : EnabledUpdateSystem<EnabledWithFlashXPSalePopup, DisabledWithFlashXPSalePopup>
{
    /// <summary>
    /// Follows the weapon sale's rule with the XP sale's components, so the two sales and their
    /// popups are independent of each other.
    /// </summary>
    protected override bool _value => Exists<ActiveFlashXPSale>() && Exists<FlashXPSalePopup>();
}

public struct EnabledWithSelectedHeroBundleIndex : ICondition;
public struct DisabledWithSelectedHeroBundleIndex : ICondition;
public sealed class EnabledWithSelectedHeroBundleIndexUpdateSystem
    : EnabledPerComponentUpdateSystem<
        EnabledWithSelectedHeroBundleIndex, DisabledWithSelectedHeroBundleIndex, SelectedHeroBundleIndex>
{
    /// <summary>
    /// Without a SelectedHeroBundle no element matches, not even one with index 0, because the
    /// failed lookup ends the test before the default value is compared.
    /// </summary>
    protected override bool GetEnabled(SelectedHeroBundleIndex index, Entity element) =>
        TryGetSingleton(out SelectedHeroBundle bundle) && index.value == bundle.selectedBundleIndex;
}

public struct EnabledWithSelectedHeroBundlePopup : ICondition;
public struct DisabledWithSelectedHeroBundlePopup : ICondition;
public sealed class EnabledWithSelectedHeroBundlePopupUpdateSystem
    : EnabledPerComponentUpdateSystem<
        EnabledWithSelectedHeroBundlePopup, DisabledWithSelectedHeroBundlePopup, SelectedHeroBundleIndex>
{
    /// <summary>
    /// Adds the open popup to the selection test above. An element therefore shows only for the
    /// selected bundle, and only while HeroBundlePopup exists; closing the popup does not clear the
    /// selection.
    /// </summary>
    protected override bool GetEnabled(SelectedHeroBundleIndex index, Entity element) =>
        Exists<HeroBundlePopup>() && TryGetSingleton(out SelectedHeroBundle bundle) && index.value == bundle.selectedBundleIndex;
}
