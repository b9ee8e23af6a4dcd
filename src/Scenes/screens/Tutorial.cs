using Game.UI;
using static Engine.Alignment;
using static Game.UI.TutorialStep;

namespace Game.Scenes;

/// <summary>The hands and hints that lead a new player. They stop no finger, so the player is free to go another way.</summary>
public static class Tutorial
{
    /// <summary>The first two levels start by themselves, unless the player has left one unfinished.</summary>
    private const TutorialStep _battleIsNext =
        FirstIntroLevel | SecondIntroLevel | FirstGoToBattle | Play | LastGoToBattle | GoToFourthIntroLevel;

    private const TutorialStep _introLevels = FirstIntroLevel | SecondIntroLevel | ThirdIntroLevel | FourthIntroLevel;

    /// <summary>Hangs the pointers on the screens that the root has by now.</summary>
    public static void AddTo(SceneObject root)
    {
        // A lesson belongs to its intro level, and not to another level that the console or the picker starts meanwhile.
        var lessons = root.AddElement("lessons").OnLayer(Layer.Level + 1).ShownWhen<EnabledWithBottomBarInGame>();
        AddLessons(lessons.While<EnabledWithNextLevelInPlay>());

        ButtonOf(root, "cleared", "exitLevel").During(~Complete).AddPointer(160, -10);

        var storeTab = ButtonOf(root, "tab bar", "setStoreMenuVisible 1 tab_bar");
        AddTabPointer(storeTab.During(GoToStore), "A free crate waits\nin the store!", Right);

        var crate = ButtonOf(root, "store", "openCrateFree").During(OpenVideoCrate).OnLayer(Layer.Menu + 2);
        // Over the other crates' pictures, below their names.
        crate.AddHint("Crates hold weapon cards.\nOpen this one!").At(-330, -330);
        crate.AddPointer(30, -24);

        var weaponsTab = ButtonOf(root, "tab bar", "setWeaponsMenuVisible 1");
        AddTabPointer(
            weaponsTab.During(GoToWeapons).While<EnabledWithWeaponUpgradeAvailable>(), "Put your new\ncards to use!", Right);

        var heroesTab = ButtonOf(root, "tab bar", "setTalentsMenuVisible 1");
        AddTabPointer(
            heroesTab.During(GoToCharacters).While<EnabledWithCanPurchaseCharacterUpgrade>(), "Your hero can\nlevel up!", Left);

        ButtonOf(root, "special offer", "giveSpecialOffer").During(ShowingOffer).AddPointer(200, -10);

        // Once the offer is taken, the elite offer pops up over the way to battle, which lies beyond its close button.
        CloseButtonOf(root, "elite offer").During(GoToFourthIntroLevel).AddPointer(0, 0).Turned(-15);
        AddWayToBattle(root, button => button.During(_battleIsNext), "On to the\nnext fight!");

        // Whoever has spent the price of an upgrade on something else is shown where to earn it again.
        const string earnMore = "Win a level to pay\nfor your upgrade!";
        AddWayToBattle(
            root, button => button.During(GoToWeapons | UpgradeWeapon).While<DisabledWithWeaponUpgradeAvailable>(), earnMore);
        AddWayToBattle(
            root, button => button.During(GoToCharacters | UpgradeCharacter).While<DisabledWithCanPurchaseCharacterUpgrade>(),
            earnMore);
    }

    /// <summary>For a weapon's upgrade button, which is only there while the upgrade can be paid for.</summary>
    public static void PointAtWeaponUpgrade(SceneObject button)
    {
        var guide = button.During(UpgradeWeapon).OnLayer(Layer.Menu + 2);
        guide.AddHint("Upgrade your weapon\nfor more damage!").At(-370, -210);
        guide.AddPointer(10, -48);
    }

    public static void PointAtHeroUpgrade(SceneObject button)
    {
        var guide = button.During(UpgradeCharacter).While<EnabledWithCanPurchaseCharacterUpgrade>().OnLayer(Layer.Tutorial);
        guide.AddHint("Spend XP to\ngrow stronger!").At(-436, 0);
        guide.AddPointer(190, 0);
    }

