/*
 * Builds the two screens that end a level, one for a cleared level and one for a lost one. AddTo
 * hangs both on the root up front, and from then on a condition on each decides when it is
 * visible. Each builder adds a backdrop, a card from AddCard and a column of buttons that run
 * console lines. The entrances are offsets from one base pause per screen, so changing that pause
 * moves the whole sequence and keeps its rhythm.
 */
using Game.UI;
using static Engine.Alignment;

namespace Game.Scenes;

/// <summary>The two ends of a level.</summary>
public static class ResultScreens
{
    /// <summary>
    /// The last shot plays out, and a finger that was steering has time to lift, before anything can be pressed.
    /// </summary>
    private const float _pause = 0.5f;

    /// <summary>Long enough to see what killed the hero.</summary>
    private const float _deathPause = 0.9f;

    public static void AddTo(SceneObject root)
    {
        AddCleared(root.AddScreen("cleared", Layer.Result).ShownWhen<EnabledWithLevelCleared>());
        AddGameOver(root.AddScreen("game over", Layer.Result).ShownWhen<EnabledWithGameOver>());
    }

    private static void AddCleared(SceneObject screen)
    {
        // The dim leads by 0.2 s and starts at 0.3 s. The rest follows in steps: rays and card at
        // 0.5 s, trophy at 0.6 s, stars at 0.75 s and 0.85 s, rewards at 0.9 s, 1.05 s and 1.2 s.
        screen.AddDim().FadesIn(_pause - 0.2f);
        screen.AddRays(Theme.gold, 1400).At(0, 520).FadesIn(_pause);
        screen.AddIcon("icon_trophy", 400).At(0, 590).PopsIn(_pause + 0.1f);
        screen.AddIcon("icon_star", 190).At(-290, 510).Turned(16).PopsIn(_pause + 0.25f);
        screen.AddIcon("icon_star", 190).At(290, 510).Turned(-16).PopsIn(_pause + 0.35f);

        var card = AddCard(screen, "CLEARED!", Hue.Green, 520, _pause).At(0, 70);
        var rewards = card.AddRow(22).At(Bottom, 0, 200);
        // The zeros of coins and XP only hold the place for the bound texts. The gems have no such
        // text: their amount is written once, while the screen is built.
        AddReward(rewards, Currency.coins, "0", _pause + 0.4f).Named("coin reward").Shows<CurrentLevelCoinsRecapText>();
        AddReward(rewards, Currency.xp, "0", _pause + 0.55f).Shows<CurrentLevelCharacterXPRecapText>();
        AddReward(rewards, Currency.gems, $"{CurrentLevelStatusUpdateSystem.gemsPerClearedLevel}", _pause + 0.7f);

        // Comes in together with the last reward, at 0.5 + 0.7 = 1.2 s.
        var actions = screen.AddColumn(36).Pinned(Top, 0, -1200).PopsIn(_pause + 0.7f);
        var doubling = actions.AddBlankButton(Hue.Gold, 720, 180).Runs("doubleCoins").ShownWhen<EnabledWithCanDoubleCoins>()
            .Pulsing(0.03f);
        doubling.AddIcon("icon_ad", 130).At(Left, 110, 10);
        doubling.AddLabel("DOUBLE COINS", 52).At(60, 42);
        doubling.AddAmount(Currency.coins.icon, "0", 46).At(60, -24).Shows<CurrentLevelCoinsDoubledText>();

        var ways = actions.AddRow(28);
        // Tutorial.AddTo looks this button up by the exact line "exitLevel" on the screen named
        // "cleared", and throws if it finds none. Change either string in both places.
        ways.AddButton("COLLECT", Hue.Blue, 426, 150, "icon_home").Runs("showReviewPrompt").Runs("exitLevel");

        // The tutorial has things to show in the menus between its levels.
        ways.AddButton("NEXT", Hue.Green, 426, 150, "icon_play").Runs("showReviewPrompt").Runs("startLevel")
            .Author(new TutorialSteps(~TutorialStep.Complete)).ShownWhen<DisabledWithTutorialSteps>(initially: true);
    }

    private static void AddGameOver(SceneObject screen)
    {
        screen.AddDim().FadesIn(_deathPause - 0.2f);
        screen.AddImage("vignette").Tinted(Color.Hex(0xBB1C45, 0.7f));
        screen.AddGlow(Theme.danger.Faded(0.5f), 900).At(0, 530).FadesIn(_deathPause);
        screen.AddIcon("icon_skull", 340).At(0, 570).PopsIn(_deathPause + 0.1f).Wiggling(4, seconds: 2.4f);

        var card = AddCard(screen, "GAME OVER", Hue.Red, 460, _deathPause).At(0, 110);
        card.AddBar(Hue.Gold, 640, 56, "ROOM 1/1").At(Bottom, 0, 250).Fills<LevelProgressFill>().Shows<RoomNumberText>();
        var loot = card.AddInset().Sized(640, 140).At(Bottom, 0, 122);
        loot.AddLabel("Collected", color: Theme.muted).Pinned(Left, 40);
        loot.AddAmount(Currency.coins.icon, "0", 64, Theme.gold).Pinned(Right, -40).Shows<CurrentLevelCoinsRecapText>();

        // Follows the card by 0.35 s, at 0.9 + 0.35 = 1.25 s.
        var actions = screen.AddColumn(32).Pinned(Top, 0, -1130).PopsIn(_deathPause + 0.35f);
        actions.AddPriceButton(Currency.gems, "0", "CONTINUE", Hue.Green, 720, 200).Shows<ContinueCostText>().Runs("continue")
            .Pulsing(0.03f);
        // The two buttons and the gap make 346 + 28 + 346 = 720, the width of the buttons above
        // and below them.
        var ways = actions.AddRow(28);
        ways.AddButton("HOME", Hue.Indigo, 346, 136, "icon_home").Runs("exitLevel");
        ways.AddButton("RETRY", Hue.Blue, 346, 136, "icon_retry").Runs("startLevel");
        var upgrade = actions.AddButton("UPGRADE WEAPONS", Hue.Gold, 720, 136, "icon_weapons").Runs("exitLevelToWeapons");
        upgrade.AddHand().At(Right, -70, -20).Turned(25).ShownWhen<EnabledWithFirstLoss>();
    }

    /// <summary>
    /// The caller places the returned card, since the two screens need different heights. The
    /// ribbon is 1000 wide on a panel of 880, so it overhangs the sides on purpose.
    /// </summary>
    private static SceneObject AddCard(SceneObject screen, string title, Hue hue, float height, float delay)
    {
        var card = screen.AddPanel().Sized(880, height).PopsIn(delay).ShrinksAway();
        card.AddRibbon(title, hue, 1000, 190).At(Top, 0, 10);
        card.AddLabel("LEVEL 1", Theme.headingSize).At(Top, 0, -122).Shows<LevelNumberText>();
        return card;
    }

    private static SceneObject AddReward(SceneObject row, Currency currency, string amount, float delay)
    {
        var tile = row.AddInset().Sized(250, 290).PopsIn(delay);
        tile.AddGlow(currency.color.Faded(0.5f), 250).At(0, 36);
        tile.AddIcon(currency.icon, 160).At(0, 40);
        tile.AddValue(amount, 64, currency.color).Sized(220, 80).At(Bottom, 0, 58);
        // Uses the same delay as the pop, so that the sound falls on the moment the tile appears.
        // Change the two together.
        tile.Entrance().Signal(delay, () => Sounds.Play("sfx_card"));
        return tile;
    }
}
