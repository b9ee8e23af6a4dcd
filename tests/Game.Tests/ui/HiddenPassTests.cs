/*
 * Places a screen fill between two cameras and checks that the lower camera's pass is dropped only
 * if the fill is opaque throughout, not faded by its group and at full size.
 */
using Game.Scenes;

namespace Game.Tests;

public class HiddenPassTests
{
    [Theory]
    [InlineData(1, 1, 1, false)]
    [InlineData(0.9f, 1, 1, true)]
    [InlineData(1, 0.9f, 1, true)]
    [InlineData(1, 1, 0.9f, true)]
    public void Only_a_fill_that_hides_everything_leaves_a_camera_out(float bottomAlpha, float fade, float scale, bool drawn)
    {
        using var game = TestGame.With();
        game.host.scene.Add(new SceneObject("under")).Add(new Camera { order = 0 });
        game.host.scene.Add(new SceneObject("over")).Add(new Camera { order = 2 });
        var screen = ElementPlacement.NewElement("a").With(new Canvas { sortingOrder = 1 }).With(new UIGroup { alpha = fade });
        screen.AddFill(Color.black, Color.white.Faded(bottomAlpha)).localScale = new(scale);
        game.host.scene.Add(screen);

        game.Step();

        // Order 0 is the lower camera, 1 the canvas and 2 the upper camera, which is drawn in
        // either case.
        Assert.Equal(drawn ? [0, 1, 2] : [1, 2], game.host.drawList.passes.Select(pass => pass.order));
    }
}
