/*
 * Plays a timeline when a hero's progress changes while its card stays on that hero. The system
 * passes each animation the progress entry at its index, and Observe compares it with the last one
 * seen.
 */
namespace Game.UI;

/// <summary>Celebrates when the hero that a carousel item shows is unlocked or upgraded.</summary>
public sealed class CharacterUpgradeAnimation : ElementBehaviour<CharacterUpgradeAnimation>
{
    public required TimelinePlayer director;

    /// <summary>The hero shown, which the carousel sets.</summary>
    public int index;

    private (int index, bool unlocked, int level)? _lastSeen;

    public void Play() => director.Restart();

    internal void Observe(CharacterUpgradeProgress progress)
    {
        var seen = (index, progress.unlocked, (int)progress.level);
        // Going from (1, false, 0) to (1, true, 0) plays; going to (2, true, 3) only swaps heroes
        // and does not, nor does the first observation.
        if (_lastSeen?.index == index && _lastSeen != seen)
            Play();
        _lastSeen = seen;
    }
}

[InGroup<UISyncSystemGroup>, Requires<CharacterCollection>, Requires<Buffer<CharacterUpgradeProgress>>, Requires<TalentsMenu>]
public sealed class CharacterUpgradeAnimationUpdateSystem : EntitySystem
{
    protected override void Update() => Query<CharacterUpgradeAnimation>().ForEach(
        SingletonBuffer<CharacterUpgradeProgress>(),
        static (progress, _, ref animation) => animation.Observe(progress[animation.index]));
}
