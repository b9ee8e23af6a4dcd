/*
 * Boots the whole game and uses the level picker and its cheats through touches, keys and button
 * taps. F2 opens the picker, and Tap finds a button by its text among those of the GUI system and
 * touches its centre. Cheats are checked after a restart, so what the tests read is what was
 * saved. The other tests cover how the picker, the console and the back key get along.
 */
namespace Game.Tests;

public class LevelPickerTests
{
    /// <summary>
    /// A gap of 0.25 s still joins two taps and 0.35 s does not, but a tap that came too late can
    /// be the first of a new pair. Four quick taps toggle twice and leave the picker hidden. One
    /// finger or three do not count.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.25f }, 2, true)]
    [InlineData(new[] { 0.35f }, 2, false)]
    [InlineData(new[] { 0.35f, 0.25f }, 2, true)]
    [InlineData(new[] { 0.1f, 0.1f }, 2, true)] // the third tap starts a new count
    [InlineData(new[] { 0.1f, 0.1f, 0.1f }, 2, false)]
    [InlineData(new[] { 0.1f }, 1, false)]
    [InlineData(new[] { 0.1f }, 3, false)]
    public void Two_quick_taps_with_two_fingers_toggle_it(float[] gaps, int fingers, bool visible)
    {
        using var game = TestGame.Boot();
        // The added 0 stands for the first tap, so n gaps make n + 1 taps.
        foreach (var gap in gaps.Prepend(0))
        {
            game.StepSeconds(gap);
            foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended })
            {
                for (var finger = 0; finger < fingers; finger++)
                    game.host.input.FeedTouch(finger, phase, new(0.005f, 0.5f));
            }
        }

        // The last tap has only been fed so far; this frame lets the picker see it.
        game.Step();
        Assert.Equal(visible, PickerOf(game)!.visible);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_first_and_the_last_level_can_be_reached_and_started(int width, int height)
    {
        using var game = TestGame.Boot();
        game.host.screen.SetResolution(width, height);
        var last = game.world.Singleton<LevelProgression>().blob.chapters[^1];

        // The number on a button is the level's index within its chapter, counted from 0, so the
        // last one is the length minus 1. The large negative wheel value scrolls to the end of the
        // list.
        Pick("Level 1", wheel: 0);
        Assert.Equal((0, 1), Playing());
        Pick($"Level {last.levels.Length - 1}", wheel: -10_000);
        Assert.Equal((last.index, last.levels.Length - 1), Playing());

        void Pick(string level, float wheel)
        {
            game.host.input.FeedWheel(wheel, new(0.5f));
            game.Press(Key.F2);
            Tap(game, level);
            game.StepSeconds(2);
            Assert.False(PickerOf(game)!.visible);
        }

        (int, int) Playing() =>
            (game.world.Singleton<CurrentLevel>().chapterIndex, game.world.Singleton<CurrentLevel>().chapterLevelIndex);
    }

    [Fact]
    public void The_cheats_give_everything_and_take_it_back_for_good()
    {
        using var game = TestGame.Boot();
        Cheat("Unlock All", "Complete All Chapters", "Give 1000 Coins", "Give 1000 Gems", "Give 1000 XP");
        var wallet = game.world.Singleton<Wallet>();
        Assert.Equal((1000, 1015, 1000), (wallet.coins, wallet.gems, wallet.characterXP));
        Assert.All(game.world.Singleton<WeaponCollection>().blob.weapons.Zip(All<WeaponUpgradeProgress>()), each =>
            Assert.True(each.Second.cards > 0 && each.First.GetMaxLevel(each.Second.upgradeLevel)));
        Assert.All(game.world.Singleton<CharacterCollection>().blob.characters.Zip(All<CharacterUpgradeProgress>()), each =>
            Assert.Equal((true, each.First.maxUpgradeLevel), (each.Second.unlocked, each.Second.level)));

        // This empties the wallet and leaves only the first weapon and the first hero, at level 1.
        // Chapter progress survives it and needs its own button, which sets the last chapter back
        // to -1.
        Cheat("Reset All");
        Assert.Equal(default, game.world.Singleton<Wallet>());
        Assert.Equal((1, 1), (All<WeaponUpgradeProgress>()[0].upgradeLevel, All<CharacterUpgradeProgress>()[0].level));
        Assert.All(All<WeaponUpgradeProgress>()[1..], weapon => Assert.Equal(default, weapon));
        Assert.All(All<CharacterUpgradeProgress>()[1..], hero => Assert.Equal(default, hero));
        Assert.True(All<ChapterProgress>()[^1].levelIndex > 0);

        Cheat("Reset All Chapters");
        Assert.Equal(-1, All<ChapterProgress>()[^1].levelIndex);

        void Cheat(params string[] buttons)
        {
            game.Press(Key.F2);
            foreach (var button in buttons.Append("Close"))
                Tap(game, button);
            Assert.False(PickerOf(game)!.visible);
            // Restarting drops whatever was only in memory. The world must therefore be read anew
            // afterwards, as All does on each call.
            game.Restart();
        }

        T[] All<T>() where T : struct, IBufferElement => game.world.SingletonBuffer<T>().span.ToArray();
    }

    /// <summary>
    /// Both requests arrive before the next frame. If each of them toggled, they would cancel out
    /// and the display would still be on.
    /// </summary>
    [Fact]
    public void The_display_is_toggled_once_however_often_a_frame_asks()
    {
        using var game = TestGame.Boot();
        game.Run("toggleInGameUIVisible");
        game.Run("toggleInGameUIVisible");
        game.Press(Key.F2);
        Assert.True(game.world.Exists<InGameUIDisabled>());

        Tap(game, "Toggle In-Game UI");
        game.Step();
        Assert.False(game.world.Any<InGameUIDisabled>());
    }

    /// <summary>
    /// With an overlay open, Escape neither closes the store nor brings up the quit menu. Once the
    /// overlay is closed, the same key closes the store.
    /// </summary>
    [Theory]
    [InlineData(Key.F1)]
    [InlineData(Key.F2)]
    public void The_back_key_leaves_the_game_alone_while_an_overlay_is_open(Key overlay)
    {
        using var game = TestGame.Boot();
        game.Tap("STORE");
        game.Press(overlay);
        game.Press(Key.Escape);
        game.StepSeconds(1);
        Assert.True(game.world.Exists<StoreMenu>());
        Assert.False(game.world.Exists<QuitMenu>());

        game.Press(overlay);
        game.Press(Key.Escape);
        game.StepSeconds(1);
        Assert.False(game.world.Exists<StoreMenu>());
    }

    [Fact]
    public void A_store_install_has_no_picker()
    {
        using var game = new TestGame(setup => setup with { isStoreInstall = true }).AwaitGameScene();
        Assert.Null(PickerOf(game));
    }

    /// <summary>
    /// Null means that there is no picker, as in a store install; more than one would throw.
    /// </summary>
    private static LevelDebugGUI? PickerOf(TestGame game) => game.host.scene.FindAll<LevelDebugGUI>().SingleOrDefault();

    /// <summary>
    /// When several buttons share the text, the last one is taken, and a missing button throws, so
    /// the picker has to be open first.
    /// </summary>
    private static void Tap(TestGame game, string button) =>
        game.Tap(game.host.GetSystem<GuiSystem>().gui.buttons.Last(each => each.text == button).area.center);
}
