/*
 * Builds three popups, each in a screen to which AddTo has given its layer and its condition.
 * Buttons act in one of two ways: they run a console command, as for closing and quitting, or they
 * call a method of a component, as for the switches, the privacy notice and the answers about
 * notifications. No popup is shown or hidden directly here, since that is left to the conditions.
 */
using Game.UI;
using static Engine.Alignment;

namespace Game.Scenes;

/// <summary>The options, and the two questions that the game asks: about notifications, and about quitting.</summary>
public static class OptionScreens
{
    private const float _rowWidth = 800;

    public static void AddTo(SceneObject root)
    {
        // Limits the notification question to times when the bottom bar is enabled, on top of its
        // own tutorial step. The options and the quit question hang from the root and are free of
        // that limit.
        var menus = root.AddElement("in menus").ShownWhen<EnabledWithBottomBar>();
        AddNotificationQuestion(menus.AddScreen("notifications", Layer.Map + 2)
            .Author(new TutorialSteps(TutorialStep.NotifyCratesAvailable)).ShownWhen<EnabledWithTutorialSteps>());
        AddOptions(root.AddScreen("options", Layer.Options).ShownWhen<EnabledWithOptionsMenu>());
        // One layer above the options, because QUIT GAME opens this popup without closing them.
        AddQuit(root.AddScreen("quit", Layer.Options + 1).ShownWhen<EnabledWithQuitMenu>());
    }

    private static void AddOptions(SceneObject screen)
    {
        var card = screen.AddPopup("OPTIONS", 900, 1230, close: "setOptionsMenuVisible 0");

        var sound = AddSwitch(card, "Sound", "icon_sound_on", out var soundCheck).At(Top, 0, -180);
        // The component gets the switch's "on" part as its check, and a click anywhere on the row
        // calls its toggle. The resolution row works the same way.
        sound.OnClick(sound.Add(new SoundButton { check = soundCheck }).ToggleSound);
        var resolution = AddSwitch(card, "High resolution", "icon_resolution", out var resolutionCheck).At(Top, 0, -340);
        resolution.OnClick(resolution.Add(new HighResolutionButton { check = resolutionCheck }).ToggleHighResolution);

        var controls = card.AddInset().Sized(_rowWidth, 440).At(Top, 0, -650);
        controls.AddLabel("CONTROLS", color: Theme.gold).At(Top, 0, -54);
        (string action, string how)[] lines =
        [
            ("Move", "Drag, W A S D or arrows"),
            ("Shoot", "Automatic when in range"),
            ("Equipment", "Let go, or press Space"),
            ("Back, or leave a level", "Escape"),
            ("Pause", "Switch to another window"),
        ];
        foreach (var (row, (action, how)) in lines.Index())
        {
            // The rows step down by 66 from the middle of the inset: 96, 30, -36, -102 and -168.
            // Its lower edge is at -220, so a sixth row at -234 would fall outside.
            controls.AddLabel(action, 38).Pinned(Left, 36, 96 - 66 * row);
            controls.AddLabel(how, 36, Theme.muted).Pinned(Right, -36, 96 - 66 * row);
        }

        // Added after the lines, so that it lies over them, and inactive at first. The
        // PrivacyButton below is handed this object.
        var notice = controls.AddSurface("panel_dark").Named("privacy notice");
        notice.AddLabel("PRIVACY", color: Theme.gold).At(Top, 0, -64);
        notice.AddParagraph(
            "Your save, your settings and a log of your play stay in a folder on this computer. Nothing is ever sent anywhere.",
            _rowWidth - 100, 38).At(0, -24);
        notice.active = false;

        var privacy = card.AddButton("PRIVACY", Hue.Indigo, 390, 112).At(Bottom, -205, 275);
        privacy.OnClick(privacy.Add(new PrivacyButton { notice = notice }).OnClick);
        var licence = card.AddButton("FONT LICENCE", Hue.Indigo, 390, 112).At(Bottom, 205, 275);
        licence.OnClick(licence.Add(new LinkButton { url = "https://openfontlicense.org" }).OnClick);
        card.AddButton("QUIT GAME", Hue.Red, 480, 132).At(Bottom, 0, 122).Runs("setQuitMenuVisible 1");
    }

    /// <summary>A row that is one button, with a switch at its end.</summary>
    /// <param name="on">The switch's look while it is on, which covers the other.</param>
    private static SceneObject AddSwitch(SceneObject card, string caption, string icon, out SceneObject on)
    {
        var row = card.AddInset().Named(caption).Sized(_rowWidth, 144).AsButton();
        row.AddIcon(icon, 100).At(Left, 84, 2);
        row.AddLabel(caption, 46).Pinned(Left, 160, 2);

        var track = row.AddSurface("pill").Sized(210, 92).At(Right, -132, 2);
        track.AddLabel("OFF", 34, Theme.muted).At(38, 0);
        track.AddIcon("stick_knob", 104).At(-58, -2);
        // The OFF look stays in place beneath, so showing or hiding this one object is enough to
        // flip the switch.
        on = track.AddSurface("bar_green", cornerScale: 4).Named($"{caption} on").Stretched(6);
        on.AddLabel("ON", 36).At(-38, 0);
        on.AddIcon("stick_knob", 104).At(58, -2);
        return row;
    }

    private static void AddQuit(SceneObject screen)
    {
        var card = screen.AddPopup("QUIT?", 820, 700, close: "setQuitMenuVisible 0", Hue.Red);
        card.AddGlow(Theme.lime.Faded(0.35f), 420).At(0, 110);
        card.AddIcon("icon_zombie", 240).At(0, 110).Wiggling(5, seconds: 2);
        card.AddParagraph("Your progress is saved.", 720).At(0, -70);
        card.AddButton("QUIT", Hue.Red, 340).At(Bottom, -185, 126).Runs("quit");
        // Runs the same command as the popup's close button, so both ways of staying end alike.
        card.AddButton("STAY", Hue.Green, 340).At(Bottom, 185, 126).Runs("setQuitMenuVisible 0");
    }

    private static void AddNotificationQuestion(SceneObject screen)
    {
        // Sits on the screen, so that both answers call the same component.
        var prompt = screen.Add<NotificationPrompt>();
        // Without a close command, the popup leaves the player the two answers below.
        var card = screen.AddPopup("FREE CRATES", 880, 1000, close: null, Hue.Gold);
        card.AddRays(Theme.gold, 560).At(0, 230);
        card.AddIcon("icon_crate_free", 320).At(0, 230);
        card.AddIcon("icon_bell", 160).At(160, 330).Wiggling(14, seconds: 0.6f);
        card.AddParagraph("Want to be told when your next free crate is ready?", 760, 48).At(0, -20);
        card.AddParagraph(
            "This desktop version sends no notifications, whichever you choose. Watch the badge on the store instead.",
            760, Theme.smallSize, Theme.muted).At(0, -190);
        card.AddButton("NO THANKS", Hue.Indigo, 380).At(Bottom, -200, 126).OnClick(prompt.DenyNotifications);
        card.AddButton("YES", Hue.Green, 380).At(Bottom, 200, 126).OnClick(prompt.AcceptNotifications);
    }
}
