/*
 * Presses a tab and then disables its button, as for an open tab, to check that the highlighted
 * sprite stays on while the tab grows from its enabled to its disabled size.
 */
using Game.Scenes;
using Game.UI;

namespace Game.Tests;

public sealed class MenuTabAnimationTests : InterfaceFixture
{
    [Fact]
    public void A_tab_stays_lit_from_the_press_until_it_is_open_and_then_widens()
    {
        var tab = _root.AddRow().AddSurface("tab").Blocking().With(new Button());
        var (size, image, lit) = (tab.Add<LayoutElement>(), tab.Get<Image>(), Theme.Sprite("tab_selected"));
        tab.Add(new MenuTabAnimation
        {
            layoutElement = size,
            enabledSize = new(200, 100),
            disabledSize = new(400, 100),
            animationSpeed = 6,
            defaultSprite = image.sprite,
            highlightedSprite = lit,
        });
        _game.Step();
        Assert.NotEqual(lit, image.sprite);

        _game.Tap(_middle);
        Assert.Equal(lit, image.sprite);
        tab.Get<Button>().interactable = false;
        _game.Step(5);
        // A width of 300 is halfway from 200 to 400, so five steps catch the tab while it is still
        // widening.
        Assert.Equal((lit, new Vector2(300, 100)), (image.sprite, Bounds(tab).size));
    }
}
