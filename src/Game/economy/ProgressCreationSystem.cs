namespace Game;

/// <summary>Gives a catalogue's entity the player's saved progress, one element for each entry, once it is there.</summary>
[InGroup<InitializationSystemGroup>]
public abstract class ProgressCreationSystem<TCatalogue, TProgress> : EntitySystem
    where TCatalogue : IComponent where TProgress : struct, IBufferElement
{
    protected abstract IEnumerable<TProgress> Load(TCatalogue catalogue);

    protected sealed override void Update()
    {
        if (Any<Buffer<TProgress>>() || !TryGetSingleton<TCatalogue>(out var catalogue))
            return;

        var entity = SingletonEntity<TCatalogue>();
        var commands = CommandsAt<EndOfInitializationPoint>();
        commands.AddBuffer<TProgress>(entity);
        foreach (var progress in Load(catalogue))
            commands.Append(entity, progress);
    }
}
