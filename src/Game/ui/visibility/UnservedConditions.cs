/*
 * Declares pairs of empty condition tags about crate levels, equipment and weapon unlock levels,
 * each pair with opposite senses like the served conditions, so that putting one on an element
 * adds a mark but no data and no behaviour.
 */
namespace Game.UI;

// No system serves these pairs: an element that carries one stays as it was built.

public struct EnabledWithCrateLevelAvailable : ICondition;
public struct DisabledWithCrateLevelAvailable : ICondition;

public struct EnabledWithEquipmentCanUnlock : ICondition;
public struct DisabledWithEquipmentCanUnlock : ICondition;

public struct EnabledWithEquipmentMaxLevel : ICondition;
public struct DisabledWithEquipmentMaxLevel : ICondition;

public struct EnabledWithEquipmentPurchaseAvailable : ICondition;
public struct DisabledWithEquipmentPurchaseAvailable : ICondition;

public struct EnabledWithEquipmentUnlockLevelReached : ICondition;
public struct DisabledWithEquipmentUnlockLevelReached : ICondition;

public struct EnabledWithWeaponUnlockLevelReached : ICondition;
public struct DisabledWithWeaponUnlockLevelReached : ICondition;
