/*
 * Shows the selected chapter's number, name, level bars and backdrop. The system compares the
 * selection with each info's stored index and assigns it when they differ; the setter then runs
 * Show, which writes the texts and passes the chapter on to the optional bars and background.
 */
namespace Game.UI;

public enum SelectedChapterInfoType : byte { Normal, Complete, Next }

/// <summary>Names the selected chapter, or the one after it, and shows its levels and its backdrop.</summary>
public sealed class SelectedChapterInfo : ElementBehaviour<SelectedChapterInfo>
{
    public required Label chapterNumberText, chapterNameText;
    /// <summary>
    /// Read only while Show runs, so a change takes effect at the next assignment of the index.
    /// </summary>
    public SelectedChapterInfoType type;
    public ChapterProgressLevelBars? levelBars;
    public SelectedChapterBackground? selectedChapterBackground;

    /// <summary>
    /// The initial -1 goes straight to the backing field without running Show, and matches no
    /// chapter, so selecting chapter 0 still counts as a change.
    /// </summary>
    public int selectedChapterIndex
    {
        get;
        set
        {
            field = value;
            Show(type == SelectedChapterInfoType.Next ? value + 1 : value);
        }
    } = -1;

    private void Show(int index)
    {
        var progression = AssetReferences.instance.levelProgression;
        // After the last chapter there is no next one: with 10 chapters and index 9 selected, 10
        // is out of range and the earlier contents stay.
        if (type == SelectedChapterInfoType.Next && index >= progression.chapters)
            return;

        chapterNumberText.text = type switch
        {
            SelectedChapterInfoType.Complete => $"Chapter {index + 1} Complete!",
            SelectedChapterInfoType.Next => $"Next: Chapter {index + 1}",
            _ => $"Chapter {index + 1}",
        };

        var chapter = progression.GetChapterAtIndex(index, out var iteration);
        chapterNameText.text = new ChapterId(chapter, iteration).displayName;
        levelBars?.UpdateLevelBars(LevelProgressionAuthoring.GetLevelCount(chapter, iteration));
        selectedChapterBackground?.UpdateBackground(chapter);
    }
}

[InGroup<UISyncSystemGroup>, Requires<SelectedChapter>]
public sealed class SelectedChapterInfoUpdateSystem : EntitySystem
{
    protected override void Update() => Query<SelectedChapterInfo>().ForEach(
        Singleton<SelectedChapter>().value,
        static (selected, _, ref info) =>
        {
            // The setter does not compare, so without this test everything would be rewritten on
            // each update.
            if (info.selectedChapterIndex != selected)
                info.selectedChapterIndex = selected;
        });
}

/// <summary>Fills its rectangle with the picture of a chapter's background material.</summary>
public sealed class SelectedChapterBackground : Graphic
{
    /// <summary>The part of the picture to show, in fractions from its top left.</summary>
    public Rect window = new(0, 0, 1, 1);

    public Material? material { get; private set; }

    /// <summary>
    /// Plain white stands in until a chapter is set, or when its material yields no such texture.
    /// </summary>
    public override Texture mainTexture => material?.values.GetTexture("_MainTexture") ?? Texture.white;

    public void UpdateBackground(ChapterAuthoring chapter) => material = chapter.backgroundMaterial;

    /// <summary>
    /// The window is measured from the top, so the texture rectangle starts at its bottom edge with
    /// a negative height: y 0.25 and height 0.5 give 0.75 and -0.5.
    /// </summary>
    protected override void BuildMesh(GraphicMesh mesh, Rect area) =>
        mesh.AddQuad(area, new(window.x, window.max.Y, window.width, -window.height), color);
}

/// <summary>A row with a bar for each level of a chapter.</summary>
public sealed class ChapterProgressLevelBars : UIBehaviour
{
    public readonly record struct BarReferences(SceneObject filledBar, SceneObject unfilledBar);

    public BarReferences[] bars = [];
    public float widthPerBar;

    public void UpdateLevelBars(int chapterLevels)
    {
        // Both halves of a bar are switched together; how much looks filled is not decided here.
        for (var i = 0; i < bars.Length; i++)
            bars[i].filledBar.active = bars[i].unfilledBar.active = i < chapterLevels;
        // Capped at the bars that exist: 7 levels with 5 bars of width 20 give 100.
        layoutRect.sizeDelta = layoutRect.sizeDelta with { X = widthPerBar * Math.Min(chapterLevels, bars.Length) };
    }
}
