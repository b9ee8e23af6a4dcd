/*
 * Steps a real game, photographs its window and judges the pixels: directions, mipmaps, curvature,
 * materials, draw calls, blood and lighting. The constructor ties one game to one window and puts
 * a showroom on that game's host, and the tests share the three. A test usually sets up the scene,
 * aims the camera and calls Photograph, which steps the game before it takes the picture. Places
 * in the world are matched to pixels through the showroom's camera.
 */
using Game.Desktop;

namespace Game.Tests;

/// <summary>What really reaches the window.</summary>
public sealed class PictureTests : IDisposable
{
    private readonly TestWindow _window = new();
    private readonly TestGame _game;
    private readonly Showroom _showroom;

    public PictureTests()
    {
        _game = _window.Watch(
            TestGame.With(typeof(RoomDressingSystem), typeof(BloodSplatterRenderSystem), typeof(BloodSplatterClearSystem)));
        _showroom = new(_game.host);
    }

    /// <summary>
    /// Values set here belong to this test's game host, so they are gone with it.
    /// </summary>
    private ShaderValues _globals => _game.host.shaderGlobals;

    public void Dispose()
    {
        // The game goes first, as it was made to draw into the window.
        _game.Dispose();
        _window.Dispose();
    }

    [Fact]
    public void Plus_x_is_drawn_to_the_right_and_plus_z_up_the_screen()
    {
        _showroom.LookAt(Vector2.Zero);
        // At 3 of the 6.1 units in half the width, the quad's middle lies at 0.5 + 3 / 6.1 / 2,
        // about 0.75 of the way across.
        AddQuad(TestGame.content.Get<Material>("unlit"), new(3, 0, 0)).tint = Color.white;
        AddQuad(TestGame.content.Get<Material>("unlit"), new(0, 0, 6)).tint = Color.black;

        var picture = Photograph();

        // The camera is 40.5 away, where half the picture is 6.1 wide and 10.9 high.
        Assert.Equal(Color.white, picture.At(new(0.75f, 0.5f)));
        Assert.Equal(Color.black, picture.At(new(0.5f, 0.71f)));
        // The same distance to the left must be empty, which a mirrored picture would fail.
        Assert.Equal(Showroom.voidColor, picture.At(new(0.25f, 0.5f)));
    }

    [Fact]
    public void A_picture_drawn_small_shows_the_mean_of_its_premultiplied_texels()
    {
        // Columns of white and of clear red, about twenty texels to a pixel: only the mipmaps can blend them, and had the
        // clear texels kept their colour, the grey would be pink.
        const int size = 1024;
        byte[] white = [255, 255, 255, 255], clearRed = [255, 0, 0, 0];
        // The size is even, so each row starts with white and the texels line up into columns one
        // texel wide.
        var stripes = new Texture("stripes", size, size, () =>
            [.. Enumerable.Range(0, size * size).SelectMany(texel => texel % 2 == 0 ? white : clearRed)]);
        // The stripes go on a copy, because the content is shared between tests.
        var material = TestGame.content.Get<Material>("unlit").Copy();
        material.values.SetTexture("_MainTexture", stripes);
        _showroom.LookAt(Vector2.Zero);
        AddQuad(material, Vector3.Zero).tint = Color.white;

        var middle = Photograph().At(new(0.5f));

        // Half the texels are 1 and half are 0 once multiplied by their alpha, so each channel
        // should come to about 0.5.
        Assert.All([middle.r, middle.g, middle.b], channel => Assert.InRange(channel, 0.45f, 0.55f));
    }

