/*
 * Turns the authored campaign into the records of a LevelProgressionBlob, giving each distinct
 * zombie, room and weight an index when it is first met and the same index from then on. Build
 * goes through the zombie sets, then the chapter visits with their levels and rooms, and then the
 * filler and powerup zombies. Its collection expressions run the queries at once, so the
 * registries are full when it returns. Read zombieTemplates, roomTemplates and weightCount only
 * after that; the templates come in the order of their indices.
 */
namespace Game;

/// <summary>Writes a campaign's blob, numbering its zombies, rooms and weights in the order that it meets them.</summary>
internal sealed class LevelProgressionBuilder(LevelProgressionAuthoring campaign)
{
    private readonly ZombieKinds _zombies = new();
    private readonly OrderedDictionary<SceneTemplate, Room> _rooms = [];
    private readonly List<ZombieSetWeightAuthoring> _weights = [];

    public IEnumerable<SceneTemplate> zombieTemplates => _zombies.templates;
    public IEnumerable<SceneTemplate> roomTemplates => _rooms.Keys;
    public byte weightCount => (byte)_weights.Count;

    /// <summary>
    /// Named arguments are evaluated as written here, not in the order of the record's parameters,
    /// so moving one of these lines renumbers zombies and weights.
    /// </summary>
    public LevelProgressionBlob Build() => new(
        zombies: [.. campaign.zombieSets.SelectMany(BuildSet)],
        chapters: [.. campaign.chapterData.Select(visit => BuildChapter(visit.Key, visit.Value))],
        fillerZombies: [.. campaign.fillerZombies.Select(_zombies.Add)],
        powerupZombieData: [.. campaign.powerupZombies.Select(_zombies.Add)]);

    private IEnumerable<ZombieSpawnInfo> BuildSet(ZombieSetAuthoring set)
    {
        if (set.weight is not { } weight)
            yield break;

        var weightId = WeightId(weight);
        foreach (var zombie in set.zombies)
        {
            var data = _zombies.Add(zombie);
            yield return new(data, weightId, weight.weight, set.minimumLevel, set.minSpawnDistance, set.maxSpawnDistance);
        }
    }

    private Chapter BuildChapter(ChapterId id, ChapterData data)
    {
        var chapter = id.chapter;
        // The levels are numbered before the filter, because the overrides refer to places in the
        // authored list. If a later walk drops a tutorial at 0, the level after it still looks up
        // its overrides with 1.
        var levels = chapter.levels.Index().Where(level => id.levels.Contains(level.Item));
        // The offset may be negative: -3 with a start of 2 would wrap to 65535 in the cast, so the
        // sum is first raised to 0.
        return new(
            data.index,
            (ushort)Math.Max(chapter.levelIndexOffset + data.levelStartIndex, 0),
            chapter.zombieFillPercentageMultiplier,
            [.. levels.Select(level => BuildLevel(level.Item, OverridesOf(level.Index)))],
            [.. data.precedingIndices]);

        // The first entry for the level counts, and a level without one has no overrides.
        List<ZombieSetWeightOverrideAuthoring> OverridesOf(int levelIndex) =>
            chapter.levelWeightOverrides.Find(each => each.levelIndex == levelIndex)?.weightOverrides ?? [];
    }

    private Level BuildLevel(LevelAuthoring level, List<ZombieSetWeightOverrideAuthoring> overrides)
    {
        var weights = overrides
            .Where(each => each.weight is not null)
            .Select(each => new ZombieWeightOverride(WeightId(each.weight!), each.value));
        var built = new Level([.. weights], [.. level.rooms.Select(BuildRoom)], level.tutorial);
        // Whether a level is a boss follows from its first room, so the authored flag only has to
        // agree with it. A mismatch in either direction stops the conversion.
        if (built.isBoss == level.boss)
            return built;

        throw level.source.Error(level.boss
            ? "a boss level starts in a room with fixed zombies, and is no tutorial"
            : $"{level.rooms[0]} has fixed zombies, so a level that starts there must say 'boss: true' or 'tutorial: true'");
    }

    private Room BuildRoom(SceneTemplate template)
    {
        if (_rooms.TryGetValue(template, out var room))
            return room;

        var authoring = template.Create().Find<RoomAuthoring>()
            ?? throw template.source.Error($"{template} is used as a room, but has no {nameof(RoomAuthoring)}");
        // The count is taken before the room is stored, so it equals the place that the room is
        // about to get. Levels that share a template share this one Room.
        return _rooms[template] = authoring.Convert((ushort)_rooms.Count, _zombies);
    }

    /// <summary>
    /// The id is the weight's place in the list, so sets and overrides that name the same weight
    /// get the same id. The third distinct weight gets 2.
    /// </summary>
    private byte WeightId(ZombieSetWeightAuthoring weight)
    {
        if (!_weights.Contains(weight))
            _weights.Add(weight);
        return (byte)_weights.IndexOf(weight);
    }
}
