namespace Game.Playtest;

// Sets a fight up by hand.
public sealed partial class TestGame
{
    /// <summary>Copies a template into the world at a point, whether it lives on the grid plane or by its transform.</summary>
    public Entity Spawn(string template, Vector3 position)
    {
        var entity = world.Instantiate(host.conversion.GetTemplate(template));
        world.Set(entity, new Translation(position));
        if (world.Has<GridPosition>(entity))
            world.Set(entity, new GridPosition(SpaceConversionUtility.Convert3DTo2D(position)));
        Shift(entity, position - world.Get<LocalToWorld>(entity).position);
        return entity;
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

    /// <summary>Gives every zombie more health than a gun takes in a fight, though not more than a blast does.</summary>
    public TestGame ToughenZombies()
    {
        foreach (var zombie in zombies)
            world.Get<Health>(zombie).health = Damage.lethal;
        return this;
    }

    /// <summary>Deals a killing blow, which lands in the next frame.</summary>
    public void Kill(Entity victim) => Hurt(victim, Damage.lethal);

    /// <summary>Waits until the hero can be hurt, and hits it as a zombie's shot would.</summary>
    public void Wound()
    {
        StepUntil(() => !world.Has<PlayerInvincible>(hero));
        Hurt(hero, 1);
    }

    private void Hurt(Entity victim, ushort amount)
    {
        world.Remove<PlayerInvinciblePermanent>(victim);
        var chest = world.Get<LocalToWorld>(victim).position + Vector3.UnitY;
        world.GetBuffer<Damage>(victim).Add(new() { amount = amount, position = chest });
    }

    // The game spawns before the frame's transform phase; a test spawns after it, and has to do that phase's work.
    private void Shift(Entity entity, Vector3 offset)
    {
        ref var place = ref world.Get<LocalToWorld>(entity);
        place.value *= Matrix4x4.CreateTranslation(offset);
        if (!world.TryGet<Buffer<Child>>(entity, out var children))
            return;

        foreach (var child in children)
        {
            if (world.Has<Parent>(child.value))
                Shift(child.value, offset);
        }
    }
}
