/*
 * Builds the strip of four tabs at the bottom of the menus. Each tab runs a console line that
 * opens its menu, and a condition that holds while that menu is closed makes the tab usable, which
 * in turn drives its size and sprite. The screen has to exist before Tutorial.AddTo runs, because
 * that searches it by name for its buttons.
 */
using Game.UI;
using static Engine.Alignment;

namespace Game.Scenes;

/// <summary>The way between the four menus. A badge says that something waits in one.</summary>
public static class TabBar
{
    /// <summary>
    /// With one tab open the widths add up to 3 * 240 + 360 = 1080. The open tab also stands 30
    /// higher than the strip.
    /// </summary>
    private static readonly Vector2 _closedSize = new(240, Theme.tabBarHeight), _openSize = new(360, Theme.tabBarHeight + 30);

    public static void AddTo(SceneObject root)
    {
        var screen = root.AddScreen("tab bar", Layer.Bars).ShownWhen<EnabledWithBottomBar>();
        var bar = screen.AddElement("strip").Across(Bottom, Theme.tabBarHeight).Blocking().SlidesIn(0, -Theme.tabBarHeight);
        bar.AddFill(Theme.ink).Stretched(0, 0, 0, 8);
        var tabs = bar.AddRow(0).Stretched().Aligned(Bottom);

        // The tutorial finds the tabs by these exact lines, arguments included, and throws when
        // one does not match.
        var store = AddTab<DisabledWithStoreMenu>(tabs, "STORE", "icon_store", "setStoreMenuVisible 1 tab_bar");
        AddBadge(store).ShownWhen<EnabledWithCrateFreeAvailable>();
        var weapons = AddTab<DisabledWithWeaponsMenu>(tabs, "WEAPONS", "icon_weapons", "setWeaponsMenuVisible 1");
        AddBadge(weapons).Shows<AvailableWeaponUpgradesText>().ShownWhen<EnabledWithWeaponUpgradeAvailable>();
        AddTab<DisabledWithMainMenu>(tabs, "BATTLE", "icon_battle", "hideAllTabs");
        var heroes = AddTab<DisabledWithTalentUpgradeMenu>(tabs, "HEROES", "icon_heroes", "setTalentsMenuVisible 1");
        AddBadge(heroes).ShownWhen<EnabledWithCanPurchaseCharacterUpgrade>();
    }

    /// <summary>
    /// TClosed holds while the tab's own menu is closed. The button is enabled just then, which is
    /// why the animation's enabled size is the closed one and its disabled size the open one.
    /// </summary>
    private static SceneObject AddTab<TClosed>(SceneObject row, string caption, string icon, string line)
        where TClosed : struct, ICondition
    {
        var tab = row.AddSurface("tab").Named($"{caption.ToLowerInvariant()} tab").Sized(0, 0).Blocking().With(new Button());
        tab.Runs(line).OnClick(() => Sounds.Play("sfx_button")).UsableWhen<TClosed>().Add(new MenuTabAnimation
        {
            layoutElement = tab.Add<LayoutElement>(),
            enabledSize = _closedSize,
            disabledSize = _openSize,
            defaultSprite = Theme.Sprite("tab"),
            highlightedSprite = Theme.Sprite("tab_selected"),
        });

        // Stretched, so that it grows with its tab.
        tab.AddIcon(icon, 0).Stretched(0, 58, 0, 20);
        tab.AddLabel(caption, 36).At(Bottom, 0, 36);
        return tab;
    }

    private static SceneObject AddBadge(SceneObject tab) => tab.AddBadge(size: 64).At(Top, 74, -34);
}
