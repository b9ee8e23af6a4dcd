namespace Game;

/// <summary>
/// Gives a catalogue's entity the player's saved progress, one element for each entry, once it is there, together with what the
/// save selects of it. A saved value may come from an older catalogue or a hand, so each is made sound here, before any reader.
/// </summary>
[InGroup<InitializationSystemGroup>]
public abstract class ProgressCreationSystem<TCatalogue, TProgress> : EntitySystem
    where TCatalogue : IComponent where TProgress : struct, IBufferElement
{
    protected abstract IEnumerable<TProgress> Load(TCatalogue catalogue);

    /// <summary>Creates what the save selects of the catalogue. It comes into being in the same frame as the progress.</summary>
    protected virtual void Select(TCatalogue catalogue, ReadOnlySpan<TProgress> progress, Commands commands) { }

    protected sealed override void Update()
    {
        if (Any<Buffer<TProgress>>() || !TryGetSingleton<TCatalogue>(out var catalogue))
            return;

        var entity = SingletonEntity<TCatalogue>();
        var commands = CommandsAt<EndOfInitializationPoint>();
        var progress = Load(catalogue).ToArray();
        commands.AddBuffer<TProgress>(entity);
        foreach (var element in progress)
            commands.Append(entity, element);
        Select(catalogue, progress, commands);
    }
}
