/*
 * Supplies the values of two visibility conditions: whether an element's chapter is in a state it
 * asks for, and whether all levels are complete. The systems only compute the value; their base
 * classes find the tagged elements and add or remove UIDisabled.
 */
namespace Game.UI;

[Flags]
public enum ChapterState { Locked = 1, Unlocked = 2, Completed = 4, Selected = 8 }

/// <summary>The states of its chapter in which an element's <see cref="EnabledWithChapterState"/> holds.</summary>
public record struct ChapterStates(ChapterState states) : IComponent;

public struct EnabledWithChapterState : ICondition;
public struct DisabledWithChapterState : ICondition;
[Requires<LevelProgression>, Requires<Buffer<ChapterProgress>>, Requires<MapMenu>]
public sealed class EnabledWithChapterStateUpdateSystem
    : EnabledPerComponentUpdateSystem<EnabledWithChapterState, DisabledWithChapterState, ChapterIndex>
{
    protected override bool GetEnabled(ChapterIndex index, Entity element)
    {
        var state = this.ChapterState(index.value);
        // Added to the chapter's own state rather than replacing it, so a selected chapter still
        // matches its other states.
        if (index.value == Singleton<SelectedChapter>().value)
            state |= ChapterState.Selected;
        // One shared bit is enough: a completed, selected chapter has 4 | 8 = 12, which matches a
        // wanted 8. Without ChapterStates the condition is false.
        return world.TryGet(element, out ChapterStates wanted) && (wanted.states & state) != 0;
    }
}

public struct EnabledWithAllChaptersComplete : ICondition;
public struct DisabledWithAllChaptersComplete : ICondition;
[Requires<LevelProgression>, Requires<Buffer<ChapterProgress>>]
public sealed class EnabledWithAllChaptersCompleteUpdateSystem
    : EnabledUpdateSystem<EnabledWithAllChaptersComplete, DisabledWithAllChaptersComplete>
{
    protected override bool _value => Singleton<LevelProgression>().blob.GetAllLevelsComplete(this);
}
