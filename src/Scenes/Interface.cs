/*
 * Builds one root for the whole interface and hands it to each screen's own builder, which hangs
 * its elements on it. The order of the calls is the drawing order wherever two screens share a
 * layer, so moving a call can change what covers what.
 */
using Game.UI;

namespace Game.Scenes;

/// <summary>Every screen of the game scene. Their layers decide what covers what; within a layer, later covers earlier.</summary>
public static class Interface
{
    public static SceneObject Build()
    {
        var root = ElementPlacement.NewElement("interface").With(new Canvas()).With(new ConvertUIChildren())
            .With(new ConvertToEntity());
        LevelDisplay.AddTo(root);
        ResultScreens.AddTo(root);
        MainMenu.AddTo(root);
        WeaponsScreen.AddTo(root);
        HeroesScreen.AddTo(root);
        StoreScreen.AddTo(root);
        OfferIcons.AddTo(root);
        TopBar.AddTo(root);
        TabBar.AddTo(root);
        DailyRewards.AddTo(root);
        OfferPopups.AddTo(root);
        Tutorial.AddTo(root);
        MapScreen.AddTo(root);
        ChapterScreens.AddTo(root);
        CrateScreen.AddTo(root);
        OptionScreens.AddTo(root);
        AdCard.AddTo(root);
        // Shares its title builder with the start scene.
        StartScene.AddIntroFade(root);
        return root;
    }
}
