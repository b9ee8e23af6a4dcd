/*
 * Each body's Damage buffer is worked off in three parallel passes: knockback, then harm, then the
 * discarding of hits on the invincible. KnockBack has to come before Hurt, because it needs the
 * health from before the hits and Hurt empties the buffer. Spawning and destroying go through a
 * command buffer, since the passes run in parallel. A body that matches none of the queries keeps
 * its hits.
 */
namespace Game;

/// <summary>Turns the frame's hits into knockback, blood, lost health and death, for everything but the hero.</summary>
[InGroup<DamageApplicationSystemGroup>]
public sealed class DamageProcessingSystem : EntitySystem
{
    protected override void Update()
    {
        var commands = CommandsAt<EndDamageApplicationEntityCommandBufferSystem>();

        Query<GridVelocity, Health, DamageForceMultiplier, Buffer<Damage>>().Without<Invincible>().ForEachParallel(
            0,
            static (_, _, ref velocity, ref health, ref multiplier, ref hits) =>
                velocity.value = KnockBack(velocity.value, health.health, multiplier.value, hits));

        Query<Health, Buffer<Damage>, DamageAudioEffects>().Without<Invincible>().ForEachParallel(
            commands,
            static (commands, row, ref health, ref hits, ref sounds) => Hurt(commands, row, ref health, hits, sounds));

        // Hits left in the buffer would otherwise strike once the invincibility ends.
        Query<Buffer<Damage>>().With<Invincible>().ForEachParallel(0, static (_, _, ref hits) => hits.Clear());
    }

    private static Vector2 KnockBack(Vector2 velocity, uint health, float multiplier, Buffer<Damage> hits)
    {
        // However heavy it was alive, a body is thrown by the whole force of the blow that kills it.
        var total = 0u;
        // With health 10 and multiplier 0.5, a hit of 4 with force (2, 0) adds (1, 0). A second of
        // 7 brings the total to 11, so its force replaces the velocity. Further hits replace it
        // again, so the last one decides.
        foreach (var hit in hits)
        {
            total += hit.amount;
            velocity = total < health ? velocity + hit.force * multiplier : hit.force;
        }

        return velocity;
    }

    private static void Hurt(Commands commands, Entity entity, ref Health health, Buffer<Damage> hits, DamageAudioEffects sounds)
    {
        var total = 0u;
        var bonus = false;
        foreach (var hit in hits)
        {
            // Being blocked only spares the blood here; whatever amount the hit carries still
            // counts.
            total += hit.amount;
            bonus |= hit.bonus;
            if (!hit.blocked)
                DrawBlood(commands, hit);
        }

        health.damaged |= hits.count > 0;
        // Damage equal to the health kills. The strict comparison also keeps the unsigned
        // subtraction below from wrapping around.
        if (total < health.health)
        {
            health.health -= total;
            if (total > 0)
                commands.Instantiate(sounds.hitEffectPrefab);
        }
        else
        {
            // Health is written at once but the destruction is queued, so until the commands run
            // the entity remains, with health 0.
            health.health = 0;
            health.deathBonus = bonus;
            commands.Destroy(entity);
            commands.Instantiate(sounds.deathEffectPrefab);
            // A bonus comes only from a hit, so the buffer is not empty and MeanPosition cannot
            // divide by zero.
            if (bonus)
                commands.Create(new BonusParticle { position = MeanPosition(hits) });
        }

        hits.Clear();
    }

    private static void DrawBlood(Commands commands, in Damage hit)
    {
        // A hit without force has no direction of its own and uses the grid's Y axis.
        var direction = SpaceConversionUtility.Convert2DTo3D(hit.force.NormalizeOr(Vector2.UnitY));
        commands.Create(new BloodSplatterSpawnerDirectional
        {
            origin = hit.position,
            direction = direction,
            startRadius = 0.3f,
            endRadius = 0.75f,
            distanceInterval = 1,
            timeBetweenSpawns = 0.05f,
            maxSpawns = 3,
        });
        commands.Create(new ParticleBloodSplatter { position = hit.position, direction = direction });
    }

    /// <summary>Of the hits that got through, or of all when a shield took every one.</summary>
    private static Vector3 MeanPosition(Buffer<Damage> hits)
    {
        Vector3 sumOfAll = default, sumOfUnblocked = default;
        var unblocked = 0;
        foreach (var hit in hits)
        {
            sumOfAll += hit.position;
            if (hit.blocked)
                continue;
            sumOfUnblocked += hit.position;
            unblocked++;
        }

        return unblocked > 0 ? sumOfUnblocked / unblocked : sumOfAll / hits.count;
    }
}
