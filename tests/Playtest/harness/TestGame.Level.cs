namespace Game.Playtest;

// Ways into a level and through it.
public sealed partial class TestGame
{
    private const int _fixtureWidth = 11;
    private const int _fixtureLength = 14;

    /// <summary>The hero's entity, alive or dead.</summary>
    public Entity hero => world.SingletonEntity<PlayerAvatarLink>();

    public Vector2 heroPosition => world.Get<GridPosition>(hero);
    public Entity[] zombies => world.Query<Zombie>().ToArray();
    public bool inMenus => !world.Any<CurrentLevelStatus>();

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

    /// <summary>Runs a command that starts a level, and steps until its first room waits for the stick.</summary>
    public TestGame StartLevel(string command = "startLevel")
    {
        Run(command);
        Step();
        StepUntil(world.Exists<CurrentLevelStatusWaiting>);
        return this;
    }

    /// <summary>Nudges the stick until play has begun, and leaves the finger resting on its centre.</summary>
    public TestGame BeginPlay()
    {
        Steer(Vector2.UnitY);
        StepUntil(() => !world.Exists<CurrentLevelStatusWaiting>());
        Steer(Vector2.Zero);
        return this;
    }

    /// <summary>Deals a killing blow, which lands in the next frame.</summary>
    public void Kill(Entity victim)
    {
        world.Remove<PlayerInvinciblePermanent>(victim);
        var chest = world.Get<LocalToWorld>(victim).position + Vector3.UnitY;
        world.GetBuffer<Damage>(victim).Add(new() { amount = Damage.lethal, position = chest });
    }

    /// <summary>Points the stick, for this frame, along the shortest way round the room's obstacles.</summary>
    public void SteerToward(Vector2 goal)
    {
        var ways = WaysTo(Int2.Round(goal), world.Singleton<RoomCells>());
        var waypoint = ways.TryGetValue(Int2.Round(heroPosition), out var cell) ? cell : goal;
        Steer((waypoint - heroPosition).NormalizeOr(Vector2.Zero));
    }

    /// <summary>Kills every zombie, and whatever hatches from them, until the doors begin to open.</summary>
    public void ClearRoom() => StepUntil(() =>
    {
        foreach (var zombie in zombies)
            Kill(zombie);
        return world.Exists<CurrentLevelStatusRoomComplete>();
    });

    /// <summary>Steers through the door of a cleared room, round whatever is in the way, until the room is left.</summary>
    public void WalkOut()
    {
        StepUntil(() =>
        {
            if (!world.Exists<CurrentLevelStatusRoomComplete>())
                return true;

            SteerToDoor();
            return false;
        });
        Steer(Vector2.Zero);
    }

    /// <summary>Points the stick, for this frame, along the way to the door and through it.</summary>
    public void SteerToDoor()
    {
        var (doorstep, cell) = (new Int2(0, world.Singleton<CurrentRoom>().dimensions.max.y - 1), Int2.Round(heroPosition));
        SteerToward(cell == doorstep || cell.y > doorstep.y ? doorstep + new Int2(0, RoomCells.passageLength) : doorstep);
    }

    /// <summary>Clears every room that is left and walks out of it, up to the screen of a cleared level.</summary>
    public TestGame ClearLevel()
    {
        while (!world.Exists<CurrentLevelStatusCleared>())
        {
            ClearRoom();
            WalkOut();
        }

        return this;
    }

    /// <summary>Kills the hero, as soon as it can be hurt, and steps until the level is lost.</summary>
    public TestGame LoseLevel()
    {
        StepUntil(() =>
        {
            Kill(hero);
            return world.Exists<CurrentLevelStatusGameOver>();
        });
        return this;
    }

    /// <summary>For each floor cell but the goal, the neighbour that is a step nearer to it.</summary>
    private static Dictionary<Int2, Int2> WaysTo(Int2 goal, RoomCells cells)
    {
        var nextCell = new Dictionary<Int2, Int2>();
        var pending = new Queue<Int2>([goal]);
        while (pending.TryDequeue(out var cell))
        {
            foreach (var step in (Int2[])[new(0, -1), new(1, 0), new(-1, 0), new(0, 1)])
            {
                if (cells[cell + step] == RoomCell.Floor && cell + step != goal && nextCell.TryAdd(cell + step, cell))
                    pending.Enqueue(cell + step);
            }
        }

        return nextCell;
    }
}