    [Fact]
    public void The_curved_world_rolls_curved_materials_away_and_follows_its_radius_at_once()
    {
        _showroom.LookAt(Vector2.Zero);
        AddQuad(TestGame.content.Get<Material>("unlit_curved"), new(0, 0, 8)).tint = Color.white;
        AddQuad(TestGame.content.Get<Material>("unlit"), new(3, 0, 8)).tint = Color.black;
        var curve = _showroom.camera.sceneObject.Add(new WorldCurveRadius());
        // Before a radius is set, the curved material lies where a flat one would.
        Assert.Equal(Color.white, ColorAt(new(0, 0, 8)));

        // At radius 16 a quad 8 away goes 8 / 16 = 0.5 radians round: z becomes 16 sin 0.5 = 7.67
        // and y becomes 16 (cos 0.5 - 1) = -1.96.
        curve.worldCurveRadius = 16;

        // Half a radian round the drum.
        Assert.Equal(Color.white, ColorAt(new(0, -1.96f, 7.67f)));
        Assert.Equal(Showroom.voidColor, ColorAt(new(0, 0, 8)));
        // The flat material must not move, so the bend comes from the material and not from the
        // camera.
        Assert.Equal(Color.black, ColorAt(new(3, 0, 8)));

        // Takes a new picture on each call, so a changed radius has had just one step to take
        // effect.
        Color ColorAt(Vector3 place) => Photograph().At(_showroom.camera.WorldToScreenFraction(place));
    }

    [Fact]
    public void An_invincible_hero_shines_gold()
    {
        _showroom.LookAt(Vector2.Zero);
        var avatar = _game.host.scene.Add(TestGame.content.Get<SceneTemplate>("avatar_rook").Create()).Get<PlayerAvatarControl>();
        // The hero may have some golden pixels already, so only the increase is judged.
        var mortal = GoldPixels();

        avatar.SetInvincible(true);

        Assert.InRange(GoldPixels(), mortal + 100, int.MaxValue);

        // Red and green must be high and blue in the middle, which leaves out white as well as the
        // void.
        int GoldPixels() => Photograph().pixels.Chunk(4).Count(pixel => pixel is [> 170, > 170, > 100 and < 215, _]);
    }

    [Fact]
    public void Every_material_compiles_and_is_drawn_in_the_calls_that_the_list_counts()
    {
        // One quad for each material puts them all into a single picture, so a shader that fails
        // shows up here.
        foreach (var material in TestGame.content.All<Material>())
            AddQuad(material, Vector3.Zero);

        Photograph();

        // Without multisampling the window makes one draw call more than the list counts.
        Assert.Equal(_game.host.drawList.drawCalls + (_window.graphics.multisamples ? 0 : 1), _window.graphics.drawCalls);
    }

    [Fact]
    public void Two_hundred_zombies_take_as_many_calls_as_ten()
    {
        // Adds to the zombies already there and returns the calls of the last picture. They stand
        // in rows of ten: number 23 goes to x = 3, z = 2.
        int CallsAfterAdding(int zombies)
        {
            for (var i = 0; i < zombies; i++)
                _game.Spawn("zombie_walker", new(i % 10, 0, i / 10));
            Photograph();
            return _window.graphics.drawCalls;
        }

        // The calls run from left to right and add up, so the pictures hold 0, 10 and 200 zombies.
        var (none, ten, twoHundred) = (CallsAfterAdding(0), CallsAfterAdding(10), CallsAfterAdding(190));

        // Makes sure that zombies are drawn at all; otherwise equal counts would mean nothing.
        Assert.True(ten > none);
        Assert.Equal(ten, twoHundred);
    }

    [Fact]
    public void Blood_stays_on_the_floor_and_wall_where_it_was_spilled_until_the_next_room()
    {
        Vector3 floor = new(2, 0, 7), wall = new(2.3f, 0.45f, 12.5f);
        // Blood is spilled only at the first two places. The other three are controls that must
        // stay clean: both mirrored in x, and the floor further up.
        Vector3[] places = [floor, wall, floor with { X = -2 }, floor with { Z = 11 }, wall with { X = -2.3f }];
        _globals.SetColor("_BloodColor", new(1, 0, 0));
        _showroom.Enter("bunker");
        foreach (var place in places[..2])
        {
            _game.world.Create(new BloodSplatter(place, 0.75f));
            // Stepped after each splatter, so the first must also outlast the drawing of the
            // second.
            _game.Step(2);
        }

        Assert.Equal(places[..2], Bloody());
        // Entering the same theme again still counts as a new room.
        _showroom.Enter("bunker");
        Assert.Empty(Bloody());

        Vector3[] Bloody()
        {
            var picture = Photograph();
            var camera = _showroom.camera;
            // Keeps the order of the places, so one comparison shows both that the spilled ones
            // are red and that the rest are not.
            return [.. places.Where(place => picture.At(camera.WorldToScreenFraction(place)) is { r: > 0.3f, b: < 0.05f })];
        }
    }

