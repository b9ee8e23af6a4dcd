/*
 * Draws the campaign as a scrolling chart on which the player picks a chapter. AddTo gets a place
 * for each chapter from LayOut, sizes the sea to hold them, then adds waves, trails and islands in
 * that order, so that the later cover the earlier. Places are measured from the middle of the
 * sea's bottom edge, on which AddPath and AddItem both rely. An island consists of children made
 * by While, and the chapter's state decides which of them show, so nothing is rebuilt when it
 * changes.
 */
using Game.UI;
using static Engine.Alignment;
using static Game.EasingFunctionType;

namespace Game.Scenes;

/// <summary>The campaign as a chain of islands, from the bottom up, laid out from its graph of chapters.</summary>
public static class MapScreen
{
    private const float _rowHeight = 620, _margin = 520, _forkWidth = 540, _sway = 190, _islandSize = 480;
    private const float _dotSpacing = 52, _titleHeight = 260;

    /// <summary>Where a chapter's progress is written, below its centre.</summary>
    private static readonly Vector2 _progressOffset = new(0, -290);

    /// <summary>The middle and half the size of what a trail leaves clear below a chapter: its bars and its progress.</summary>
    private static readonly Vector2 _progressBandOffset = new(0, -260), _progressBandReach = new(110, 80);

    private static readonly Color _lockedTint = Color.Hex(0x6468A8);

    public static void AddTo(SceneObject root)
    {
        var screen = root.AddScreen("map", Layer.Map).ShownWhen<EnabledWithMapMenu>();
        screen.AddFill(Color.Hex(0x2A3A9C), Color.Hex(0x1C9CC8)).Blocking();

        var progression = ChapterWidgets.progression;
        var places = LayOut(progression);

        // The view ends below the title, so that the chapters after the one in its middle are clear of it. The sea runs on.
        var view = screen.AddElement("chart").Stretched(0, 0, 0, _titleHeight).Blocking();
        // Holds the highest chapter and a margin above it: with four rows, 520 + 3 * 620 + 520 =
        // 2900. Max throws on an empty array, so the progression must have at least one chapter.
        var sea = view.AddElement("sea").Across(Bottom, places.Max(place => place.Y) + _margin);
        view.With(new ScrollView { content = sea.Get<LayoutRect>() }).With(new MapScrollView());

        AddSea(sea, places);
        for (var index = 0; index < places.Length; index++)
        {
            // A chapter with several predecessors gets a trail from each, and one without any gets
            // none.
            foreach (var preceding in progression.GetPrecedingIndices(index))
                AddPath(sea, preceding, places[preceding], places[index]);
        }

        // Runs from last to first, so that a chapter is drawn over those that come after it.
        for (var index = places.Length - 1; index >= 0; index--)
        {
            var chapter = progression.GetChapterAtIndex(index, out var iteration);
            AddItem(sea, chapter, iteration).At(Bottom, places[index].X, places[index].Y);
        }

        screen.AddImage("shade").Tinted(Theme.ink.Faded(0.75f)).Across(Top, 300);
        screen.AddRibbon("MAP", Hue.Blue, 560).At(Top, 0, -110).SlidesIn(0, 160);
        var prestige = screen.AddPill("icon_crown", "1", 170, color: Theme.gold).Named("prestige level").At(TopLeft, 130, -96);
        prestige.Shows<PrestigeLevelText>();
        screen.AddIconButton("icon_close", Hue.Red).Named("close").At(TopRight, -96, -96).Runs("setMapMenuVisible 0")
            .ShownWhen<DisabledWithMapMenuForcedOpen>(initially: true);
        // Shown by the condition opposite to the close button's: while the map is forced open, the
        // button goes and this prompt takes its part.
        var footer = screen.AddFill(Theme.night).Across(Bottom, 150).ShownWhen<EnabledWithMapMenuForcedOpen>();
        footer.AddLabel("Choose your next chapter!", Theme.headingSize, Theme.gold).At(0, 0).Pulsing(0.03f);
    }

