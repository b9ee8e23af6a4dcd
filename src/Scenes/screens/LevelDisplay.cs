/*
 * Builds what lies over a level while it is played, from wound effects and powerup timers to the
 * equipment bar and the fade between rooms. AddTo hangs the parts from one level element, apart
 * from the fade, which goes on the root with its own layer. Each part has its own ShownWhen
 * condition, and nesting combines them: a child is seen only while its ancestors are shown too.
 * Values arrive through the component types given to Fills and Shows, and movement through
 * timelines that are set up once here.
 */
using Game.UI;
using static Engine.Alignment;

namespace Game.Scenes;

/// <summary>All that is on screen while a level is played. Only the stick takes fingers, anywhere on the screen.</summary>
public static class LevelDisplay
{
    public static void AddTo(SceneObject root)
    {
        var level = root.AddElement("level").OnLayer(Layer.Level);
        AddWounds(level.AddElement("wounds").ShownWhen<EnabledWithInGameUI>(initially: true));
        AddEquipment(level);
        AddStick(level);

        var display = level.AddElement("display").ShownWhen<EnabledWithInGameUI>(initially: true);
        var header = display.AddElement("header").Animated().ShownWhen<EnabledWithLevelProgress>();
        header.AddImage("shade").Tinted(Theme.ink.Faded(0.8f)).Across(Top, 260);
        header.AddPill(Currency.coins, 224, 68).Named("level coins").At(TopRight, -134, -74).Shows<CurrentLevelCoinsText>();
        AddProgress(header);
        AddExitArrow(display);

        // Hangs from the level and not from the display, so the timers do not depend on
        // EnabledWithInGameUI; each has only its own powerup's condition.
        var powerups = level.AddColumn(34).Pinned(TopLeft, 34, -34);
        AddPowerup<ActivePowerupDoubleFireRateTimeRemainingFill, ActivePowerupDoubleFireRateTimeRemainingText>(
            powerups, "icon_bolt", Theme.gold).ShownWhen<EnabledWithActivePowerupDoubleFireRate>();
        AddPowerup<ActivePowerupSlowZombiesTimeRemainingFill, ActivePowerupSlowZombiesTimeRemainingText>(
            powerups, "icon_slow", Theme.sky).ShownWhen<EnabledWithActivePowerupSlowZombies>();

        // Only the Image is switched off, so the scene does not start covered in ink, while the
        // object that carries LevelTransitionFade stays active.
        root.AddFill(Theme.ink).Named("room fade").OnLayer(Layer.Fade).Author<LevelTransitionFade>().Get<Image>().enabled = false;
    }

    /// <summary>The screen's edges flash red at a hit, and throb for as long as another would kill.</summary>
    private static void AddWounds(SceneObject wounds)
    {
        // Shared by the red edges and the warning tag, so that both throb to one beat. The edges
        // fade no lower than 0.45, which keeps the warning visible throughout.
        const float beatSeconds = 0.8f;

        var hit = wounds.AddElement("hit").Animated().ShownWhen<EnabledWithPlayerHit>();
        var flash = hit.AddElement("flash");
        flash.AddFill(Theme.blood.Faded(0.25f));
        flash.AddImage("vignette").Tinted(Theme.blood);
        // Off at rest. The entrance below shows it for 0.8 seconds, the last 0.6 of them fading
        // (from 0.2 to 0.8), so the flash is over by then even if the hit state lasts longer.
        flash.active = false;
        hit.Entrance().Shown(flash, 0, 0.8f).Fade(flash, TweenDirection.Out, 0.2f, 0.6f);

        var nearDeath = wounds.AddElement("near death").Animated().ShownWhen<EnabledWithPlayerNearDeath>();
        var edges = nearDeath.AddImage("vignette").Tinted(Theme.blood);
        edges.Looping(new Timeline().Fade(edges, TweenDirection.Out, 0, beatSeconds, least: 0.45f));
        nearDeath.AddTag("THE NEXT HIT KILLS!", Hue.Red, 44).At(Top, 0, -215).Pulsing(0.08f, beatSeconds);
    }

    private static void AddStick(SceneObject level)
    {
        // Between rooms only its picture goes, so that a finger that stays down goes on steering in the next.
        var stick = level.AddElement("stick").ShownWhen<EnabledWithLevelProgress>();
        // The outer element follows the in-game UI and the inner one the joystick, so the picture
        // needs both conditions.
        var picture = stick.AddElement("switch").ShownWhen<EnabledWithInGameUI>(initially: true)
            .AddElement("picture").Animated().ShownWhen<EnabledWithJoystick>();
        // Both start with no size, so neither is seen until that changes. Their rects go to the
        // PlayerController, which sits on the stick itself and so stays active when the picture is
        // hidden.
        var (ring, knob) = (picture.AddImage("stick_ring").Sized(0, 0), picture.AddImage("stick_knob").Sized(0, 0));
        stick.Add(new PlayerController { joystickBackground = ring.Get<LayoutRect>(), joystick = knob.Get<LayoutRect>() });
    }

