using Game.UI;
using static Engine.Alignment;

namespace Game.Scenes;

/// <summary>All that is on screen while a level is played. Only the stick takes fingers, anywhere on the screen.</summary>
public static class LevelDisplay
{
    public static void AddTo(SceneObject root)
    {
        var level = root.AddElement("level").OnLayer(Layer.Level);
        AddStick(level);
        AddEquipment(level);

        var display = level.AddElement("display").ShownWhen<EnabledWithInGameUI>(initially: true);
        var header = display.AddElement("header").Animated().ShownWhen<EnabledWithLevelProgress>();
        header.AddImage("shade").Tinted(Theme.ink.Faded(0.8f)).Across(Top, 260);
        header.AddPill(Currency.coins, 224, 68).Named("level coins").At(TopRight, -134, -74).Shows<CurrentLevelCoinsText>();
        AddProgress(header);
        AddExitArrow(display);

        var powerups = level.AddColumn(34).Pinned(TopLeft, 34, -34);
        AddPowerup<ActivePowerupDoubleFireRateTimeRemainingFill, ActivePowerupDoubleFireRateTimeRemainingText>(
            powerups, "icon_bolt", Theme.gold).ShownWhen<EnabledWithActivePowerupDoubleFireRate>();
        AddPowerup<ActivePowerupSlowZombiesTimeRemainingFill, ActivePowerupSlowZombiesTimeRemainingText>(
            powerups, "icon_slow", Theme.sky).ShownWhen<EnabledWithActivePowerupSlowZombies>();

        root.AddFill(Theme.ink).Named("room fade").OnLayer(Layer.Fade).Author<LevelTransitionFade>().Get<Image>().enabled = false;
    }

    private static void AddStick(SceneObject level)
    {
        // Between rooms only its picture goes, so that a finger that stays down goes on steering in the next.
        var stick = level.AddElement("stick").ShownWhen<EnabledWithLevelProgress>();
        var picture = stick.AddElement("switch").ShownWhen<EnabledWithInGameUI>(initially: true)
            .AddElement("picture").Animated().ShownWhen<EnabledWithJoystick>();
        var (ring, knob) = (picture.AddImage("stick_ring").Sized(0, 0), picture.AddImage("stick_knob").Sized(0, 0));
        stick.Add(new PlayerController { joystickBackground = ring.Get<LayoutRect>(), joystick = knob.Get<LayoutRect>() });
    }

    /// <summary>Between rooms it comes down in front of the fade, where its bar is seen to advance.</summary>
    private static void AddProgress(SceneObject header)
    {
        var progress = header.AddElement("progress").Sized(440, 140).At(Top, 0, -82).OnLayer(Layer.Fade + 1);
        progress.AddLabel("LEVEL 1", 62).At(0, 36).Shows<LevelNumberText>();
        var bar = progress.AddBar(Hue.Gold, 420, 48, "ROOM 1/1").At(0, -34).Fills<LevelProgressFill>().Shows<RoomNumberText>();
        bar.AddIcon("badge", 72).At(Right, -8, 0).AddIcon("icon_skull", 44).At(0, 2);

        var animation = new LevelProgressAnimation();
        progress.Animated(animation);
        animation.showAnimationDirector.atEnd = TimelineEnd.Hold;
        Enlarge(progress.Entrance(), TweenDirection.Out, start: 0.15f);
        Enlarge(progress.Exit(), TweenDirection.In, start: 0.25f);

        void Enlarge(Timeline timeline, TweenDirection direction, float start)
        {
            var easing = Easing.InOut(EasingFunctionType.Cubic);
            timeline.Scale(progress, 1.6f, direction, easing, start, 0.3f)
                .Move(progress, new(0, -520), direction, easing, start, 0.3f);
        }
    }

    private static void AddExitArrow(SceneObject display)
    {
        var exit = display.AddElement("exit arrow").Sized(200, 260).At(Top, 0, -500).Animated();
        exit.ShownWhen<EnabledWithCurrentLevelRoomComplete>().PopsIn(delay: 0.15f);
        exit.AddGlow(Theme.gold.Faded(0.6f), 380).At(0, 30);
        exit.AddIcon("arrow_exit", 170).At(0, 30).Bobbing(new(0, 44), seconds: 0.7f);
        exit.AddLabel("GO!", Theme.headingSize).At(0, -86);
    }

    private static SceneObject AddPowerup<TFill, TText>(SceneObject column, string icon, Color color)
        where TFill : struct, IComponent where TText : struct, IComponent
    {
        var timer = column.AddIcon("circle", 132).Named(icon).Tinted(Theme.ink).Animated().PopsIn();
        timer.AddImage("circle").Stretched(6).Tinted(Theme.night);
        timer.AddImage("ring").Stretched(6).Tinted(color).Fills<TFill>().Get<Image>().fillMethod = FillMethod.Radial;
        timer.AddIcon(icon, 80).Pulsing(0.1f, seconds: 0.6f);
        timer.AddLabel("0s", 38, color).At(Bottom, 0, 0).Shows<TText>();
        return timer;
    }

    private static void AddEquipment(SceneObject level)
    {
        const float barWidth = 420, barHeight = 56, rim = 6;

        var bottom = level.AddElement("bottom bar").Animated().ShownWhen<EnabledWithBottomBarInGame>();
        var equipment = bottom.AddElement("equipment").Across(Bottom, 170).ShownWhen<EnabledWithPlayerHasEquipment>()
            .SlidesIn(0, -170);
        var bar = equipment.AddBar(Hue.Blue, barWidth, barHeight).At(0, 0).Fills<PlayerEquipmentFill>();
        bar.AddSurface("bar_gold", cornerScale: 4).Stretched(rim).ShownWhen<EnabledWithCanUsePlayerEquipment>();

        var content = Host.current.content;
        var notches = bar.AddElement("notches").Sized(1, 1).Author<PlayerEquipmentRequiredZombiesMeshGraphic>();
        notches.Add(new MeshGraphic { mesh = content.Load<Mesh>("quad"), texture = content.Load<Texture>("textures/notch") });
        notches.localScale = new(barWidth - 2 * rim, barHeight - 2 * rim, 1);

        var tile = bar.AddElement("tile").Sized(128, 128).At(Left, -44, 0);
        tile.AddSurface("button_blue");
        var ready = tile.AddElement("ready").ShownWhen<EnabledWithCanUsePlayerEquipment>();
        ready.AddRays(Theme.gold, 330);
        ready.AddSurface("button_gold").Pulsing(0.1f, seconds: 0.6f);
        tile.AddIcon((Sprite?)null, 108).At(0, 6).With(new SelectedEquipmentIcon());

        bar.AddParagraph("", 260, 36).Sized(260, 92).Aligned(Left).At(Right, 148, 0).Shows<PlayerEquipmentChargeText>();
    }
}
