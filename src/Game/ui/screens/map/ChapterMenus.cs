/*
 * Counts unfinished chapters and unclaimed rewards on each update between levels, and opens or
 * closes a menu when the subclass's IsDue disagrees with whether that menu exists.
 */
namespace Game.UI;

/// <summary>Keeps a menu open, between levels, exactly while the chapters' progress calls for it.</summary>
[Requires<LevelProgression>, Requires<Buffer<ChapterProgress>>]
public abstract class ChapterMenuUpdateSystem<TMenu> : EntitySystem where TMenu : struct, IComponent
{
    protected abstract bool IsDue(int unfinished, int unclaimed);

    protected override void Update()
    {
        if (!UIUtils.InMenus(this))
            return;

        int unfinished = 0, unclaimed = 0;
        for (var i = 0; i < SingletonBuffer<ChapterProgress>().count; i++)
        {
            // A chapter that is not completed counts only as unfinished, whatever its reward flag
            // says.
            if (this.ChapterState(i) != ChapterState.Completed)
                unfinished++;
            else if (!this.ChapterProgress(i).claimedReward)
                unclaimed++;
        }

        // Acts only on a difference, so a menu already in the right state is left alone.
        if (IsDue(unfinished, unclaimed) != Exists<TMenu>())
            this.SetMenuVisible<TMenu>(!Exists<TMenu>());
    }
}

public sealed class ChapterRewardMenuUpdateSystem : ChapterMenuUpdateSystem<ChapterRewardMenu>
{
    protected override bool IsDue(int unfinished, int unclaimed) => unclaimed > 0;
}

public sealed class PrestigeMenuUpdateSystem : ChapterMenuUpdateSystem<PrestigeMenu>
{
    /// <summary>
    /// Waits for the last reward to be claimed, so it is never due together with the reward menu.
    /// </summary>
    protected override bool IsDue(int unfinished, int unclaimed) => unfinished == 0 && unclaimed == 0;
}
