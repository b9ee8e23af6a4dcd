namespace Game.Playtest;

public static class EffectStops
{
    /// <summary>A room with some of everything that shoots, bleeds or blows up.</summary>
    public const string brawl = """
        . . . . . . . . . . .
        . m . . . b . . . g .
        . . . w . . . w . . .
        . t . . B . . . . s .
        . . . w . b . h . . .
        C . . . . . . . . . F
        . . w . . w . . b . .
        . . . . . . . . . . .
        . = = . . . b . B . .
        """;

    /// <summary>A full fight as it goes on: the effects must leave every threat in plain sight.</summary>
    [TourStop]
    public static void Brawl(Tour tour)
    {
        var game = tour.game.WithWeapon("minigun").UseRooms(brawl).StartLevel().BeginPlay();
        game.Steer(new(0.3f, 0.9f));
        game.StepSeconds(0.7f);
        game.LiftFinger();
        for (var picture = 1; picture <= 4; picture++)
        {
            game.StepSeconds(0.6f);
            tour.Shoot($"brawl_{picture}");
        }
    }

    /// <summary>Every effect that the game can ask for, side by side, at three moments of its life.</summary>
    [TourStop]
    public static void Gallery(Tour tour)
    {
        var game = tour.game.UseRooms("").StartLevel();
        var world = game.world;
        game.Spawn("prop_fire_pit", new(4, 0, 3));
        world.Add(game.Spawn("prop_crate", new(-4, 0, 3)), new SmokeEmitter());
        game.Step(60);

        world.Create(new ParticleExplosion(new(-2.5f, 0.3f, 11)));
        world.Create(new ParticleExplosionMortar(new(3, 0, 11)));
        world.Create(new ParticlePowerupFireRateSpawn(new(-3.5f, 0.5f, 6.5f)));
        world.Create(new BonusParticle(new(0, 1, 6.5f)));
        world.Create(new ParticlePowerupSlowSpawn(new(3.5f, 0.5f, 6.5f)));
        world.Create(new ParticleBloodSplatter(new(-2, 0.9f, 3), Vector3.UnitZ));
        world.Create(new AlertParticle(new(0, 2, 2)));
        world.Create(new ParticleSparks(new(2, 0.9f, 4), -Vector3.UnitZ));
        world.Create(new ParticleZombieMuzzleFlash(new(3, 0.9f, 1), -Vector3.UnitZ));
        foreach (var (index, frames) in new[] { 4, 7, 12 }.Index())
        {
            game.Step(frames);
            tour.Shoot($"effects_{index + 1}");
        }
    }
}
