/*
 * Checks the layout, text and image drawing of the interface toolkit against numbers worked out by
 * hand. Elements are built under the fixture's _root and then measured in one of two ways: Bounds
 * gives their rectangles, with y growing upwards, and _drawn gives the vertices of the drawn
 * triangles. Tests that read _drawn must step the game first, so that there is a frame to look at.
 */
using Game.Scenes;

namespace Game.Tests;

public sealed class LayoutTests : InterfaceFixture
{
    [Fact]
    public void Anchored_children_follow_their_parent()
    {
        var parent = _root.AddElement("parent").Sized(400, 200).Pinned(Alignment.BottomLeft, 100, 50);
        // The insets are left, bottom, right and top: the width is 400 - 10 - 30 = 360 and the
        // height 200 - 20 - 40 = 140.
        var stretched = parent.AddElement("stretched").Stretched(10, 20, 30, 40);
        var corner = parent.AddElement("corner").Sized(60, 20).Pinned(Alignment.TopRight, -5, -5);
        Assert.Equal((new Rect(110, 70, 360, 140), new Rect(435, 225, 60, 20)), (Bounds(stretched), Bounds(corner)));

        parent.Get<LayoutRect>().sizeDelta = new(600, 300);
        // No frame runs between the resize and this check, so Bounds must already reflect the new
        // size.
        Assert.Equal((new Rect(110, 70, 560, 240), new Rect(635, 325, 60, 20)), (Bounds(stretched), Bounds(corner)));
    }

    [Fact]
    public void A_row_shares_out_what_is_left_and_closes_up_around_a_hidden_child()
    {
        var row = _root.AddRow(spacing: 10).Sized(500, 100).Pinned(Alignment.BottomLeft);
        var first = row.AddElement("first").Sized(100, 40);
        var narrow = row.AddElement("narrow").Sized(0, 40).Flexible();
        var wide = row.AddElement("wide").Sized(0, 100).Flexible(3);
        _game.Step();
        // The fixed child and two gaps leave 500 - 100 - 20 = 380, shared 1 to 3 as 95 and 285.
        // Lower children are centred: (100 - 40) / 2 = 30.
        Assert.Equal(
            [new(0, 30, 100, 40), new(110, 30, 95, 40), new(215, 0, 285, 100)], new[] { first, narrow, wide }.Select(Bounds));

        narrow.active = false;
        // With the hidden child its gap goes too: 500 - 100 - 10 = 390.
        Assert.Equal(new(110, 0, 390, 100), Bounds(wide));
    }

    [Fact]
    public void Groups_fit_around_their_contents_from_the_inside_out()
    {
        var column = _root.AddColumn(spacing: 10).Pinned(Alignment.TopLeft);
        var background = column.AddElement("background").Floating();
        column.AddElement("heading").Sized(50, 30);
        var grid = column.AddGrid(columns: 2, 100, 60, spacing: 20);
        var cells = Enumerable.Range(0, 3).Select(_ => grid.AddElement("cell")).ToList();

        // Three cells make two grid rows, 60 + 20 + 60 = 140 high and 220 wide. Heading and gap
        // add 40, so the column is 180 high and starts at 1920 - 180 = 1740. The floating
        // background takes that size without adding to it.
        Assert.Equal(new(0, 1740, 220, 180), Bounds(background));
        // The lone cell of the last row is centred: (220 - 100) / 2 = 60.
        Assert.Equal([new(0, 1820, 100, 60), new(120, 1820, 100, 60), new(60, 1740, 100, 60)], cells.Select(Bounds));
    }

    [Fact]
    public void A_longer_text_pushes_its_neighbour_and_a_still_screen_costs_nothing()
    {
        var row = _root.AddList().Content().AddRow();
        var label = row.AddLabel("9");
        var icon = row.AddIcon("icon_coin", 50);
        _game.Step();
        var before = icon.position.X;
        label.Value().text = "9999";
        _game.Step(3);
        Assert.InRange(icon.position.X - before, 30, 45);

        // Both readings are taken before Assert.Equal runs, so its own allocations do not count.
        // Only RunFrame lies between them, and it may neither lay out again nor allocate on this
        // thread.
        var (layouts, allocated) = (_root.Get<LayoutRect>().layoutCount, GC.GetAllocatedBytesForCurrentThread());
        _game.host.RunFrame(0.01f);
        Assert.Equal((layouts, allocated), (_root.Get<LayoutRect>().layoutCount, GC.GetAllocatedBytesForCurrentThread()));
        Assert.Equal(1, _game.host.drawList.drawCalls);
    }

