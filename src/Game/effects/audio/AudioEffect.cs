namespace Game;

/// <summary>A one-shot sound. To play one, instantiate its template; each play draws its pitch from this range.</summary>
public record struct AudioEffect(float minPitch, float maxPitch) : IComponent;

/// <summary>Shared, so that a frame's requests for one clip are found together and cost one play.</summary>
public readonly record struct AudioEffectClip(AudioClip? audioClip) : ISharedComponent;

public sealed class AudioEffectAuthoring : Authoring
{
    public AudioClip? clip;
    [InRange(0.1, 4)] public float minPitch = 1;
    [InRange(0.1, 4)] public float maxPitch = 1;

    public override void Convert(Entity entity, Conversion conversion)
    {
        conversion.Add(entity, new AudioEffectClip(clip));
        conversion.Add(entity, new AudioEffect(minPitch, maxPitch));
    }
}

/// <summary>Builds audio-effect templates in code.</summary>
public static class AudioUtility
{
    public static Entity CreateAudioEffectPrefab(World world, AudioClip? audioClip, float minPitch, float maxPitch)
    {
        var entity = world.Create();
        CreateAudioEffectPrefab(entity, world, audioClip, minPitch, maxPitch);
        return entity;
    }

    public static void CreateAudioEffectPrefab(Entity entity, World world, AudioClip? audioClip, float minPitch, float maxPitch)
    {
        world.Add(entity, new AudioEffect(minPitch, maxPitch));
        world.Add(entity, new AudioEffectClip(audioClip));
        world.Add<Template>(entity);
    }
}

/// <summary>
/// Plays the frame's requests on a ring of sources: each clip once, and the newest sound in place of the oldest.
/// </summary>
[InGroup<PresentationSystemGroup>, Requires<AudioEffect>]
public sealed class AudioEffectUpdateSystem : EntitySystem
{
    private const int _sourceCount = 40;

    private readonly AudioSource[] _audioSources = new AudioSource[_sourceCount];
    private readonly List<AudioEffectClip> _clipEffects = new(50);
    private int _playIndex;

    protected override void OnCreate()
    {
        var owner = host.scene.Add(new SceneObject("_AudiEffectSources") { survivesSceneChange = true });
        for (var i = 0; i < _audioSources.Length; i++)
            _audioSources[i] = owner.Add<AudioSource>();
    }

    protected override void Update()
    {
        var requests = Query<AudioEffect, AudioEffectClip>();
        requests.ForEachChunk(this, static (system, visit) =>
            system.PlayOnce(visit.chunk.Shared<AudioEffectClip>(), visit.chunk.Span<AudioEffect>()[0]));
        _clipEffects.Clear();

        // Only those that have been played: others may be waiting to be created at the same point.
        CommandsAt<StartOfFramePoint>().Destroy(requests);
    }

    private void PlayOnce(AudioEffectClip clip, AudioEffect effect)
    {
        if (_clipEffects.Contains(clip))
            return;

        _clipEffects.Add(clip);
        var source = _audioSources[_playIndex];
        source.pitch = host.random.NextFloat(effect.minPitch, effect.maxPitch);
        source.Play(clip.audioClip);
        _playIndex = (_playIndex + 1) % _sourceCount;
    }
}
