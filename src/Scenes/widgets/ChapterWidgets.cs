using Game.UI;
using static Engine.Alignment;

namespace Game.Scenes;

/// <summary>What the main menu, the map and the chapter's reward show of a chapter.</summary>
public static class ChapterWidgets
{
    public static LevelProgressionAuthoring progression =>
        Host.current.content.Get<LevelProgressionAuthoring>("level_progression");

    /// <summary>The selected chapter's number, name and progress. It also chooses the backdrop's picture.</summary>
    public static SceneObject AddChapterHeader(this SceneObject parent, SelectedChapterBackground backdrop)
    {
        var header = parent.AddElement("chapter").Sized(760, 260);
        var number = header.AddLabel("", 42, Theme.gold).At(0, 108);
        var name = header.AddLabel("", 88).AtMost(760).At(0, 36);
        var bars = header.AddLevelBars<SelectedChapterProgressFill>(maxWidth: 600, height: 34);
        bars.sceneObject.At(-16, -54);
        header.AddLabel("", 36).At(0, -108).Shows<SelectedChapterProgressText>();
        return header.With(new SelectedChapterInfo
        {
            chapterNumberText = number.Value(),
            chapterNameText = name.Value(),
            levelBars = bars,
            selectedChapterBackground = backdrop,
        });
    }

    /// <summary>A bar for each level, lit as far as a fill binding says, and a skull for the boss at the end.</summary>
    /// <param name="maxWidth">That of the campaign's longest chapter.</param>
    public static ChapterProgressLevelBars AddLevelBars<TFill>(this SceneObject parent, float maxWidth, float height)
        where TFill : struct, IComponent
    {
        var count = Enumerable.Range(0, progression.chapters).Max(i => progression.GetChapterAtIndex(i, out _).levels.Count);
        var step = maxWidth / count;

        var row = parent.AddElement("level bars").Sized(maxWidth, height).With(new Image { color = default })
            .With(new ChapterIndexAuthoring()).Fills<TFill>();
        row.AddSurface("pill").Stretched(-height * 0.3f, -height * 0.3f, -height * 1.1f, -height * 0.3f);
        var unfilled = row.AddElement("unfilled");
        var filled = row.AddElement("filled").With(new RectMask()).With(new FillFollower(row.Get<Image>()));
        row.AddIcon("icon_skull", height * 2).At(Right, height * 0.95f, 2);
        return row.Add(new ChapterProgressLevelBars
        {
            widthPerBar = step,
            bars = [.. Enumerable.Range(0, count).Select(i =>
                new ChapterProgressLevelBars.BarReferences(AddBar(filled, Hue.Gold, i), AddBar(unfilled, Hue.Grey, i)))],
        });

        SceneObject AddBar(SceneObject layer, Hue hue, int level) =>
            layer.AddSurface(Theme.Painted("bar", hue), cornerScale: 0.5f).Sized(step - 6, height)
                .At(Left, step * (level + 0.5f), 0);
    }

    /// <summary>Covers as much of its parent, from the left, as an image is filled.</summary>
    private sealed class FillFollower(Image leader) : UIBehaviour
    {
        protected override void LateUpdate() => layoutRect.anchorMax = new(leader.fillAmount, 1);
    }
}
