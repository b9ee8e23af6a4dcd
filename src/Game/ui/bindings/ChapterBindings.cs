/*
 * Keeps the chapter and prestige labels and bars in step with the player's progress. The
 * selected-chapter systems compute one value from SelectedChapter for all elements with their tag,
 * while the ChapterIndex systems compute one for each element. Each text system returns its
 * number, and where the text needs it a chapter or level count as the wording, and the base class
 * calls Format when that pair changes. The fills hand a fraction from ChapterFraction to their own
 * base class.
 */
namespace Game.UI;

public struct SelectedChapterProgressText : IComponent;
[Requires<LevelProgression>, Requires<Buffer<ChapterProgress>>, Requires<SelectedChapter>]
public sealed class SelectedChapterProgressTextUpdateSystem : TextIntUpdateSystem<SelectedChapterProgressText>
{
    protected override int _value => this.ChapterProgress(_wording).levelIndex;
    /// <summary>
    /// The chapter is part of the key because two chapters can share a level index; without it,
    /// switching between them would leave the old level count on the label.
    /// </summary>
    protected override int _wording => Singleton<SelectedChapter>().value;
    /// <summary>
    /// A negative index is shown as 0, so -1 in a chapter of 20 levels reads "Level 0/20".
    /// </summary>
    protected override string Format(int value) => $"Level {Plain(Math.Max(value, 0))}/{this.ChapterLevelCount(_wording)}";
}

public struct SelectedChapterProgressFill : IComponent;
[Requires<LevelProgression>, Requires<Buffer<ChapterProgress>>, Requires<SelectedChapter>]
public sealed class SelectedChapterProgressFillUpdateSystem : FillUpdateSystem<SelectedChapterProgressFill>
{
    protected override float _value => this.ChapterFraction(Singleton<SelectedChapter>().value);
}

public struct ChapterProgressText : IComponent;
[Requires<LevelProgression>, Requires<Buffer<ChapterProgress>>, Requires<MapMenu>]
[InGroup<UISyncSystemGroup>]
public sealed class ChapterProgressTextUpdateSystem : ItemTextUpdateSystem<ChapterProgressText, ChapterIndex>
{
    /// <summary>
    /// With the level count as the wording, Format needs no second lookup.
    /// </summary>
    protected override BindingKey GetCurrentValue(ChapterIndex index) =>
        new(this.ChapterProgress(index.value).levelIndex, this.ChapterLevelCount(index.value));

    // A locked chapter has completed no level.
    protected override string Format(BindingKey key, Entity element) => $"Level {Plain(Math.Max(key.value, 0))}/{key.wording}";
}

public struct ChapterProgressFill : IComponent;
[Requires<LevelProgression>, Requires<Buffer<ChapterProgress>>, Requires<MapMenu>]
public sealed class ChapterProgressFillUpdateSystem : ItemFillUpdateSystem<ChapterProgressFill, ChapterIndex>
{
    protected override float GetFillAmount(ChapterIndex index) => this.ChapterFraction(index.value);
}

public struct PrestigeLevelText : IComponent;
[Requires<LevelProgress>]
public sealed class PrestigeLevelTextUpdateSystem : TextIntUpdateSystem<PrestigeLevelText>
{
    protected override int _value => this.PrestigeLevel() + 1;
}

public struct PrestigeLevelNextText : IComponent;
[Requires<LevelProgress>, Requires<PrestigeMenu>, Requires<LevelProgression>, Requires<Buffer<ChapterProgress>>]
public sealed class PrestigeLevelNextTextUpdateSystem : TextIntUpdateSystem<PrestigeLevelNextText>
{
    /// <summary>
    /// At prestige level 3 this gives 5 once all levels are complete and 4 before that.
    /// </summary>
    protected override int _value =>
        this.PrestigeLevel() + (Singleton<LevelProgression>().blob.GetAllLevelsComplete(this) ? 2 : 1);
}
