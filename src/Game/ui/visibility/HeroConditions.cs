/*
 * Answers questions about heroes and talents for the UI: whether an upgrade can be bought, and
 * whether a given hero is unlocked, selected or at its top level. The purchase condition loops
 * over the whole hero collection and gives one shared answer; the rest are asked per element,
 * using the CharacterIndex or TalentUpgradeIndex on it. Static hero data and saved progress are
 * looked up by the same index, so the two must stay in step. The systems only read state, and the
 * Requires attributes name data that the answers depend on.
 */
namespace Game.UI;

/// <summary>Some hero that the player owns has a next level, and it is affordable.</summary>
public struct EnabledWithCanPurchaseCharacterUpgrade : ICondition;
public struct DisabledWithCanPurchaseCharacterUpgrade : ICondition;
[Requires<Wallet>, Requires<CharacterCollection>, Requires<Buffer<CharacterUpgradeProgress>>]
public sealed class EnabledWithCanPurchaseCharacterUpgradeUpdateSystem
    : EnabledUpdateSystem<EnabledWithCanPurchaseCharacterUpgrade, DisabledWithCanPurchaseCharacterUpgrade>
{
    /// <summary>
    /// Stops at the first hero that qualifies, so it tells that an upgrade is possible but not for
    /// which hero. An empty collection gives false.
    /// </summary>
    protected override bool _value
    {
        get
        {
            var wallet = Singleton<Wallet>();
            for (var index = 0; index < Singleton<CharacterCollection>().blob.characters.Length; index++)
            {
                var (hero, progress) = (this.Hero(index), this.HeroProgress(index));
                // Costs depend on the hero's current level, and are fetched before the unlocked
                // and top-level tests below, so this also runs for locked and fully upgraded
                // heroes.
                var (coins, xp) = hero.GetUpgradeCosts(progress.level);
                // Both currencies must suffice, and an exact match is enough. With costs of 100
                // coins and 20 XP, a wallet of 100 and 20 passes, but 500 and 19 does not.
                var isAffordable = wallet.coins >= coins && wallet.characterXP >= xp;
                if (progress.unlocked && progress.level < hero.maxUpgradeLevel && isAffordable)
                    return true;
            }

            return false;
        }
    }
}

public struct EnabledWithCharacterUnlocked : ICondition;
public struct DisabledWithCharacterUnlocked : ICondition;
[Requires<CharacterCollection>, Requires<Buffer<CharacterUpgradeProgress>>]
public sealed class EnabledWithCharacterUnlockedUpdateSystem
    : EnabledPerComponentUpdateSystem<EnabledWithCharacterUnlocked, DisabledWithCharacterUnlocked, CharacterIndex>
{
    protected override bool GetEnabled(CharacterIndex index, Entity element) => this.HeroProgress(index.value).unlocked;
}

public struct EnabledWithCharacterSelected : ICondition;
public struct DisabledWithCharacterSelected : ICondition;
[Requires<CharacterCollection>, Requires<SelectedCharacter>]
public sealed class EnabledWithCharacterSelectedUpdateSystem
    : EnabledPerComponentUpdateSystem<EnabledWithCharacterSelected, DisabledWithCharacterSelected, CharacterIndex>
{
    protected override bool GetEnabled(CharacterIndex index, Entity element) =>
        index.value == Singleton<SelectedCharacter>().index;
}

public struct EnabledWithCharacterMaxLevel : ICondition;
public struct DisabledWithCharacterMaxLevel : ICondition;
[Requires<CharacterCollection>, Requires<Buffer<CharacterUpgradeProgress>>]
public sealed class EnabledWithCharacterMaxLevelUpdateSystem
    : EnabledPerComponentUpdateSystem<EnabledWithCharacterMaxLevel, DisabledWithCharacterMaxLevel, CharacterIndex>
{
    /// <summary>
    /// The counterpart of the level &lt; maxUpgradeLevel test in the purchase condition: a hero at
    /// level 10 of 10 counts as finished here and is skipped there.
    /// </summary>
    protected override bool GetEnabled(CharacterIndex index, Entity element) =>
        this.HeroProgress(index.value).level >= this.Hero(index.value).maxUpgradeLevel;
}

public struct EnabledWithTalentSelected : ICondition;
public struct DisabledWithTalentSelected : ICondition;
[Requires<TalentsMenu>]
public sealed class EnabledWithTalentSelectedUpdateSystem
    : EnabledPerComponentUpdateSystem<EnabledWithTalentSelected, DisabledWithTalentSelected, TalentUpgradeIndex>
{
    /// <summary>
    /// No talent counts as selected while the purchase overlay exists, whatever index the menu
    /// still holds.
    /// </summary>
    protected override bool GetEnabled(TalentUpgradeIndex index, Entity element) =>
        !Exists<TalentPurchasedOverlay>() && index.value == Singleton<TalentsMenu>().selectedTalentIndex;
}