    [Fact]
    public void Every_lighting_value_changes_the_picture()
    {
        string[] names =
        [
            "_GradientColor0", "_GradientBounceColor0", "_GradientParams0", "_GradientIntensities0", "_GradientColor1",
            "_GradientBounceColor1", "_GradientParams1", "_GradientIntensities1", "_GradientBounceParams", "_GradientPositions",
            "_GradientDirections", "_AmbientColor", "_SpotLightColor0", "_SpotLightColor1", "_LevelMin", "_LevelSize",
            "_MaxSpotLightRadius0", "_MaxSpotLightRadius1", "_EnvironmentEmissiveStrength", "_HighlightBlendValue",
            "_MuzzleFlashColor", "_MuzzleFlashPosition", "_MuzzleFlashDirection", "_MuzzleFlashParams",
        ];
        _showroom.Enter("bunker");
        // These values need to be other than zero, since the test blanks each one and expects a
        // difference.
        _globals.SetFloat("_EnvironmentEmissiveStrength", 1);
        _globals.SetFloat("_HighlightBlendValue", 1);
        _globals.SetColor("_MuzzleFlashColor", Color.white);
        _globals.SetVector("_MuzzleFlashPosition", new(0, 1, 2, 1));
        _globals.SetVector("_MuzzleFlashDirection", Vector4.UnitZ);
        _globals.SetVector("_MuzzleFlashParams", new(1, 5, 20, 60));
        var lit = Photograph();

        Assert.All(names, name =>
        {
            var original = _globals.GetNumbers(name).ToArray();
            Set(name, new float[original.Length]);
            // Photographed without a step, so that nothing but the blanked value changes between
            // the two pictures.
            var without = _window.Photograph(_game);
            // Put back before the assertion, because Assert.All goes on to the other names after a
            // failure.
            Set(name, original);
            Assert.True(lit.pixels.Zip(without.pixels).Count(pair => Math.Abs(pair.First - pair.Second) > 4) > 100);
        });

        void Set(string name, float[] numbers)
        {
            // A single number is set as a float; the rest go through a vector, which needs at
            // least four numbers.
            if (numbers is [var single])
                _globals.SetFloat(name, single);
            else
                _globals.SetVector(name, new(numbers));
        }
    }

    [Fact]
    public void No_void_shows_in_any_theme_wherever_the_camera_follows_the_hero()
    {
        Assert.All(Showroom.themes, theme =>
        {
            _showroom.Enter(theme);
            // Two opposite corners, each 2 to the side and 4 in from an end, stand for the reach
            // of the camera.
            foreach (var corner in (Vector2[])[new(-2, 4), new(2, Showroom.area.max.y - 4)])
            {
                _showroom.LookAt(corner);
                // Nearly pure magenta counts as void, with some room for rounding.
                Assert.DoesNotContain(Photograph().pixels.Chunk(4), pixel => pixel is [> 245, < 10, > 245, _]);
            }
        });
    }

    private Picture Photograph()
    {
        _game.Step();
        return _window.Photograph(_game);
    }

    /// <summary>
    /// Returns the renderer, so that the caller can tint it.
    /// </summary>
    private MeshRenderer AddQuad(Material material, Vector3 position) =>
        _game.host.scene.Add(new SceneObject("quad") { localPosition = position })
            .Add(new MeshRenderer { mesh = TestGame.content.Load<Mesh>("ground_quad"), material = material });
}
