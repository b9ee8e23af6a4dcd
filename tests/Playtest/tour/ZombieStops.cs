/*
 * Photographs the zombies and bosses while they attack a hero who merely looks on. Watch fills a
 * room from a picture and WatchAlone puts one boss in an empty room; both finish in StepIn, which
 * places the hero and begins play. The stops then wait for a state in the world, such as a fired
 * shell or a phase of an attack, and shoot a set time after it, so the pictures do not hang on
 * when a boss chooses its move.
 */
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
        tour.Shoot("zombies_walkers", after: 1.5f);

        foreach (var zombie in game.zombies)
            game.Kill(zombie);
        tour.Shoot("zombies_corpses_and_capsules", after: 1);

        // The whole room was killed above, so a zombie found now is a newly hatched one.
        game.StepUntil(game.world.Any<Zombie>);
        tour.Shoot("zombies_hatchlings", after: 0.4f);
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
        tour.Shoot("zombies_warnings", after: 0.8f);
        // Delays add up, so this is 1.9 seconds into play, 1.1 after the warnings.
        tour.Shoot("zombies_attacks", after: 1.1f);
        game.StepUntil(game.world.Any<Mortar>);
        tour.Shoot("zombies_mortar", after: 1.3f);
    }

    [TourStop]
    public static void DasherReels(Tour tour)
    {
        var game = Watch(tour, """
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . d . .
            """);
        var dasher = game.zombies[0];
        // Reads the component afresh at every call, as the waits below need the current state and
        // not a copy.
        ZombieDashSubState StateOf() => game.world.Get<ZombieDashState>(dasher).subState;

        game.StepUntil(() => StateOf() == ZombieDashSubState.Targeting);
        tour.Shoot("zombies_dasher_aims", after: 0.6f);
        game.StepUntil(() => StateOf() == ZombieDashSubState.WanderingStunned);
        tour.Shoot("zombies_dasher_reels", after: 0.5f);
        // Waits for the stun to end, having first waited for it to begin; the state is otherwise
        // already different and the wait would end at once.
        game.StepUntil(() => StateOf() != ZombieDashSubState.WanderingStunned);
        tour.Shoot("zombies_dasher_aims_again", after: 0.3f);
    }

    [TourStop]
    public static void MortarBoss(Tour tour)
    {
        var game = WatchAlone(tour, "zombie_boss_mortar");
        var modes = game.world.Get<ZombieMortarBossSharedStateData>(game.zombies[0]).fireModeStateData;
        (string, int)[] patterns = [("shell", 1), ("ring", modes.radialMortarCount), ("scatter", modes.randomMortarCount)];
        foreach (var (name, shells) in patterns)
        {
            game.StepUntil(() => FreshShells(game) == shells, maxSeconds: 120);
            tour.Shoot($"boss_mortar_{name}", after: 0.7f);
        }
    }

    /// <summary>The boss's shell at a hero in a corner lands on it, though its other shells keep off the walls.</summary>
    [TourStop]
    public static void MortarBossCornered(Tour tour)
    {
        var game = Watch(tour, ". . . . . M . . . . .");
        // Five seconds of diagonal steering press the hero into the corner. Lifting the finger
        // then leaves them there for the shell.
        game.Steer(new(-1, 1));
        game.StepSeconds(5);
        game.LiftFinger();
        game.StepUntil(() => FreshShells(game) == 1, maxSeconds: 120);
        tour.Shoot("boss_mortar_cornered", after: 0.7f);
    }

    [TourStop]
    public static void ToxicMortarBoss(Tour tour)
    {
        var game = WatchAlone(tour, "zombie_boss_mortar_toxic");
        // More than 4 means that at least five puddles lie on the floor at once.
        game.StepUntil(() => game.world.Query<Puddle>().count > 4);
        tour.Shoot("boss_mortar_toxic", after: 1);
    }

    [TourStop]
    public static void ProjectileBoss(Tour tour)
    {
        var game = WatchAlone(tour, "zombie_boss_projectile");
        foreach (var (name, volley, seconds) in ((string, ZombieProjectileBossSubState, float)[])
        [
            ("stream", ZombieProjectileBossSubState.Firing0, 0.7f),
            ("fans", ZombieProjectileBossSubState.Firing1, 1.1f),
            ("spin", ZombieProjectileBossSubState.SpinFiring, 1.9f),
        ])
        {
            // The seconds run from the first frame of the volley, and are longest for the spin, at
            // 1.9.
            game.StepUntil(() => game.world.Singleton<ZombieProjectileBossState>().subState == volley, maxSeconds: 120);
            tour.Shoot($"boss_projectile_{name}", after: seconds);
        }
    }

    [TourStop]
    public static void SpiderBoss(Tour tour)
    {
        WatchAlone(tour, "zombie_boss_spider").StepSeconds(1.6f);
        tour.Shoot("boss_spider_eggs");
        // Taken 3.5 seconds into play, 1.9 after the eggs.
        tour.Shoot("boss_spider_spiderlings", after: 1.9f);
    }

    [TourStop]
    public static void RollingSpiderBoss(Tour tour)
    {
        WatchAlone(tour, "zombie_boss_spider_rolling").StepSeconds(5);
        tour.Shoot("boss_spider_rolling");
    }

    public static TestGame WatchAlone(Tour tour, string template)
    {
        // The boss is put at depth 8 before StepIn moves the hero to 1.5, so 6.5 units lie between
        // them when play begins.
        tour.game.UseRooms("").StartLevel().SpawnOnFloor(template, 0, 8);
        return StepIn(tour.game);
    }

    /// <summary>
    /// A shell is fresh while its time is no more than one frame. With times of 0, one frame and
    /// two frames, the count is 2. Older shells still in the air are left out, so the number
    /// describes a single volley.
    /// </summary>
    private static int FreshShells(TestGame game) =>
        game.world.Query<Mortar>().ToArray().Count(shell => game.world.Get<Mortar>(shell).time <= game.frameTime);

    private static TestGame Watch(Tour tour, string picture) => StepIn(tour.game.UseRooms(picture).StartLevel());

    private static TestGame StepIn(TestGame game)
    {
        // Needs a started level, which supplies the hero. The hero is moved and made an onlooker
        // before BeginPlay, so the zombies meet them in place from the first moment.
        game.world.Set(game.hero, new Translation(new(0, 0, 1.5f)));
        game.MakeHeroAnOnlooker().BeginPlay().LiftFinger();
        return game;
    }
}
