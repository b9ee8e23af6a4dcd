/*
 * Counts a charge down and blows it up where it lies. The update system shortens the delay in
 * place, and on expiry queues the particles, the sound, the charge's own removal and the damage in
 * one command buffer.
 */
namespace Game;

/// <summary>A charge on a timer: a stuck grenade, or what is left of a barrel.</summary>
public struct DelayedExplosion : IComponent
{
    /// <summary>Seconds left.</summary>
    public float delay;

    public float radius;
    public float force;
    public ushort damage;
    public bool hurtPlayer;

    /// <inheritdoc cref="Damage.bonus"/>
    public bool bonus;

    public Entity audioEffectPrefab;
}

[InGroup<PreTransformSystemGroup>]
public sealed class DelayedExplosionUpdateSystem : EntitySystem
{
    protected override void Update() =>
        Query<DelayedExplosion, Translation>().ForEachParallel(
            (physics, world, deltaTime, commands: CommandsAt<EndPreTransformEntityCommandBufferSystem>()),
            static (frame, row, ref charge, ref translation) =>
            {
                // The test follows the subtraction, so a delay of 0 goes off in the first update.
                // With steps of 0.02, a delay of 0.05 leaves 0.03, then 0.01, and goes off in the
                // third.
                charge.delay -= frame.deltaTime;
                if (charge.delay > 0)
                    return;

                frame.commands.Create(new ParticleExplosion { position = translation.value });
                frame.commands.Instantiate(charge.audioEffectPrefab);
                frame.commands.Destroy(row);
                // Zombies and loose bodies are always hit; only the hero depends on the charge's
                // setting.
                var victims = CollisionCategory.Zombie | CollisionCategory.Pushable;
                if (charge.hurtPlayer)
                    victims |= CollisionCategory.Hero;
                ExplosionUtility.ApplyExplosionDamage(
                    frame.physics, frame.world, frame.commands, translation.value, charge.radius, charge.force, charge.damage,
                    victims, charge.bonus);
            });
}
