namespace Game;

/// <summary>One visit to a chapter: <paramref name="iteration"/> counts the walks of the map before it.</summary>
public readonly record struct ChapterId(ChapterAuthoring chapter, byte iteration)
{
    /// <summary>The name that every list of chapters shows: a walk after the first has its number beside it.</summary>
    public string displayName => iteration == 0 ? chapter.displayName : $"{chapter.displayName} {iteration + 1}";

    /// <summary>Tutorial levels are left out of every walk but the first.</summary>
    public IEnumerable<LevelAuthoring> levels => iteration == 0 ? chapter.levels : chapter.levels.Where(level => !level.tutorial);
}

public sealed class ChapterData(ushort index, ushort levelStartIndex)
{
    public readonly ushort index = index;
    public readonly List<ushort> precedingIndices = [];

    /// <summary>The number of levels on the shortest way here.</summary>
    public ushort levelStartIndex = levelStartIndex;
}

/// <summary>Flattens the map of chapters into a list.</summary>
public static class ChapterGraph
{
    /// <summary>Walks the map breadth first, and then <paramref name="loops"/> more times from its second chapter.</summary>
    public static OrderedDictionary<ChapterId, ChapterData> CreateChapterData(ChapterAuthoring startChapter, int loops)
    {
        var visits = new OrderedDictionary<ChapterId, ChapterData>();
        var pending = new Queue<(ChapterId id, ushort start)>();
        Reach(new(startChapter, 0), 0);

        while (pending.TryDequeue(out var current))
        {
            var (chapter, iteration) = current.id;
            var end = (ushort)(current.start + current.id.levels.Count());
            var walkAgain = chapter.nextChapters.Count == 0 && pending.Count == 0 && iteration < loops;
            ChapterId[] successors = walkAgain
                ? [new(startChapter.nextChapters[0], (byte)(iteration + 1))]
                : [.. chapter.nextChapters.Select(next => new ChapterId(next, iteration))];
            foreach (var next in successors)
                Reach(next, end).precedingIndices.Add(visits[current.id].index);
        }

        return visits;

        ChapterData Reach(ChapterId id, ushort start)
        {
            if (!visits.TryGetValue(id, out var visit))
            {
                visits[id] = visit = new((ushort)visits.Count, start);
                pending.Enqueue((id, start));
            }

            visit.levelStartIndex = Math.Min(visit.levelStartIndex, start);
            return visit;
        }
    }
}
