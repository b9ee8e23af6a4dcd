namespace Game.Playtest;

// Levels made of a test's own rooms.
public sealed partial class TestGame
{
    private const int _fixtureWidth = 11;
    private const int _fixtureLength = 14;

    /// <summary>The whole game, playing a level of these rooms. See <see cref="UseRooms"/>.</summary>
    public static TestGame InRooms(params string[] pictures) => Boot().UseRooms(pictures).StartLevel().BeginPlay();

    /// <summary>A room for a fixture: the picture is its top rows, and bare floor makes it up to the shortest length.</summary>
    public static SceneTemplate RoomFrom(string picture, string theme = "bunker") => new(() =>
    {
        var rows = picture.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var bareRow = new string('.', rows.FirstOrDefault()?.Replace(" ", "").Length ?? _fixtureWidth);
        var padded = rows.Concat(Enumerable.Repeat(bareRow, Math.Max(0, _fixtureLength - rows.Length)));

        var room = new SceneObject("fixture room");
        room.Add<RoomAuthoring>();
        room.Add(new RoomLayout
        {
            legend = content.Get<RoomLegend>("room_legend"),
            picture = new(string.Join('\n', padded), new("fixture", 0)),
            theme = theme,
        }).Expand(content);
        return room;
    });

    /// <summary>
    /// Makes the campaign's first level one of these rooms (see <see cref="RoomFrom"/>), with no zombies but those in their
    /// pictures. As in any first level, the zombies have their base health and the hero cannot be hurt.
    /// </summary>
    public TestGame UseRooms(params string[] pictures) => UseRooms(pictures.Select(picture => RoomFrom(picture)));

    /// <inheritdoc cref="UseRooms(string[])"/>
    public TestGame UseRooms(IEnumerable<SceneTemplate> templates)
    {
        var kinds = new ZombieKinds();
        var zombieTemplates = world.SingletonBuffer<ZombiePrefabReference>();
        var roomTemplates = world.SingletonBuffer<RoomPrefabReference>();

        // The campaign's kinds keep their numbers when they are added first, in their order.
        foreach (var reference in zombieTemplates)
            kinds.Add(host.conversion.templates.Single(template => template.Value == reference.zombiePrefab).Key);

        var rooms = new List<Room>();
        foreach (var template in templates)
        {
            rooms.Add(template.Create().Get<RoomAuthoring>().Convert((ushort)roomTemplates.count, kinds));
            roomTemplates.Add(new(host.conversion.GetTemplate(template)));
        }

        foreach (var template in kinds.templates.Skip(zombieTemplates.count))
            zombieTemplates.Add(new(host.conversion.GetTemplate(template)));

        var chapters = world.Singleton<LevelProgression>().blob.chapters;
        chapters[0] = chapters[0] with { zombieFillPercentageMultiplier = 0 };
        chapters[0].levels[0] = new([], [.. rooms], tutorial: true);
        return this;
    }
}
