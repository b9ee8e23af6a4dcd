/*
 * Builds the strip at the top with the options button and three balances: XP, coins and gems. Each
 * balance is a pill bound to a text component, and AddPlus lays a pressable area over it that runs
 * a console line to get more. XP gets no plus.
 */
using Game.UI;
using static Engine.Alignment;

namespace Game.Scenes;

/// <summary>The wallet and the way to the options, over the menus and over a lost level.</summary>
public static class TopBar
{
    public static void AddTo(SceneObject root)
    {
        var screen = root.AddScreen("top bar", Layer.Bars).ShownWhen<EnabledWithTopBar>();
        var bar = screen.AddElement("strip").Across(Top, Theme.topBarHeight).Blocking().SlidesIn(0, Theme.topBarHeight);
        bar.AddImage("shade").Tinted(Theme.ink.Faded(0.4f)).Across(Bottom, 28, -28);
        bar.AddSurface("panel_dark").Stretched(-40, 0, -40, -40);
        bar.AddIconButton("icon_cog", Hue.Indigo, 100).At(Left, 68, 8).Runs("setOptionsMenuVisible 1");
        AddBalance<CharacterXPText>(bar, "xp", Currency.xp, 275, 230);

        // The store is a tab of the menus, so a lost level sells gems in a popup instead.
        var coins = AddBalance<CoinsText>(bar, "coins", Currency.coins, 575, 310);
        AddPlus(coins, "openStoreCoins top_bar").With(new StoreShortcut()).ShownWhen<EnabledWithBottomBar>();
        var gems = AddBalance<GemsText>(bar, "gems", Currency.gems, 908, 290);
        AddPlus(gems, "openStoreGems top_bar").With(new StoreShortcut()).ShownWhen<EnabledWithBottomBar>();
        // Lies on the same pill as the plus before it. The two conditions must not hold at once,
        // or one button would cover the other.
        AddPlus(gems, "setGemStoreMenuVisible 1").ShownWhen<EnabledWithGameOver>();
    }

    private static SceneObject AddBalance<TText>(SceneObject bar, string name, Currency currency, float x, float width)
        where TText : struct, IComponent => bar.AddPill(currency, width).Named(name).At(Left, x, 8).Shows<TText>();

    /// <summary>
    /// Returns the pressable area and not the green button, so that a condition set by the caller
    /// hides both.
    /// </summary>
    private static SceneObject AddPlus(SceneObject pill, string line)
    {
        // Insets the number to leave room for the currency icon and the plus. A second plus on the
        // same pill just sets the same insets again.
        pill.Value().sceneObject.Stretched(72, 0, 64, 0);
        var area = pill.AddElement("more").Stretched(-12).AsButton().Runs(line);
        area.AddSurface("button_green").Sized(68, 68).At(Right, -38, 0).AddIcon("icon_plus", 42).At(0, 3);
        return area;
    }
}
