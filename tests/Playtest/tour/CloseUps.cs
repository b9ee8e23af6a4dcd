namespace Game.Playtest;

/// <summary>Shows one weapon, room or zombie by its id, so that new content needs no stop of its own.</summary>
public static class CloseUps
{
    public static Action<Tour> Of(string id)
    {
        if (TestGame.content.All<WeaponAuthoring>().FirstOrDefault(each => each.id == id) is { } weapon)
            return tour => CombatStops.ShowWeapon(tour, weapon);

        var template = TestGame.content.Get<SceneTemplate>(id);
        return tour =>
        {
            var built = template.Create();
            if (built.Find<RoomAuthoring>() is not null)
                ShowRoom(tour, template, id);
            else if (built.Find<ZombieAuthoring>() is not null)
                ShowZombie(tour, id);
            else
                throw new UsageException($"{id} is no weapon, room or zombie.");
        };
    }

    /// <summary>From the entrance and from the door, with only the zombies of its picture.</summary>
    private static void ShowRoom(Tour tour, SceneTemplate room, string id)
    {
        var game = tour.game.UseRooms([room, TestGame.RoomFrom("")]).StartLevel();
        tour.Shoot(id, after: 1);

        game.BeginPlay().ClearRoom();
        game.StepUntil(() =>
        {
            game.SteerToDoor();
            return game.heroPosition.Y > game.world.Singleton<CurrentRoom>().dimensions.max.y - 3;
        });
        tour.Shoot($"{id}_door");
    }

    private static void ShowZombie(Tour tour, string id)
    {
        var game = ZombieStops.WatchAlone(tour, id);
        game.ProvokeZombies();
        tour.Shoot(id, after: 1);

        game.Kill(game.zombies[0]);
        tour.Shoot($"{id}_dead", after: 0.8f);
    }
}
