namespace Game;

/// <summary>The sound of a loose body that has no health, when a shot or a blast knocks it.</summary>
public struct KnockAudioEffect : IComponent
{
    public Entity effectPrefab;

    /// <summary>A push that lasts, such as a flame's, knocks only once.</summary>
    internal bool wasPushed;
}

[InGroup<DamageApplicationSystemGroup>, Before<ProjectileImpulseUpdateSystem>]
public sealed class KnockAudioEffectUpdateSystem : EntitySystem
{
    protected override void Update() =>
        Query<KnockAudioEffect, Buffer<ProjectileImpulse>>().ForEach(
            CommandsAt<EndDamageApplicationEntityCommandBufferSystem>(),
            static (commands, _, ref knock, ref pushes) =>
            {
                if (pushes.count > 0 && !knock.wasPushed)
                    commands.Instantiate(knock.effectPrefab);
                knock.wasPushed = pushes.count > 0;
            });
}
