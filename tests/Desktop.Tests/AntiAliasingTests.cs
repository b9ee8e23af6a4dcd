/*
 * Photographs a white square, turned a little, on black, once with multisampling and once without,
 * and counts the in-between shades that a blended edge leaves.
 */
namespace Game.Tests;

public class AntiAliasingTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_slanted_edge_is_blended_and_what_lies_inside_it_is_not(bool multisample)
    {
        using var window = new TestWindow(multisample);
        using var game = TestGame.With();
        var showroom = new Showroom(game.host);
        showroom.LookAt(Vector2.Zero);
        showroom.camera.background = Color.black;
        // The turn of 0.2 radians slants the sides across the pixel rows; sides in line with the
        // pixels could look sharp even with blending.
        var square = game.host.scene.Add(new SceneObject("square") { localScale = new(6), localRotation = Maths.Yaw(0.2f) });
        square.Add(new MeshRenderer
        {
            mesh = TestGame.content.Load<Mesh>("ground_quad"), material = TestGame.content.Get<Material>("unlit"),
        });
        game.Step();

        var picture = window.Photograph(game);

        // The square's outline is about a thousand pixels long.
        Assert.InRange(picture.pixels.Chunk(4).Count(pixel => pixel[1] is > 20 and < 235), 500, 1500);
        Assert.Equal(Color.white, picture.At(new(0.5f)));
    }
}
