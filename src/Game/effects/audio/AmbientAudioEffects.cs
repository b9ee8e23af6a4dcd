namespace Game;

/// <summary>The audio-effect templates that belong to no one entity. A singleton.</summary>
public struct AmbientAudioEffects : IComponent
{
    /// <summary>In seconds. Nothing reads them: zombies are heard only when they attack, are hit or die.</summary>
    public float minZombieAudioEffectPlayInterval, maxZombieAudioEffectPlayInterval;

    public Entity roomStartAudioEffect;
    public Entity completeRoomAudioEffect;
    public Entity projectileHitAudioEffect;
}

public sealed class AmbientAudioEffectsAuthoring : CollectionAuthoring
{
    [InRange(0)] public float minZombieAudioClipPlayInterval;
    [InRange(0)] public float maxZombieAudioClipPlayInterval;
    public SceneTemplate? roomStartAudioEffectPrefab;
    public SceneTemplate? roomCompleteAudioEffectPrefab;
    public SceneTemplate? projectileHitAudioEffectPrefab;

    public override void Convert(Entity entity, Conversion conversion) => conversion.Add(entity, new AmbientAudioEffects
    {
        minZombieAudioEffectPlayInterval = minZombieAudioClipPlayInterval,
        maxZombieAudioEffectPlayInterval = maxZombieAudioClipPlayInterval,
        roomStartAudioEffect = conversion.GetTemplate(roomStartAudioEffectPrefab),
        completeRoomAudioEffect = conversion.GetTemplate(roomCompleteAudioEffectPrefab),
        projectileHitAudioEffect = conversion.GetTemplate(projectileHitAudioEffectPrefab),
    });
}

/// <summary>The audio-effect templates of an entity that loses health and survives, and of its death.</summary>
public struct DamageAudioEffects : IComponent
{
    public Entity hitEffectPrefab;
    public Entity deathEffectPrefab;
}
