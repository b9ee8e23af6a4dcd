namespace Game.Tests;

/// <summary>The game's own templates, in a real room with every system running.</summary>
public sealed class RoomTemplateTests
{
    [Fact]
    public void Whatever_can_be_spawned_in_a_room_runs_dies_and_leaves_nothing_behind()
    {
        using var game = TestGame.Boot().UseRooms("w . . . . . . . . . .");
        game.frameTime = 1 / 20f;
        var templates = TestGame.content.All<SceneTemplate>()
            .Where(template => template.Create().Find<ComponentAuthoring<DestroyWithLevelRoom>>() is not null)
            .Where(template => template.Create().Find<PlayerAuthoring>() is null)
            .ToList();
        Assert.Superset(new HashSet<string> { "zombie_boss_spider", "corpse_walker", "capsule", "rocket" }, templates.Select(each => each.id).ToHashSet());
        var entitiesInMenus = Visit(game, "zombie_walker");

        Assert.All(templates, template => Assert.Equal(entitiesInMenus, Visit(game, template.id)));
    }

    [Theory]
    [InlineData("zombie_walker")]
    [InlineData("zombie_brute")]
    [InlineData("zombie_hatchling")]
    public void A_hero_who_stands_still_is_caught_wherever_in_its_cell_it_stands(string template)
    {
        using var game = TestGame.InRooms("m . . . . . . . . . .").MakeHeroAnOnlooker();
        game.frameTime = 1 / 30f;
        var escapes = new List<string>();
        foreach (var x in (float[])[-0.45f, 0, 0.45f])
        foreach (var z in (float[])[4.55f, 5, 5.45f])
        foreach (var from in (Vector2[])[new(0, 8), new(3, 5), new(0, 2)])
        {
            game.world.Set(game.hero, new Translation(new(x, 0, z)));
            var zombie = game.SpawnOnFloor(template, from.X, from.Y);
            game.ProvokeZombies();
            var nearest = 99f;
            for (var i = 0; i < 200; i++) { game.Step(); nearest = Math.Min(nearest, Vector2.Distance(game.world.Get<GridPosition>(zombie), game.heroPosition)); }
            if (nearest > 0.3f + game.world.Get<ZombiePlayerCollision>(zombie).radius) escapes.Add($"{x},{z} {from}: {nearest:0.00}");
            game.world.Destroy(zombie);
        }
        Assert.True(escapes.Count == 0, string.Join("\n", escapes));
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
        game.stepped += () => places.AddRange(game.world.Query<ZombieSpawnCapsule>().ToArray().Select(egg => game.world.Get<Translation>(egg).value));

        foreach (var heading in (Vector2[])[new(0, 1), new(1, 0), new(0, -1), new(-1, 0)])
        {
            var parent = game.SpawnOnFloor(template, -4.5f, 12.5f);
            game.world.Set(parent, new GridRotation(heading));
            game.StepSeconds(1);
            game.world.GetBuffer<Damage>(parent).Add(new() { amount = Damage.lethal, force = heading });
            game.StepSeconds(2);
        }

        Assert.NotEmpty(places);
        Assert.All(places, place =>
            Assert.True(place.Y > 0 && cells[Int2.Round(SpaceConversionUtility.Convert3DTo2D(place))] == RoomCell.Floor, $"An egg was at {place}."));
    }

    /// <summary>Gives the number of entities that are there once the level has been left, templates aside.</summary>
    private static int Visit(TestGame game, string template)
    {
        game.StartLevel().MakeHeroAnOnlooker().BeginPlay();
        var entity = game.SpawnOnFloor(template, 1, 5);
        game.StepSeconds(game.world.Has<Zombie>(entity) ? 4 : 0.5f);
        if (game.world.Has<Buffer<Damage>>(entity))
            game.Kill(entity);
        game.StepSeconds(0.5f);
        foreach (var placed in game.world.Query<LocalToWorld>())
            Assert.True(float.IsFinite(game.world.Get<LocalToWorld>(placed).value.GetDeterminant() + game.world.Get<LocalToWorld>(placed).position.Length()));

        game.LiftFinger();
        game.Run("exitLevel");
        game.StepUntil(() => game.inMenus);
        game.StepSeconds(0.5f);
        return game.world.entityCount - game.world.Query<Template>().count + game.host.physics.bodyCount;
    }
}
