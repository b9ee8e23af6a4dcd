/*
 * Builds the battle tab from scenery on the backdrop layer and a menu screen with the chapter
 * header and the main actions. The buttons and the hero's area hold no game logic but pass on
 * console commands as text, so a renamed command has to be changed here too.
 */
using Game.UI;
using static Engine.Alignment;

namespace Game.Scenes;

/// <summary>The battle tab. The hero in its middle is the scene's menu stage, which is drawn between its two canvases.</summary>
public static class MainMenu
{
    public static void AddTo(SceneObject root)
    {
        var scenery = root.AddElement("scenery").OnLayer(Layer.Backdrop).ShownWhen<DisabledWithGameCamera>(initially: true);
        // Made before the screen, because the chapter header takes it.
        var backdrop = scenery.AddElement("backdrop").Add<SelectedChapterBackground>();

        var screen = root.AddScreen("main menu", Layer.Menu).ShownWhen<EnabledWithMainMenu>();
        screen.AddChapterHeader(backdrop).At(Top, 0, -300).SlidesIn(0, 120);

        // Has no picture of its own: it marks the area where a click opens the talents menu, as
        // GEAR does.
        var hero = screen.AddElement("hero").Sized(440, 700).At(Top, 0, -950);
        var click = hero.Add(new AudioSource { clip = Host.current.content.Load<AudioClip>("button") });
        hero.Add(new ControllerMainMenu { clickConsoleCommand = "setTalentsMenuVisible 1", clickAudioSource = click });

        var actions = screen.AddElement("actions").Across(Bottom, 220, Theme.tabBarHeight + 70).SlidesIn(0, -160);
        actions.AddButton("BATTLE", Hue.Gold, 600, 210, "icon_play").Named("battle").Runs("startLevel").Pulsing(0.03f);
        // At 424, a button 180 wide begins 334 from the middle, 34 clear of BATTLE's edge at 300.
        AddSideButton(actions, "MAP", Hue.Blue, -424).Runs("setMapMenuVisible 1").AddIcon("icon_map", 124).At(0, 26);

        var equipment = AddSideButton(actions, "GEAR", Hue.Indigo, 424).Runs("setTalentsMenuVisible 1");
        equipment.AddIcon((Sprite?)null, 124).At(0, 26)
            .With(new SelectedCharacterImage { picture = SelectedCharacterPicture.Equipment });
    }

    private static SceneObject AddSideButton(SceneObject parent, string caption, Hue hue, float x)
    {
        var button = parent.AddBlankButton(hue, 180, 180).Named(caption).At(x, 0);
        button.AddLabel(caption, 36).At(Bottom, 0, 44);
        return button;
    }
}
