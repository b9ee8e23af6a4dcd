/*
 * Runs spawned templates and bosses in complete rooms and checks what a bare pen cannot: that
 * nothing outlives a level, and that shells, eggs and shots stay inside the room. Tests boot or
 * build a room, often turn the hero into an onlooker, and gather facts in a handler on
 * game.stepped, which runs as the game steps. The asserts then judge the gathered lists, mostly
 * after first making sure that they are not empty. FloorOf supplies the floor's rectangle, while
 * Visit takes one template through a whole level.
 */
namespace Game.Tests;

/// <summary>The game's own templates, in a real room with every system running.</summary>
public sealed class RoomTemplateTests
{
    [Fact]
    public void Whatever_can_be_spawned_in_a_room_runs_dies_and_leaves_nothing_behind()
    {
        using var game = TestGame.Boot().UseRooms("w . . . . . . . . . .");
        game.frameTime = 1 / 20f;
        var templates = TestGame.content.All<SceneTemplate>().Where(BelongsInARoom).Select(template => template.id).ToHashSet();
        // Guards the filter: were it to let these four slip, the loop below would pass while
        // trying too little.
        Assert.Superset(new HashSet<string> { "zombie_boss_spider", "corpse_walker", "capsule", "rocket" }, templates);

        // The first level creates singletons that stay.
        Visit(game, "zombie_walker");

        Assert.All(templates, template =>
        {
            var before = LiveEntities(game.world);
            Visit(game, template);
            var after = LiveEntities(game.world);
            var newcomers = after.Except(before)
                .Select(each => string.Join(' ', game.world.TypesOf(each).Select(type => type.Name)));
            // Compares counts, not identities, so an entity that is replaced by another of its
            // kind does no harm. The newcomers serve the failure message.
            Assert.True(after.Count == before.Count, $"New since the level began: {string.Join("; ", newcomers)}");
            Assert.Equal(0, game.host.physics.bodyCount);
        });
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 20f)]
    public void A_dasher_that_a_zombie_stops_short_of_any_wall_reels_as_from_a_wall(float frameTime)
    {
        // The hero stands behind the mortar, against the top wall. The dasher's cast for walls does not see the mortar.
        using var game = TestGame.InRooms("""
            . . . . . . . . . . .
            . . . . . m . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . d . . . . .
            """).MakeHeroAnOnlooker();
        game.frameTime = frameTime;
        // The upper bound is exclusive, so the top row of cells is one below it.
        var top = game.world.Singleton<CurrentRoom>().dimensions.max.y - 1;
        // Position is held both on the grid and in space, with grid y as z, so both are set to the
        // same place.
        game.world.Set(game.hero, new GridPosition(new(0, top)));
        game.world.Set(game.hero, new Translation(new(0, 0, top)));
        var dasher = game.zombies.Single(game.world.Has<ZombieDashState>);
        var mortar = game.zombies.Single(game.world.Has<ZombieMortarState>);
        Vector2 PlaceOf(Entity zombie) => game.world.Get<GridPosition>(zombie);

        game.StepUntil(() => game.world.Get<ZombieDashState>(dasher).subState == ZombieDashSubState.Dashing, maxSeconds: 3);
        // Aims the charge straight at the mortar once dashing has begun, so the meeting does not
        // hang on how the dasher lined up with the hero. The direction is kept at unit length.
        game.world.Get<ZombieDashState>(dasher).dashingDirection = Vector2.Normalize(PlaceOf(mortar) - PlaceOf(dasher));
        var (standing, last) = (0f, PlaceOf(dasher));
        game.StepUntil(() =>
        {
            var state = game.world.Get<ZombieDashState>(dasher).subState;
            // Adds up the time in which the dasher was all but held: a step counts if it moved
            // less than frameTime units, which is slower than 1 unit a second. At 1/20 that is
            // less than 0.05 units.
            standing += Vector2.Distance(PlaceOf(dasher), last) < frameTime ? frameTime : 0;
            last = PlaceOf(dasher);
            return state != ZombieDashSubState.Dashing;
        }, maxSeconds: 2);

        Assert.Equal(ZombieDashSubState.WanderingStunned, game.world.Get<ZombieDashState>(dasher).subState);
        // The dasher must push for a moment before it reels, but not for long, and the same range
        // has to hold at both frame rates.
        Assert.InRange(standing, 0.05f, 0.3f);
        Assert.True(PlaceOf(dasher).Y < PlaceOf(mortar).Y);
    }

    [Fact]
    public void Every_shell_of_the_suburb_boss_lands_on_the_floor_of_its_room()
    {
        using var game = TestGame.Boot().UseRooms([TestGame.content.Get<SceneTemplate>("room_overgrown_park")])
            .StartLevel().BeginPlay().MakeHeroAnOnlooker();
        game.frameTime = 1 / 20f;
        // Taken once, since the room stays the same for the whole test.
        var floor = FloorOf(game.world);
        var (seen, rings) = (new HashSet<Entity>(), 0);
        game.stepped += () =>
        {
            // Add returns true for a shell not met before, so each shell is judged once, in the
            // step where it appears. ToArray matters: running this query a second time would find
            // every shell already seen and yield nothing.
            var thrown = game.world.Query<Mortar>().ToArray().Where(seen.Add).ToArray();
            rings += thrown.Length == 8 ? 1 : 0; // its ring, which a scatter of 9 is not taken for
            Assert.All(thrown, shell => Assert.True(
                floor.Contains(game.world.Get<Mortar>(shell).destination), $"{game.world.Get<Mortar>(shell).destination}"));
        };

        game.StepSeconds(20);

        // Without a ring in the 20 seconds, the check on landing places would have missed the
        // widest pattern.
        Assert.True(rings > 0);
    }

    [Theory]
    [InlineData(-1, 1)] // the corners, farthest from where a shell that keeps off the walls can land
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    [InlineData(1, -1)]
    [InlineData(-1, 0)] // a side wall
    [InlineData(0, 0)] // the open floor
    public void The_mortar_boss_hits_a_hero_that_stands_still_wherever_it_stands(int x, int y)
    {
        using var game = TestGame.InRooms(". . . . . M . . . . .");
        game.frameTime = 1 / 20f;
        var (world, hero, floor) = (game.world, game.hero, FloorOf(game.world));

        // From a little way into the room, the hero walks into the wall or the corner that the stick leans to.
        var lean = new Vector2(x, y);
        // Starts 1.5 from each wall that is leaned to. On a floor 11 wide that is 5.5 - 1.5 = 4
        // from the centre, and an axis with no lean stays at the centre.
        var start = floor.center + lean * (floor.size / 2 - new Vector2(1.5f));
        world.Set(hero, new GridPosition(start));
        world.Set(hero, new Translation(new(start.X, 0, start.Y)));
        // Unarmed, the hero cannot shoot the boss while the throws are being collected.
        world.Remove<PlayerWeapon>(hero);
        // Walks for 1.5 seconds of game time, giving the stick anew before each step. With no lean
        // the loop is skipped.
        for (var walked = 0f; lean != Vector2.Zero && walked < 1.5f; walked += game.frameTime)
        {
            game.Steer(lean);
            game.Step();
        }

        game.LiftFinger();
        // Lets the hero come to rest before its place is recorded, because later checks compare
        // with that place to within a thousandth.
        game.StepSeconds(0.5f);
        var spot = game.heroPosition;
        // The distance from the hero to the nearer wall on each axis. Axes that are not leaned to
        // are left out of the check below.
        var gaps = floor.size / 2 - Vector2.Abs(spot - floor.center);
        Assert.True((lean.X == 0 || gaps.X < 0.5f) && (lean.Y == 0 || gaps.Y < 0.5f), $"{spot}");

        // Every hit counts: the hero has the health for all of them, and no grace after one.
        world.Remove<PlayerInvinciblePermanent>(hero);
        world.Get<Health>(hero).health = uint.MaxValue;
        // The health as of the last step; a drop below it marks a hit. The index of a throw is its
        // place in throwSizes.
        var (health, throwSizes) = (uint.MaxValue, new List<int>());
        var inFlight = new Dictionary<Entity, (int throwIndex, Vector2 destination)>();
        var landed = new List<(int throwIndex, Vector2 destination, bool hit)>();
        // The order within a step matters. The hit is read first, then the grace it brought is
        // removed so that the next can count, then vanished shells are filed with that hit, and
        // new shells are entered last. Shells that land in the same step share one hit flag, which
        // is why the asserts also look at the destination.
        game.stepped += () =>
        {
            var hit = world.Get<Health>(hero).health < health;
            health = world.Get<Health>(hero).health;
            world.Remove<PlayerInvincible>(hero);
            // A shell that no longer exists has landed. The array is a snapshot, so entries can be
            // removed inside the loop.
            foreach (var (shell, (throwIndex, destination)) in inFlight.Where(each => !world.Exists(each.Key)).ToArray())
            {
                landed.Add((throwIndex, destination, hit));
                inFlight.Remove(shell);
            }

            // Shells not yet in flight were thrown in this step and form one throw. They take
            // throwSizes.Count as index before the size is added, so index and entry match.
            var newcomers = world.Query<Mortar>().ToArray().Where(shell => !inFlight.ContainsKey(shell)).ToArray();
            foreach (var shell in newcomers)
                inFlight[shell] = (throwSizes.Count, world.Get<Mortar>(shell).destination);
            if (newcomers.Length > 0)
                throwSizes.Add(newcomers.Length);
        };

        // The throws of this size whose shells have all landed.
        IEnumerable<IGrouping<int, (int, Vector2 destination, bool hit)>> Landed(int throwSize) => landed
            .GroupBy(shell => shell.throwIndex).Where(each => each.Count() == throwSize && throwSizes[each.Key] == throwSize);

        // A ring is 8 shells and a scatter 9.
        game.StepUntil(() => Landed(1).Count() >= 3 && Landed(8).Count() >= 3, maxSeconds: 60);

        // Had the hero been pushed, comparing destinations with its recorded spot would prove
        // nothing.
        Assert.True(Vector2.Distance(spot, game.heroPosition) < 0.01f, $"{game.heroPosition}");
        bool HitsWhereTheHeroStands((int, Vector2 destination, bool hit) shell) =>
            shell.hit && Vector2.Distance(shell.destination, spot) < 1e-3f;
        Assert.All(Landed(1), aimed => Assert.True(HitsWhereTheHeroStands(aimed.Single()), $"{aimed.Single()}"));
        // A ring needs one shell that hits on the spot, whereas a single shell must always do so.
        Assert.All(Landed(8), ring => Assert.Contains(ring, HitsWhereTheHeroStands));
    }

    [Theory]
    [InlineData("zombie_splitter")]
    [InlineData("zombie_boss_spider")]
    public void Eggs_thrown_at_walls_and_pits_stay_on_the_rooms_floor(string template)
    {
        using var game = TestGame.InRooms("""
            . . O O . . . . . . w
            . . O O . . . . . . .
            . . . . . . . . . . .
            = = . . . . . . . . .
            """).MakeHeroAnOnlooker();
        game.frameTime = 1 / 20f;
        var cells = game.world.Singleton<RoomCells>();
        var places = new List<Vector3>();
        // The list is passed in as an argument, which lets the inner lambda be static and capture
        // nothing.
        game.stepped += () => game.world.Query<Translation>().With<ZombieSpawnCapsule>()
            .ForEach(places, static (places, _, ref egg) => places.Add(egg.value));

        // One parent for each of four headings, from the same place: it lives a second, then takes
        // a lethal blow along its heading, and two more seconds let what it throws fly and land.
        foreach (var heading in (Vector2[])[new(0, 1), new(1, 0), new(0, -1), new(-1, 0)])
        {
            var parent = game.SpawnOnFloor(template, -4.5f, 12.5f);
            game.world.Set(parent, new GridRotation(heading));
            game.StepSeconds(1);
            game.world.GetBuffer<Damage>(parent).Add(new() { amount = Damage.lethal, force = heading });
            game.StepSeconds(2);
        }

        Assert.NotEmpty(places);
        // Rounding finds the cell, since cell centres lie on whole numbers: x 2.4 belongs to cell
        // 2. The height is checked too, so an egg that sank through the floor would fail.
        Assert.All(
            places, place => Assert.Equal((RoomCell.Floor, true), (cells[Int2.Round(new(place.X, place.Z))], place.Y > 0)));
    }

    [Fact]
    public void No_shot_of_the_projectile_boss_leaves_the_room()
    {
        using var game = TestGame.InRooms("w . . . . . . . . . .").MakeHeroAnOnlooker();
        game.frameTime = 1 / 20f;
        game.SpawnOnFloor("zombie_boss_projectile", 3, 10);
        var places = new List<Vector2>();
        game.stepped += () => game.world.Query<GridPosition>().With<Projectile>()
            .ForEach(places, static (places, _, ref shot) => places.Add(shot.value));

        game.StepSeconds(60);

        Assert.NotEmpty(places);
        // The floor's edges lie at half units, such as 5.5, and the limits allow 0.1 beyond them.
        // The pattern picks out places that break any limit.
        Assert.DoesNotContain(places, place => place is not { X: > -5.6f and < 5.6f, Y: > -0.6f and < 13.6f });
    }

    [Theory]
    [InlineData("M")]
    [InlineData("T")] // its shells leave puddles
    public void A_mortar_boss_throws_a_shell_a_ring_and_a_scatter_and_what_it_threw_goes_when_it_dies(string boss)
    {
        using var game = TestGame.InRooms($". . . . . {boss} . . . . .").MakeHeroAnOnlooker();
        game.frameTime = 1 / 20f;
        var seen = new HashSet<Entity>();
        var throws = new HashSet<int>();
        game.stepped += () =>
        {
            // Counts the shells first seen in this step, which is the size of one throw. Steps
            // without a throw are not recorded.
            var thrown = 0;
            foreach (var shell in game.world.Query<Mortar>())
                thrown += seen.Add(shell) ? 1 : 0;
            if (thrown > 0)
                throws.Add(thrown);
        };

        // Ends as soon as three different sizes have turned up, in whatever order and however
        // often each came.
        game.StepUntil(() => throws.Count == 3, maxSeconds: 40);
        Assert.Equal([1, 8, 9], throws.Order());
        // Checked before the kill, so that for the boss that leaves puddles the zero below means
        // they were removed, not that there were none.
        Assert.Equal(boss == "T", game.world.Any<Puddle>());

        game.Kill(game.zombies.Single());
        game.StepSeconds(4);
        Assert.Equal((0, 0), (game.world.Query<Mortar>().count, game.world.Query<Puddle>().count));
    }

    /// <summary>
    /// Cells are centred on whole numbers, so the floor starts half a unit before the first. Eleven
    /// cells from -5 cover -5.5 to 5.5.
    /// </summary>
    private static Rect FloorOf(World world)
    {
        var cells = world.Singleton<CurrentRoom>().dimensions;
        return new(cells.min.x - 0.5f, cells.min.y - 0.5f, cells.width, cells.height);
    }

    // By its folder, so that a template which forgets to leave with the room is still tried.
    private static bool BelongsInARoom(SceneTemplate template) =>
        template.source.file.Split('/') is [_, "combat" or "zombies", _] && template.Create().Find<PlayerAuthoring>() is null;

    /// <summary>
    /// Leaves out the entities that carry Template, so counts taken before and after a visit
    /// compare just the rest.
    /// </summary>
    private static List<Entity> LiveEntities(World world) => [.. world.AllEntities().Where(each => !world.Has<Template>(each))];

    /// <summary>
    /// Takes one template through a whole level: start, spawn, run, kill, leave. The caller
    /// compares entities before and after, so the level must be left and given half a second to
    /// clear up before returning.
    /// </summary>
    private static void Visit(TestGame game, string template)
    {
        var world = game.world;
        game.StartLevel().MakeHeroAnOnlooker().BeginPlay();
        var entity = game.SpawnOnFloor(template, 1, 5);
        // Zombies get 4 seconds, long enough to begin acting; other things get half a second.
        game.StepSeconds(world.Has<Zombie>(entity) ? 4 : 0.5f);
        // Things without a damage buffer cannot be killed this way and are left to the end of the
        // level.
        if (world.Has<Buffer<Damage>>(entity))
            game.Kill(entity);
        game.StepSeconds(0.5f);
        // Catches what was flung far off. A length that is not a number fails as well, since .NET
        // orders it below zero.
        foreach (var placed in world.Query<LocalToWorld>())
            Assert.InRange(world.Get<LocalToWorld>(placed).position.Length(), 0, 100);

        game.LeaveLevel();
        game.StepSeconds(0.5f);
    }
}
