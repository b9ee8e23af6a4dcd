namespace Game.Playtest;

/// <summary>Every kind of zombie at work, and every pattern of the bosses.</summary>
public static class ZombieStops
{
    [TourStop]
    public static void Walkers(Tour tour)
    {
        var game = Watch(tour, """
            . . . . . . . . . . .
            . . . . . . . . . . .
            . b . . . s . . . r .
            . . . f . . . l . . .
            . w . . . h . . . w .
            """);
        game.ProvokeZombies();
        game.StepSeconds(1.5f);
        tour.Shoot("zombies_walkers");

        foreach (var zombie in game.zombies)
            game.Kill(zombie);
        game.StepSeconds(1);
        tour.Shoot("zombies_corpses_and_capsules");

        game.StepUntil(game.world.Any<Zombie>);
        game.StepSeconds(0.4f);
        tour.Shoot("zombies_hatchlings");
    }

    [TourStop]
    public static void Attackers(Tour tour)
    {
        var game = Watch(tour, """
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . m . . .
            . . . . . . . . . . .
            . . . w . . . . . . .
            . . . . . g . . . t .
            . d . . . . . w . . .
            """);
        game.StepSeconds(0.8f);
        tour.Shoot("zombies_warnings");
        game.StepSeconds(1.1f);
        tour.Shoot("zombies_attacks");
        game.StepUntil(game.world.Any<Mortar>);
        game.StepSeconds(1.3f);
        tour.Shoot("zombies_mortar");
    }

    [TourStop]
    public static void MortarBoss(Tour tour)
    {
        var game = WatchBoss(tour, "zombie_boss_mortar");
        var modes = game.world.Get<ZombieMortarBossSharedStateData>(game.zombies[0]).fireModeStateData;
        (string, int)[] patterns = [("shell", 1), ("ring", modes.radialMortarCount), ("scatter", modes.randomMortarCount)];
        foreach (var (name, shells) in patterns)
        {
            game.StepUntil(() => FreshShells(game) == shells, maxSeconds: 120);
            game.StepSeconds(0.7f);
            tour.Shoot($"boss_mortar_{name}");
        }
    }

    [TourStop]
    public static void ToxicMortarBoss(Tour tour)
    {
        var game = WatchBoss(tour, "zombie_boss_mortar_toxic");
        game.StepUntil(() => game.world.Query<Puddle>().count > 4);
        game.StepSeconds(1);
        tour.Shoot("boss_mortar_toxic");
    }

    [TourStop]
    public static void ProjectileBoss(Tour tour)
    {
        var game = WatchBoss(tour, "zombie_boss_projectile");
        foreach (var (name, volley, seconds) in ((string, ZombieProjectileBossSubState, float)[])
        [
            ("stream", ZombieProjectileBossSubState.Firing0, 0.7f),
            ("fans", ZombieProjectileBossSubState.Firing1, 1.1f),
            ("spin", ZombieProjectileBossSubState.SpinFiring, 1.9f),
        ])
        {
            game.StepUntil(() => game.world.Singleton<ZombieProjectileBossState>().subState == volley, maxSeconds: 120);
            game.StepSeconds(seconds);
            tour.Shoot($"boss_projectile_{name}");
        }
    }

    [TourStop]
    public static void SpiderBoss(Tour tour)
    {
        WatchBoss(tour, "zombie_boss_spider").StepSeconds(1.6f);
        tour.Shoot("boss_spider_eggs");
        tour.game.StepSeconds(1.9f);
        tour.Shoot("boss_spider_spiderlings");
    }

    [TourStop]
    public static void RollingSpiderBoss(Tour tour)
    {
        WatchBoss(tour, "zombie_boss_spider_rolling").StepSeconds(5);
        tour.Shoot("boss_spider_rolling");
    }

    private static int FreshShells(TestGame game) =>
        game.world.Query<Mortar>().ToArray().Count(shell => game.world.Get<Mortar>(shell).time <= game.frameTime);

    private static TestGame Watch(Tour tour, string picture) => StepIn(tour.game.UseRooms(picture).StartLevel());

    private static TestGame WatchBoss(Tour tour, string template)
    {
        tour.game.UseRooms("").StartLevel().SpawnOnFloor(template, 0, 8);
        return StepIn(tour.game);
    }

    private static TestGame StepIn(TestGame game)
    {
        game.world.Set(game.hero, new Translation(new(0, 0, 1.5f)));
        game.MakeHeroAnOnlooker().BeginPlay().LiftFinger();
        return game;
    }
}
