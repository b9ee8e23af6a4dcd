/*
 * Builds the title picture twice through one helper: as the start scene's own root, and as an
 * overlay on the game scene's interface that then fades away. Because both come from AddTitle, a
 * change there keeps the two pictures alike.
 */
using Game.UI;

namespace Game.Scenes;

/// <summary>The title picture. The game scene opens under a copy of it, so the change of scene cannot be seen.</summary>
public static class StartScene
{
    public const string name = "Start";

    public static IEnumerable<SceneObject> Build(Host host)
    {
        var root = ElementPlacement.NewElement("start").With(new Canvas()).With(new Intro());
        AddTitle(root);
        yield return root;
    }

    public static void AddIntroFade(SceneObject root)
    {
        var intro = root.AddElement("intro").OnLayer(Layer.Intro).Author<IntroFade>();
        var logo = AddTitle(intro);
        // The logo scales from 0.45 s for 0.5 s and the picture fades from 0.65 s for 0.3 s, so
        // both end at 0.95 s, when the signal turns the overlay off.
        intro.Add<TimelinePlayer>().timeline
            .Scale(logo, 1.25f, TweenDirection.Out, Easing.In(EasingFunctionType.Back), 0.45f, 0.5f)
            .Fade(intro, TweenDirection.Out, 0.65f, 0.3f)
            .Signal(0.95f, () => intro.active = false);
    }

    /// <summary>
    /// Returns the logo element, whose children scale along with it.
    /// </summary>
    private static SceneObject AddTitle(SceneObject parent)
    {
        parent.AddFill(Theme.indigo, Theme.ink).AddTiles("pattern", 1.3f).Tinted(Color.white.Faded(0.045f));
        parent.AddGlow(Theme.lime.Faded(0.35f), 1700).At(0, 200).AddImage("rays").Tinted(Theme.lime.Faded(0.2f));
        parent.AddTiles("hazard").Across(Alignment.Top, 48, -60);
        parent.AddTiles("hazard").Across(Alignment.Bottom, 48, 60);
        parent.AddLabel("Clear the room. Open the door.", Theme.headingSize, Theme.muted).At(0, -300);

        var logo = parent.AddElement("title").Sized(960, 520).At(0, 90);
        logo.AddIcon("icon_zombie", 380).At(0, 355).Turned(-8);
        logo.AddImage("logo");
        return logo;
    }
}
