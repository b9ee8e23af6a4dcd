namespace Game.UI;

/// <summary>Brings the selected chapter to the middle of its scroll view each time that the map is shown.</summary>
public sealed class MapScrollView : UIBehaviour
{
    private Dictionary<int, SceneObject> _mapScrollViewItems = [];

    private ScrollView _scrollView => sceneObject.Get<ScrollView>();

    protected override void OnWake() => _mapScrollViewItems = _scrollView.content.sceneObject.FindAll<MapScrollViewItem>()
        .Where(item => item.chapterIndex is not null).ToDictionary(item => item.chapterIndex!.Value, item => item.sceneObject);

    protected override void OnEnable()
    {
        if (!host.world.TryGetSingleton(out SelectedChapter selected)
            || !_mapScrollViewItems.TryGetValue(selected.value, out var item))
            return;

        var (margin, content) = (layoutRect.rect.height / 2, _scrollView.content.rect);
        var y = _scrollView.content.sceneObject.InverseTransformPoint(item.position).Y;
        _scrollView.normalizedPosition = new(0, Maths.InverseLerp(content.y + margin, content.max.Y - margin, y));
    }
}

/// <summary>One visit to a chapter, on the map. Without a chapter it stays as it was built.</summary>
public sealed class MapScrollViewItem : Behaviour, IRunsCommands
{
    /// <summary>The chapter's index is appended to it as it stands.</summary>
    public string selectChapterConsoleCommand = "";
    public Label[] nameTexts = [], numberTexts = [];
    public ChapterProgressLevelBars? levelBars;

    private IConsoleCommandInvoker? _selectChapterInvoker;

    public ChapterAuthoring? chapter { get; init; }
    public byte iteration { get; init; }

    public int? chapterIndex =>
        chapter is null ? null : AssetReferences.instance.levelProgression.GetChapterIndex(chapter, iteration);

    public IEnumerable<string> commandLines => chapter is null ? [] : [_selectLine];

    private string _selectLine => $"{selectChapterConsoleCommand}{chapterIndex}";

    public void SelectChapter() => _selectChapterInvoker?.Invoke();

    protected override void OnStart()
    {
        if (chapter is null)
            return;

        foreach (var label in nameTexts)
            label.text = new ChapterId(chapter, iteration).displayName;
        foreach (var label in numberTexts)
            label.text = $"{chapterIndex + 1}";
        _selectChapterInvoker = Console.CreateInvoker(_selectLine);
        levelBars?.UpdateLevelBars(LevelProgressionAuthoring.GetLevelCount(chapter, iteration));
    }
}

/// <summary>Gives an element the <see cref="ChapterIndex"/> of the map item that it is part of.</summary>
public sealed class ChapterIndexAuthoring : Authoring
{
    public override void Convert(Entity entity, Conversion conversion)
    {
        if (sceneObject.FindAbove<MapScrollViewItem>()?.chapterIndex is { } index)
            conversion.Add(entity, new ChapterIndex((ushort)index));
    }
}