    /// <summary>A chapter lies one row above all that lead to it. Lone chapters zigzag, and a fork's share a row.</summary>
    private static Vector2[] LayOut(LevelProgressionAuthoring progression)
    {
        var places = new Vector2[progression.chapters];
        // GroupBy keeps the order of the indices within a row, so the chapters of a fork stand
        // from left to right by index.
        foreach (var row in Enumerable.Range(0, places.Length).GroupBy(RowOf))
        {
            var count = row.Count();
            foreach (var (column, index) in row.Index())
            {
                // A fork spreads evenly over 540: two chapters stand at -270 and 270, three at
                // -270, 0 and 270. A lone one takes -190 in even rows and 190 in odd ones, and its
                // separate case also avoids a division by count - 1 = 0.
                var x = count > 1 ? _forkWidth * (column / (count - 1f) - 0.5f) : row.Key % 2 == 0 ? -_sway : _sway;
                // Row 0 lies at 520, and row 2 at 520 + 2 * 620 = 1760.
                places[index] = new(x, _margin + row.Key * _rowHeight);
            }
        }

        return places;

        // Without predecessors DefaultIfEmpty yields 0; otherwise the row is one more than the
        // highest predecessor's. If 0 leads to 1 and 2, and both lead to 3, the rows are 0, 1, 1
        // and 2. The recursion ends only if the graph has no cycle.
        int RowOf(int index) =>
            progression.GetPrecedingIndices(index).Select(preceding => RowOf(preceding) + 1).DefaultIfEmpty().Max();
    }

    private static void AddSea(SceneObject sea, Vector2[] places)
    {
        // Reaches past the sea by 520 at the bottom and 780 at the top, which covers the title's
        // 260 as well, so that the waves do not stop at the edge of the content.
        sea.AddTiles("waves", 1.4f).Stretched(0, -_margin, 0, -_margin - _titleHeight).Tinted(Color.white.Faded(0.13f));
        // Only a chapter alone in its row gets scenery beside it. Comparing the floats exactly
        // works, because a row's places get their Y from the same calculation.
        foreach (var place in places.Where(place => places.Count(other => other.Y == place.Y) == 1))
        {
            // The side away from the chapter: one at -190 gives 1, so its islet lies at 400. A
            // lone chapter is never at 0, where the sign would be 0 as well.
            var side = -MathF.Sign(place.X);
            sea.AddIcon("islet", 170).At(Bottom, side * 400, place.Y - 130);
            sea.AddIcon("cloud", 300).Tinted(Color.white.Faded(0.7f)).At(Bottom, side * 410, place.Y + 130)
                .Bobbing(new(side * 50, 0), seconds: 9);
        }
    }

    /// <summary>A trail of dots, which turns to gold once the chapter that it leaves is finished.</summary>
    private static void AddPath(SceneObject sea, ushort from, Vector2 start, Vector2 end)
    {
        var ahead = sea.AddElement("path");
        // Lies over the faint trail, which has no condition and stays in place beneath the larger
        // gold dots. The index is that of the chapter the trail leaves, not of the one it reaches.
        var open = sea.AddElement("open path").Author(new ChapterIndex(from)).Author(new ChapterStates(ChapterState.Completed))
            .ShownWhen<EnabledWithChapterState>();
        // From (-190, 520) to (190, 1140) the distance is about 727, which gives 13 steps and, as
        // the loop leaves out both ends, at most 12 dots. With 0 or 1 steps the loop does not run,
        // so nothing is divided by zero.
        var dots = (int)(Vector2.Distance(start, end) / _dotSpacing);
        for (var i = 1; i < dots; i++)
        {
            var along = (float)i / dots;
            // Mixes a straight course with an eased one, 30 to 70, which bends the trail into a
            // slight S. On the way from -190 to 190, a quarter along becomes about 0.18, so x is
            // near -123 instead of -95.
            var x = float.Lerp(start.X, end.X, float.Lerp(along, Easing.InOut(Sinusoidal).Ease(along, 1), 0.7f));
            var y = float.Lerp(start.Y, end.Y, along) - 100;

            // The text has no backing, and the bars leave gaps, so a dot behind them would show through.
            var fromProgress = Vector2.Abs(new Vector2(x, y) - end - _progressBandOffset);
            // A dot is dropped only if it is close on both axes: less than 110 to the side, and
            // between 180 and 340 below the centre of the chapter that the trail reaches.
            if (fromProgress.X < _progressBandReach.X && fromProgress.Y < _progressBandReach.Y)
                continue;

            ahead.AddIcon("circle", 22).Tinted(Color.white.Faded(0.5f)).At(Bottom, x, y);
            open.AddIcon("circle", 40).Tinted(Theme.ink).At(Bottom, x, y).AddIcon("bar_gold", 30);
        }
    }

