/*
 * Builds one list item per daily reward during conversion. Convert walks the rewards in order, has
 * AddItem create the item and mark its elements with the day's index, then hands the reward to the
 * item, which fills its labels and icons once. The player's progress is not read here.
 */
namespace Game.UI;

/// <summary>The days of the daily rewards. The layout of its items' parent makes that as tall as they are together.</summary>
public sealed class DailyRewardScrollView : CatalogueScrollView
{
    public required DailyRewardListAuthoring dailyRewardList;

    public override void Convert(Entity entity, Conversion conversion)
    {
        // The progress counts days in a byte.
        foreach (var (index, reward) in dailyRewardList.rewards.Index())
        {
            // The component keeps the index as a byte, which has room for days 0 to 255, while the
            // item below is given the full int.
            var item = AddItem(new DailyRewardIndex((byte)index), conversion);
            item.Get<DailyRewardScrollViewItem>().SetDailyReward(reward, index);
        }
    }
}

public sealed class DailyRewardScrollViewItem : Behaviour
{
    public required Label dayText;

    /// <summary>Shown only on a day that has some.</summary>
    public required SceneObject coinsIcon, gemsIcon, xpIcon, freeCrateIcon, premiumCrateIcon, weaponCardsIcon;
    public required Label coinsAmountText, gemsAmountText, xpAmountText, weaponCardsAmountText;
    public required Image weaponCardsIconImage;
    public required Sprite weaponCardSpriteCommon, weaponCardSpriteRare, weaponCardSpriteEpic;

    public void SetDailyReward(DailyReward reward, int index)
    {
        // Index 0 reads "Day 1".
        sceneObject.name = dayText.text = $"Day {index + 1}";
        ShowAmount(coinsIcon, coinsAmountText, reward.coins);
        ShowAmount(gemsIcon, gemsAmountText, reward.gems);
        ShowAmount(xpIcon, xpAmountText, reward.xp);
        ShowAmount(weaponCardsIcon, weaponCardsAmountText, reward.weaponCards);
        // At most one crate icon shows; any other crate value hides both.
        freeCrateIcon.active = reward.crate == DailyRewardCrate.Regular;
        premiumCrateIcon.active = reward.crate == DailyRewardCrate.Premium;
        // Set even when there are no cards, since ShowAmount has then hidden the icon.
        weaponCardsIconImage.sprite = reward.weaponCardRarity switch
        {
            WeaponRarity.Epic => weaponCardSpriteEpic,
            WeaponRarity.Rare => weaponCardSpriteRare,
            _ => weaponCardSpriteCommon,
        };
    }

    /// <summary>
    /// An amount of 0 hides the icon but still writes "x0".
    /// </summary>
    private static void ShowAmount(SceneObject icon, Label text, int amount) =>
        (icon.active, text.text) = (amount > 0, $"x{amount}");
}
