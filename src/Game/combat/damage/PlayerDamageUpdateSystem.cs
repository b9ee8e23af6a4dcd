namespace Game;

/// <summary>The hero takes only the first hit of a frame, and is safe for a moment after surviving it.</summary>
[InGroup<DamageApplicationSystemGroup>]
public sealed class PlayerDamageUpdateSystem : EntitySystem
{
    private const float _graceSeconds = 2;
    private const float _hitTrauma = 0.8f;

    // A dead hero is a hero still: zombies go on touching its body until it is continued, and nothing may pile up.
    protected override void Update() =>
        Query<Health, Buffer<Damage>>().With<PlayerMaxVelocity>().ForEachParallel(
            CommandsAt<EndDamageApplicationEntityCommandBufferSystem>(),
            static (commands, row, ref health, ref hits) =>
            {
                var canBeHurt = row.Has<Player>() && !row.Has<PlayerInvincible>() && !row.Has<PlayerInvinciblePermanent>();
                if (hits.count > 0 && canBeHurt)
                {
                    health.health -= Math.Min(health.health, hits[0].amount);
                    if (health.isDead)
                        Die(commands, row);
                    else
                        commands.Add(row, new PlayerInvincible { timeRemaining = _graceSeconds });
                    commands.Create(new ScreenShake { trauma = _hitTrauma });
                }

                hits.Clear();
            });

    private static void Die(Commands commands, Row hero)
    {
        commands.Remove<Player>(hero);

        // The stick no longer reaches the body, which would otherwise run on unseen and be revived against some wall.
        if (hero.Has<GridTargetVelocity>())
            hero.Get<GridTargetVelocity>() = default;
    }
}
