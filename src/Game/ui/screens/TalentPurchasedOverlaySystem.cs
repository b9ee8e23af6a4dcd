/*
 * Holds the state and visuals for celebrating a purchased talent. ShowTalentPurchasedOverlay
 * creates an entity carrying the talent's index, and the timeline clip reads that singleton each
 * frame to pick which list item to enlarge. The clip and the overlay share nothing else, so either
 * can end first.
 */
namespace Game.UI;

/// <summary>The celebration of a purchased talent. Talents are not on sale, so its systems are dormant.</summary>
public abstract class TalentPurchasedOverlaySystem : EntitySystem
{
    public record struct PreviousTalentUpgradeLevel(ushort value) : IComponent;
}

[Dormant, After<CharacterUpgradeProgressUpdateSystem>]
public sealed class TalentPurchasedOverlayInitializationSystem : TalentPurchasedOverlaySystem
{
    /// <summary>
    /// The Without filter limits this to entities that have no recorded level yet, so each is
    /// recorded once. The additions are queued for StartOfFramePoint, as the parallel loop must not
    /// change the entities it walks.
    /// </summary>
    protected override void Update() => Query<TalentsUpgradeLevel>().Without<PreviousTalentUpgradeLevel>().ForEachParallel(
        CommandsAt<StartOfFramePoint>(),
        static (commands, row, ref level) => commands.Add(row, new PreviousTalentUpgradeLevel(level.value)));
}

[Dormant, After<CharacterUpgradeProgressUpdateSystem>, Before<UIUpdateStateSystemGroup>]
public sealed class TalentPurchasedOverlayUpdateSystem : TalentPurchasedOverlaySystem
{
    public void ShowTalentPurchasedOverlay(byte purchasedTalentIndex)
    {
        // Removing the old overlay first keeps at most one alive, which the singleton lookup in
        // ProcessFrame relies on.
        HideTalentPurchasedOverlay();
        world.Create(new TalentPurchasedOverlay(purchasedTalentIndex));
    }

    public void HideTalentPurchasedOverlay() => world.Destroy(Query<TalentPurchasedOverlay>());

    protected override void Update() { }
}

public sealed record HighlightUpgradedTalentListItem(SceneObject talent, SceneObject highlight);

public sealed class HighlightUpgradedTalentList : Behaviour
{
    /// <summary>
    /// Indexed by purchasedTalentIndex, so the order must match the talents' and cover every index
    /// that can be shown.
    /// </summary>
    public HighlightUpgradedTalentListItem[] talents = [];
}

/// <summary>A clip, for a <see cref="ScriptTrack"/>, that enlarges and lights the talent just purchased.</summary>
public sealed class HighlightUpgradedTalentAsset(HighlightUpgradedTalentList talents) : ClipAsset
{
    public override object CreateBehaviour() => new HighlightUpgradedTalentBehaviour(talents);
}

public sealed class HighlightUpgradedTalentBehaviour(HighlightUpgradedTalentList list) : IClipScript
{
    private const float _highlightedScale = 1.2f;

    public void ProcessFrame(float time)
    {
        if (list.host.world.TryGetSingleton(out TalentPurchasedOverlay overlay))
            Set(list.talents[overlay.purchasedTalentIndex], highlighted: true);
    }

    public void TearDown()
    {
        // Resets every item, since the overlay that named the highlighted one may already be gone.
        foreach (var item in list.talents)
            Set(item, highlighted: false);
    }

    private static void Set(HighlightUpgradedTalentListItem item, bool highlighted)
    {
        item.talent.localScale = item.highlight.localScale = new(highlighted ? _highlightedScale : 1);
        item.highlight.active = highlighted;
    }
}