    /// <summary>Between rooms it comes down in front of the fade, where its bar is seen to advance.</summary>
    private static void AddProgress(SceneObject header)
    {
        // One layer above the fade, or the bar would vanish behind the ink when it comes down
        // between rooms.
        var progress = header.AddElement("progress").Sized(440, 140).At(Top, 0, -82).OnLayer(Layer.Fade + 1);
        progress.AddLabel("LEVEL 1", 62).At(0, 36).Shows<LevelNumberText>();
        var bar = progress.AddBar(Hue.Gold, 420, 48, "ROOM 1/1").At(0, -34).Fills<LevelProgressFill>().Shows<RoomNumberText>();
        bar.AddIcon("badge", 72).At(Right, -8, 0).AddIcon("icon_skull", 44).At(0, 2);

        var animation = new LevelProgressAnimation();
        progress.Animated(animation);
        // Hold keeps the bar enlarged after the entrance has ended, until the exit brings it back.
        // Out runs from the resting state to the given one, and In from the given one back to
        // rest, so the two timelines mirror each other.
        animation.showAnimationDirector.atEnd = TimelineEnd.Hold;
        Enlarge(progress.Entrance(), TweenDirection.Out, start: 0.15f);
        Enlarge(progress.Exit(), TweenDirection.In, start: 0.25f);

        void Enlarge(Timeline timeline, TweenDirection direction, float start)
        {
            // The move takes the bar's centre from 82 to 602 below the top, and the scale turns
            // 440 by 140 into 704 by 224. Both share easing, start and length, so they read as one
            // movement: from 0.15 to 0.45 on the way in, from 0.25 to 0.55 on the way out.
            var easing = Easing.InOut(EasingFunctionType.Cubic);
            timeline.Scale(progress, 1.6f, direction, easing, start, 0.3f)
                .Move(progress, new(0, -520), direction, easing, start, 0.3f);
        }
    }

    private static void AddExitArrow(SceneObject display)
    {
        var exit = display.AddElement("exit arrow").Sized(200, 200).At(Top, 0, -400).Animated();
        exit.ShownWhen<EnabledWithCurrentLevelRoomComplete>().PopsIn(delay: 0.15f);
        // The label is a child of the arrow, so it bobs along with it.
        exit.AddIcon("arrow_exit", 150).At(0, 0).Bobbing(new(0, 36), seconds: 0.7f).AddLabel("GO!", 38).At(0, 6);
    }

    /// <summary>
    /// The type parameters name the components that drive the ring and the text, so one method
    /// serves different powerups. The timer is returned without a condition, which the caller has
    /// to add.
    /// </summary>
    private static SceneObject AddPowerup<TFill, TText>(SceneObject column, string icon, Color color)
        where TFill : struct, IComponent where TText : struct, IComponent
    {
        var timer = column.AddIcon("circle", 132).Named(icon).Tinted(Theme.ink).Animated().PopsIn();
        timer.AddImage("circle").Stretched(6).Tinted(Theme.night);
        // Radial makes the ring's fill run around the circle instead of along a straight edge.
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
        // Turned by half a circle, since the same shade picture also serves the header at the
        // opposite edge.
        equipment.AddImage("shade").Tinted(Theme.ink.Faded(0.85f)).Sized(Canvas.panelSize.X, 300).At(Bottom, 0, 150).Turned(180);
        var bar = equipment.AddBar(Hue.Blue, barWidth, barHeight).At(-20, 0).Fills<PlayerEquipmentFill>();

        var content = Host.current.content;
        var notches = bar.AddElement("notches").Sized(1, 1).Author<PlayerEquipmentRequiredZombiesMeshGraphic>();
        notches.Add(new MeshGraphic { mesh = content.Load<Mesh>("quad"), texture = content.Load<Texture>("textures/notch") });
        // The element measures 1 by 1 and is scaled to the bar's inside: 420 - 12 = 408 by 56 - 12
        // = 44. The READY plate is inset by the same rim, so a change to it must reach both.
        notches.localScale = new(barWidth - 2 * rim, barHeight - 2 * rim, 1);

        bar.AddSurface("bar_gold", cornerScale: 4).Stretched(rim).ShownWhen<EnabledWithCanUsePlayerEquipment>()
            .AddLabel("READY! (SPACE)", 34).At(8, 0);

        var tile = bar.AddElement("tile").Sized(128, 128).At(Left, -44, 0);
        tile.AddSurface("button_blue");
        // Added after the blue plate and before the icon, so that the gold covers the one and
        // stays behind the other.
        var ready = tile.AddElement("ready").ShownWhen<EnabledWithCanUsePlayerEquipment>();
        ready.AddRays(Theme.gold, 330);
        ready.AddSurface("button_gold").Pulsing(0.1f, seconds: 0.6f);
        tile.AddIcon((Sprite?)null, 108).At(0, 6)
            .With(new SelectedCharacterImage { picture = SelectedCharacterPicture.Equipment });

        // Centred 148 beyond the bar's right end; being 260 wide, it begins 18 clear of the bar.
        bar.AddParagraph("", 260, 36).Sized(260, 92).Aligned(Left).At(Right, 148, 0).Shows<PlayerEquipmentChargeText>();
    }
}
