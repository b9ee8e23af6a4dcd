namespace Game;

/// <summary>A room's tiles, read from text: top row first, the middle column at x = 0, spaces ignored.</summary>
public sealed class RoomPicture
{
    private readonly Tiles _tiles;
    private readonly List<Source> _rowSources = [];

    public RoomPicture(TextBlock picture, RoomLegend legend)
    {
        var rows = picture.Lines().Select(line => (text: line.text.Replace(" ", ""), line.source)).ToList();
        var width = rows[0].text.Length;
        dimensions = new() { min = new(-(width / 2), 0), size = new(width, rows.Count) };
        source = picture.source;

        var tiles = new List<RoomTile>();
        foreach (var (text, rowSource) in Enumerable.Reverse(rows))
        {
            if (text.Length != width)
                throw rowSource.Error($"this row has {text.Length} cells, but the top row has {width}");

            _rowSources.Add(rowSource);
            foreach (var symbol in text)
                tiles.Add(legend.tiles.GetValueOrDefault(symbol) ?? throw rowSource.Error($"'{symbol}' is not in {legend}"));
        }

        _tiles = new() { dimensions = dimensions, items = [.. tiles] };
    }

    public GridArea dimensions { get; }
    public Source source { get; }

    /// <summary>Every cell, in the order of <see cref="Grid"/>.</summary>
    public IEnumerable<Int2> spaces => Enumerable.Range(0, _tiles.spaces).Select(index => Grid.IndexToSpace(index, dimensions));

    public RoomTile this[Int2 space] => _tiles[space] ?? throw new ArgumentOutOfRangeException(nameof(space));

    /// <summary>An error that names the line and the column of a cell.</summary>
    public ContentException Error(Int2 space, string message) =>
        _rowSources[space.y].Error($"cell {space.x - dimensions.min.x + 1} of this row {message}");

    /// <summary>The smallest rectangle that holds all the matching cells, if there are any.</summary>
    public GridArea? Bounds(Func<RoomTile, bool> matches)
    {
        var found = spaces.Where(space => matches(this[space])).ToList();
        if (found.Count == 0)
            return null;
        return new(new(found.Min(space => space.x), found[0].y), new(found.Max(space => space.x) + 1, found[^1].y + 1));
    }

    /// <summary>Covers the matching cells with few rectangles.</summary>
    public List<GridArea> Merge(Func<RoomTile, bool> matches) => _tiles.GetMergedGridAreas((_, space) => matches(this[space]));

    private sealed class Tiles : Grid<RoomTile>
    {
        protected override RoomTile DeleteElement(RoomTile? element) => new();
    }
}
