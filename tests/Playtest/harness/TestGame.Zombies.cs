namespace Game.Playtest;

public sealed partial class TestGame
{
    /// <summary>Lets the zombies be watched: the hero neither shoots nor gets hurt.</summary>
    public TestGame MakeHeroAnOnlooker()
    {
        world.Add<PlayerInvinciblePermanent>(hero);
        world.Remove<PlayerWeapon>(hero);
        return this;
    }

    /// <summary>Sets every zombie on the hero, as a hit would.</summary>
    public void ProvokeZombies()
    {
        foreach (var zombie in zombies)
            world.Get<Health>(zombie).damaged = true;
    }

    /// <summary>Puts a template on the floor. A boss roams the two cells around that spot.</summary>
    public Entity SpawnOnFloor(string template, float x, float z)
    {
        var entity = Spawn(template, new(x, 0, z));
        if (world.Has<Zombie>(entity))
        {
            world.Set(entity, new GridRotation(-Vector2.UnitY));
            world.Add(entity, new ZombieArea(new(x - 2, z - 2), new(x + 2, z + 2)));
        }

        return entity;
    }
}