    private static void AddLessons(SceneObject level)
    {
        var moving = level.While<EnabledWithLevelWaiting>().During(FirstIntroLevel);
        AddLesson(moving, "Drag anywhere to move,\nor use W A S D");
        moving.AddElement("dragging").Sized(0, 0).At(Bottom, -90, 288).Bobbing(new(180, 0), seconds: 1.6f)
            .AddIcon("hand", 190).At(22, -86);

        var opening = level.While<DisabledShortlyAfterLevelPlay>();
        AddLesson(opening.During(SecondIntroLevel), "Red barrels explode\nwhen they are shot");
        AddLesson(opening.During(ThirdIntroLevel), "Some zombies drop powerups.\nPick them up!");
        AddLesson(opening.During(FourthIntroLevel), "Training is over: from now on\na zombie's touch is deadly!");

        var underWay = level.While<EnabledShortlyAfterLevelPlay>();
        var uncharged = level.While<DisabledWithLevelWaiting>().While<DisabledWithCanUsePlayerEquipment>();
        AddLesson(
            uncharged.While<DisabledWithCurrentLevelRoomComplete>().During(FirstIntroLevel),
            "Walk up to the zombies:\nyou fire automatically");
        AddLesson(
            underWay.While<EnabledWithCurrentLevelRoomComplete>().During(FirstIntroLevel | SecondIntroLevel),
            "Room clear!\nWalk out through the door");

        var charged = underWay.While<EnabledWithCanUsePlayerEquipment>().While<DisabledWithCurrentLevelRoomComplete>();
        AddLesson(charged.During(_introLevels), "Kills charge your equipment.\nLet go, or press Space, to use it!");
    }

    /// <summary>Above the door, where it hides nothing of the fight.</summary>
    private static void AddLesson(SceneObject parent, string text) => parent.AddHint(text).Named("lesson").At(Top, 0, -240);

    /// <param name="guideOn">Gives a button the element that is shown while the way leads there.</param>
    private static void AddWayToBattle(SceneObject root, Func<SceneObject, SceneObject> guideOn, string text)
    {
        AddTabPointer(guideOn(ButtonOf(root, "tab bar", "hideAllTabs")).While<DisabledWithMainMenu>(), text, Left);

        var guide = guideOn(ButtonOf(root, "main menu", "startLevel")).OnLayer(Layer.Tutorial);
        guide.AddHint(text).Pinned(Bottom, 0, 226);
        guide.AddPointer(244, -20);
    }

    /// <param name="side">Of the hand, for the hint. Any higher, it would cover the buttons of the open tab.</param>
    private static void AddTabPointer(SceneObject guide, string text, Alignment side)
    {
        // The main menu steps back, since its battle button would outshine the hand.
        var veil = guide.While<EnabledWithMainMenu>().OnLayer(Layer.Bars - 1).AddFill(Theme.dim.Faded(0.55f));
        veil.Sized(2 * Canvas.panelSize.X, 2 * Canvas.panelSize.Y);

        var besideHand = guide.OnLayer(Layer.Tutorial).AddElement("beside hand").Sized(0, 0).At(Top, side == Left ? -90 : 90, 80);
        besideHand.AddHint(text).Pinned(side == Left ? Right : Left);
        guide.AddPointer(0, 50).Turned(180);
    }

    private static SceneObject AddPointer(this SceneObject guide, float x, float y)
    {
        const float rippleSeconds = 0.8f;

        var ripple = guide.AddIcon("ring", 170).At(x, y);
        ripple.Looping(new Timeline()
            .Scale(ripple, 0.2f, TweenDirection.In, Easing.Out(EasingFunctionType.Quadratic), 0, rippleSeconds)
            .Fade(ripple, TweenDirection.Out, 0, rippleSeconds));
        return guide.AddHand().Named("tutorial pointer").At(x, y).Turned(20);
    }

    private static SceneObject AddHint(this SceneObject parent, string text)
    {
        var hint = parent.AddSurface("panel_light").Named("hint").Sized(0, 0);
        hint.Add(new StackLayout { fitsWidth = true, fitsHeight = true, padding = new(40, 26) });
        var label = hint.AddLabel(text, 44, Theme.night).Value();
        (label.outline, label.shadow) = (0, 0);
        return hint.Pulsing(0.025f, seconds: 1.4f);
    }

    private static SceneObject During(this SceneObject parent, TutorialStep steps) =>
        parent.AddElement("tutorial").Floating().Animated().Author(new TutorialSteps(steps))
            .ShownWhen<EnabledWithTutorialSteps>();

    private static SceneObject While<TCondition>(this SceneObject parent) where TCondition : struct, ICondition =>
        parent.AddElement("while").Animated().ShownWhen<TCondition>();

    /// <summary>The button, and not the dimmed backdrop, that runs the same line.</summary>
    private static SceneObject CloseButtonOf(SceneObject root, string screen) =>
        root.FindNamed(screen)?.FindNamed("close")
        ?? throw new InvalidOperationException($"The tutorial finds no close button on the screen '{screen}'.");

    private static SceneObject ButtonOf(SceneObject root, string screen, string line) =>
        root.FindNamed(screen)?.FindAll<ConsoleCommandButton>().FirstOrDefault(button => button.input == line)?.sceneObject
        ?? throw new InvalidOperationException($"The tutorial finds no button for '{line}' on the screen '{screen}'.");
}
