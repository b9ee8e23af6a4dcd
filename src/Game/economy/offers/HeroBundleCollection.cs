using System.Collections.Immutable;

namespace Game;

public record struct HeroBundle(int characterIndex, int gems, int coins);

/// <param name="duration">The hours for which each bundle is on offer.</param>
public sealed record HeroBundleCollectionBlob(int duration, ImmutableArray<HeroBundle> bundles);

public struct HeroBundleCollection : IComponent
{
    public HeroBundleCollectionBlob blob;
}

/// <summary>The bundle on offer, and since when, in UTC.</summary>
public record struct SelectedHeroBundle(DateTime selectedDateTime, byte selectedBundleIndex) : IComponent;

public enum UpdateSelectedHeroBundleResult { None, Updated, Deleted }

public sealed class HeroBundleCollectionAuthoring : CollectionAuthoring
{
    public required HeroBundle[] heroBundles;
    [InRange(1)] public required int duration;

    public override void Convert(Entity entity, Conversion conversion) =>
        conversion.world.Add(entity, new HeroBundleCollection { blob = new(duration, [.. heroBundles]) });

    protected override void Check(ContentLibrary content)
    {
        foreach (var bundle in heroBundles)
            CharacterCollectionAuthoring.CheckIndex(content, bundle.characterIndex, source);
    }
}

/// <summary>Keeps one locked hero's bundle on offer, each in turn, until every one of those heroes is unlocked.</summary>
[Requires<HeroBundleCollection>, Requires<Buffer<CharacterUpgradeProgress>>]
public sealed class HeroBundleCollectionUpdateSystem : EntitySystem
{
    private HeroBundleCollectionBlob _collection => Singleton<HeroBundleCollection>().blob;

    /// <summary>Moves the offer on when its time is up or its hero has been unlocked.</summary>
    /// <remarks>A bundle put on offer while the clock ran ahead is on offer for its full time from now.</remarks>
    public UpdateSelectedHeroBundleResult UpdateSelectedHeroBundle(ref SelectedHeroBundle selected)
    {
        var start = host.NoLaterThanUtcNow(selected.selectedDateTime);
        if (start != selected.selectedDateTime)
            GameSaveData.heroBundleLastRefreshedDateTime = selected.selectedDateTime = start;
        if (IsLocked(selected.selectedBundleIndex) && host.SinceUtc(selected.selectedDateTime).TotalHours < _collection.duration)
            return UpdateSelectedHeroBundleResult.None;
        if (FindLockedAfter(selected.selectedBundleIndex) is not { } next)
            return UpdateSelectedHeroBundleResult.Deleted;

        selected = PutOnOffer(next);
        return UpdateSelectedHeroBundleResult.Updated;
    }

    protected override void Update()
    {
        if (!Exists<SelectedHeroBundle>())
        {
            enabled = FindLockedAfter(0) is not null;
            if (enabled)
                CommandsAt<StartOfFramePoint>().Create(RestoreSelection());
        }
        else if (UpdateSelectedHeroBundle(ref Singleton<SelectedHeroBundle>()) == UpdateSelectedHeroBundleResult.Deleted)
        {
            CommandsAt<StartOfFramePoint>().DestroyAll<SelectedHeroBundle>();
            enabled = false;
        }
    }

    /// <summary>A bundle that the list no longer has gives way to the first, for the rest of its time.</summary>
    private SelectedHeroBundle RestoreSelection()
    {
        if (GameSaveData.selectedHeroBundleIndex < 0)
            return PutOnOffer(0);
        if (GameSaveData.selectedHeroBundleIndex >= _collection.bundles.Length)
            GameSaveData.selectedHeroBundleIndex = 0;

        var selected = new SelectedHeroBundle(
            GameSaveData.heroBundleLastRefreshedDateTime, (byte)GameSaveData.selectedHeroBundleIndex);
        UpdateSelectedHeroBundle(ref selected);
        return selected;
    }

    private SelectedHeroBundle PutOnOffer(int index)
    {
        GameSaveData.heroBundleLastRefreshedDateTime = host.utcNow;
        GameSaveData.selectedHeroBundleIndex = index;
        return new(host.utcNow, (byte)index);
    }

    /// <summary>Goes once round the list, and comes to the given bundle last.</summary>
    private int? FindLockedAfter(int index)
    {
        var count = _collection.bundles.Length;
        for (var step = 1; step <= count; step++)
        {
            if (IsLocked((index + step) % count))
                return (index + step) % count;
        }

        return null;
    }

    private bool IsLocked(int bundleIndex) =>
        !SingletonBuffer<CharacterUpgradeProgress>()[_collection.bundles[bundleIndex].characterIndex].unlocked;
}
