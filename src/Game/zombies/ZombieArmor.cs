namespace Game;

/// <summary>The damage that the zombie's blocker can still soak up.</summary>
public struct ZombieArmor : IComponent
{
    public uint armor;
}

/// <summary>The child that shows the armor, and goes when that breaks.</summary>
public struct ZombieArmorModel : IComponent
{
    public Entity entity;
    public Entity breakAudioEffectPrefab;
}

/// <summary>Soaks up the blocked hits that lead a frame's damage. The hit that breaks the armor is absorbed whole.</summary>
[InGroup<DamageApplicationSystemGroup>, Before<DamageProcessingSystem>]
public sealed class ZombieArmorUpdateSystem : EntitySystem
{
    protected override void Update()
    {
        // This point has passed, so a broken blocker turns shots away for one more frame.
        var commands = CommandsAt<EndPreTransformEntityCommandBufferSystem>();

        Query<ZombieArmor, Buffer<Damage>>().With<ProjectileBlocker>().Without<Invincible>().ForEachParallel(
            commands,
            static (commands, row, ref armor, ref hits) =>
            {
                uint absorbed = 0;
                foreach (ref var hit in hits)
                {
                    if (!hit.blocked || armor.armor == 0)
                        break;

                    // The hit stays, harmless, so that it still provokes the zombie.
                    absorbed += hit.amount;
                    hit.amount = 0;
                }

                armor.armor -= Math.Min(absorbed, armor.armor);
                if (armor.armor > 0)
                    return;

                commands.Remove<ProjectileBlocker>(row);
                var model = row.Has<ZombieArmorModel>() ? row.Get<ZombieArmorModel>() : default;
                commands.Destroy(model.entity);
                commands.Instantiate(model.breakAudioEffectPrefab);
            });
    }
}