    private static SceneObject AddItem(SceneObject sea, ChapterAuthoring chapter, byte iteration)
    {
        var element = sea.AddElement($"{chapter} {iteration}").Sized(_islandSize, _islandSize);
        var item = element.Add(
            new MapScrollViewItem { chapter = chapter, iteration = iteration, selectChapterConsoleCommand = "selectChapter " });

        element.While(ChapterState.Selected).AddRays(Theme.gold, 760);
        element.While(ChapterState.Completed).AddIcon(chapter.mapPicture, _islandSize);
        AddLockedIsland(element.While(ChapterState.Locked), chapter);
        var unlocked = element.While(ChapterState.Unlocked);
        var island = unlocked.AddIcon(chapter.mapPicture, _islandSize).Named("island").AsButton();
        island.OnClick(item.SelectChapter).Runs("setMapMenuVisible 0");

        var plate = element.AddSurface("panel_dark").Sized(470, 84).At(0, -176);
        item.nameTexts = [plate.AddLabel("", 44).Stretched(84, 10, 24, 0).Value()];
        item.numberTexts = [plate.AddPanel(Hue.Blue).Sized(92, 100).At(Left, 30, 0).AddLabel("", 50).At(0, 5).Value()];

        // The bars at -246 and the text at -290 lie within the band that AddPath keeps free of
        // dots, so moving them means moving that band.
        var progress = element.While(ChapterState.Unlocked | ChapterState.Completed);
        item.levelBars = progress.AddLevelBars<ChapterProgressFill>(maxWidth: 360, height: 24);
        item.levelBars.sceneObject.At(-10, -246);
        progress.AddLabel("", 32).At(_progressOffset.X, _progressOffset.Y).With(new ChapterIndexAuthoring())
            .Shows<ChapterProgressText>();
        element.While(ChapterState.Completed).AddIcon("icon_tick", 130).At(190, -110);

        // An empty holder, so that the unlocking can scale it while the button inside keeps its
        // own pulse.
        var play = element.While(ChapterState.Unlocked).AddElement("play").Sized(0, 0).At(138, -92);
        play.AddButton("PLAY", Hue.Green, 210, 100).OnClick(item.SelectChapter).Runs("setMapMenuVisible 0").Pulsing();
        element.While(ChapterState.Selected).AddIcon((Sprite?)null, 130).Named("hero marker").At(-170, 130)
            .With(new SelectedCharacterImage { picture = SelectedCharacterPicture.Face }).Bobbing(new(0, 18), seconds: 1.2f);

        AddUnlocking(element, chapter, unlocked, play);
        return element;
    }

    /// <summary>
    /// Returns the padlock and not the island, since the unlocking animates it on its own.
    /// </summary>
    private static SceneObject AddLockedIsland(SceneObject parent, ChapterAuthoring chapter)
    {
        parent.AddIcon(chapter.mapPicture, _islandSize).Tinted(_lockedTint);
        return parent.AddIcon("icon_lock", 170).At(0, -10);
    }

    /// <summary>The padlock rattles and bursts, and the island lights up.</summary>
    private static void AddUnlocking(SceneObject item, ChapterAuthoring chapter, SceneObject island, SceneObject play)
    {
        const float burst = 0.9f;

        // A second copy of the locked look, laid over the unlocked island. The first cannot serve,
        // because it hides as soon as the chapter is no longer locked, which is when this has to
        // play.
        var cover = island.AddElement("unlocking");
        var padlock = AddLockedIsland(cover, chapter);
        var flash = island.AddElement("flash");
        flash.AddRays(Color.white, 700);
        flash.AddIcon("ring", 420).Tinted(Theme.gold);
        cover.active = flash.active = false;

        // Up to the burst at 0.9 only the padlock moves. Then the cover fades until 1.2 and is
        // switched off at 1.3, the flash lasts until 1.5, and PLAY grows from nothing between 1.2
        // and 1.5. Steps written in terms of burst shift together with it.
        var timeline = new Timeline().Shown(cover, 0, burst + 0.4f).Shown(flash, burst, 0.6f)
            .Turn(padlock, 50, TweenDirection.Out, Easing.Out(Punch), 0.3f, 1.2f)
            .Scale(padlock, 2.4f, TweenDirection.Out, Easing.Out(Cubic), burst, 0.4f)
            .Fade(cover, TweenDirection.Out, burst, 0.3f)
            .Scale(flash, 0.2f, TweenDirection.In, Easing.Out(Cubic), burst, 0.5f)
            .Fade(flash, TweenDirection.Out, burst + 0.15f, 0.45f)
            .Jolt(island, burst, 1.3f)
            .Scale(play, 0, TweenDirection.In, Easing.Out(Back), burst + 0.3f, 0.3f)
            .Signal(0.3f, () => Sounds.Play("sfx_card"))
            .Signal(burst, () => Sounds.Play("sfx_upgrade"));
        item.Add(new ChapterUnlockAnimation { director = item.Add(new TimelinePlayer { timeline = timeline }) });
    }

    /// <summary>
    /// Each call adds a new child, even for states that already have one, so parts of the same
    /// state can lie at different depths among the others. The condition needs both the chapter's
    /// index and the states to match.
    /// </summary>
    private static SceneObject While(this SceneObject item, ChapterState states) => item.AddElement($"{states}")
        .With(new ChapterIndexAuthoring()).Author(new ChapterStates(states)).ShownWhen<EnabledWithChapterState>();
}
