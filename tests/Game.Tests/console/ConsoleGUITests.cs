/*
 * Boots the whole game and works the console overlay through text and key presses, as a player
 * would, including its absence in a store install.
 */
namespace Game.Tests;

public sealed class ConsoleGUITests
{
    [Fact]
    public void The_overlay_edits_completes_runs_and_recalls_lines_only_while_it_is_open()
    {
        using var game = TestGame.Boot();
        var console = game.host.scene.FindAll<ConsoleGUI>().Single();
        Type("consoleFontSize 40", Key.Return);
        Assert.Equal(("", 16), (console.input, ConsoleGUI.fontSize));

        game.Press(Key.F1);
        Type("consoleFo", Key.Tab);
        // Left puts the cursor between 9 and 4, Backspace removes the 9, and the 2 typed there
        // makes 24.
        Type(" 94", Key.Left, Key.Backspace);
        Type("2", Key.Return);
        Assert.Equal(("", 24, true), (console.input, ConsoleGUI.fontSize, game.host.input.isTyping));

        game.Press(Key.Up);
        Assert.Matches("^consoleFontSize +24$", console.input);
        // The font size has to outlive the restart, so it must have been saved.
        game.Restart();
        Assert.Equal(24, ConsoleGUI.fontSize);

        void Type(string text, params Key[] keys)
        {
            game.host.input.FeedText(text);
            Array.ForEach(keys, game.Press);
        }
    }

    [Fact]
    public void A_store_install_has_no_overlay()
    {
        using var game = new TestGame(setup => setup with { isStoreInstall = true }).AwaitGameScene();
        game.Press(Key.F1);
        Assert.DoesNotContain(game.host.drawList.passes, pass => pass.order == Gui.order);
    }
}
