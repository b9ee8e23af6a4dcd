/*
 * Checks that an immediate-mode overlay scrolls, takes taps and shields the button beneath it,
 * which fails the test if it is clicked.
 */
using Game.Scenes;

namespace Game.Tests;

public sealed class GuiTests : InterfaceFixture
{
    [Fact]
    public void An_overlay_scrolls_answers_taps_and_keeps_them_from_the_game()
    {
        _root.Blocking().With(new Button()).OnClick(() => Assert.Fail("The overlay covers this."));
        var picker = _root.Add<Picker>();
        _game.Step();

        // 150 below the top edge lies button 1, which spans 100 to 200. The drag scrolls by 300,
        // so the same spot then shows content at 450, button 4. The drag itself must pick nothing.
        _game.Tap(new Vector2(300, 1920 - 150));
        _game.Drag(new(300, 1920 - 350), new(300, 1920 - 50), frames: 5);
        _game.Tap(new Vector2(300, 1920 - 150));
        Assert.Equal([1, 4], picker.picked);
    }

    private sealed class Picker : GuiBehaviour
    {
        public readonly List<int> picked = [];

        private float _scroll;

        protected override void OnGUI(Gui gui)
        {
            _scroll = gui.BeginScrollView(new(0, 0, 1080, 400), _scroll, contentHeight: 1000);
            picked.AddRange(Enumerable.Range(0, 10).Where(i => gui.Button(new(0, i * 100, 900, 100), $"{i}", 40)));
            gui.EndScrollView();
        }
    }
}