    /// <summary>
    /// Tags take up no width, so the coloured text still fits on one line, and an empty line counts
    /// as a line. Only a word without a blank that is too wide is split.
    /// </summary>
    [Theory]
    [InlineData("one two three", 100, 1, false)]
    [InlineData("one two three", 4.5f, 2, false)]
    [InlineData("one\n\ntwo", 100, 3, false)]
    [InlineData("<color=#FF0000>one</color> two", 4.5f, 1, false)]
    [InlineData("onetwothree", 4.5f, 2, true)]
    public void Text_breaks_at_blanks_and_only_then_inside_words(string text, float ems, int lines, bool splitsWord)
    {
        var layout = new TextLayout();
        layout.SetText(TestGame.content.Load<Font>("default"), text);
        layout.BreakLines(ems);
        Assert.Equal((lines, splitsWord), ((int)MathF.Round(layout.size.Y / 1.22f), layout.splitsWord));
    }

    [Fact]
    public void A_label_colours_what_is_tagged_and_shrinks_to_stay_in_its_rectangle()
    {
        var label = _root.AddElement("label").Sized(200, 100)
            .Add(new Label { text = "1 <b> <color=#00FF00>234567890</color>", fontSize = 80 });
        _game.Step();

        // The unknown tag <b> stays as plain text, while the colour tags disappear.
        Assert.Equal("1 <b> 234567890", label.plainText);
        // Nine digits are coloured, each drawn as two triangles with six vertices.
        Assert.Equal(9 * 6, _drawn.Count(vertex => vertex.color == new Color(0, 1, 0)));
        // Half the width of the rectangle is 100, so the shrunken text must nearly fill it and not
        // run far past it.
        Assert.InRange(_drawn.Max(vertex => vertex.position.X) - _middle.X, 85, 106);
    }

    /// <summary>
    /// The full rectangle is 200 * 100 = 20000, so a share of 0.625 gives 12500. Overlapping
    /// triangles would count twice and make the sum too large. An amount that is not a number draws
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Simple, FillMethod.Horizontal, 0.25f, 5000)]
    [InlineData(ImageType.Simple, FillMethod.Radial, 0.625f, 12500)]
    [InlineData(ImageType.Sliced, FillMethod.Horizontal, 0.1f, 2000)]
    [InlineData(ImageType.Sliced, FillMethod.Horizontal, float.NaN, 0)]
    [InlineData(ImageType.Tiled, FillMethod.Horizontal, 1, 20000)]
    public void An_image_covers_its_share_of_the_rectangle_once(ImageType type, FillMethod method, float amount, float area)
    {
        _root.AddElement("image").Sized(200, 100)
            .Add(new Image { sprite = Theme.Sprite("pill"), type = type, fillMethod = method, fillAmount = amount });
        _game.Step();
        Assert.Equal(area, DrawnArea(), tolerance: 1);
    }

    [Fact]
    public void Masks_cut_and_groups_fade_what_is_below_them()
    {
        var mask = _root.AddElement("mask").Sized(100, 100).With(new RectMask()).With(new UIGroup { alpha = 0.5f });
        mask.AddFill(Color.white.Faded(0.5f)).Sized(400, 400).Turned(30);
        _game.Step();

        // The turned child is larger than the mask all round, so exactly the 100 by 100 of the
        // mask remains. Its alpha of 0.5 times the group's 0.5 gives 0.25.
        Assert.Equal(10000, DrawnArea(), tolerance: 1);
        Assert.All(_drawn, vertex => Assert.Equal(0.25f, vertex.color.a, tolerance: 1e-5f));
    }

    /// <summary>
    /// Each three vertices form a triangle, whose area is half the cross product of two sides. The
    /// absolute value makes the winding irrelevant.
    /// </summary>
    private float DrawnArea() => _drawn.Chunk(3).Sum(corners =>
        MathF.Abs(Vector2.Cross(corners[1].position - corners[0].position, corners[2].position - corners[0].position)) / 2);
}
