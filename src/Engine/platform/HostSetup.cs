namespace Engine;

/// <summary>Everything that a boot depends on. The same setup and the same input give the same run.</summary>
public sealed record HostSetup
{
    public required ContentLibrary content { get; init; }

    /// <summary>Searched, with the engine's own, for start-up hooks and systems.</summary>
    public required IReadOnlyCollection<Type> types { get; init; }

    /// <summary>An existing folder for the files that outlive a run.</summary>
    public required string dataFolder { get; init; }

    public required TimeProvider clock { get; init; }
    public required Action<LogLevel, string> log { get; init; }
    public uint seed { get; init; } = 1;
    public bool isStoreInstall { get; init; }

    /// <summary>The first is loaded in the first frame.</summary>
    public IReadOnlyList<SceneDefinition> scenes { get; init; } = [];

    /// <summary>What the device offers, each found by an interface that it implements.</summary>
    public IReadOnlyList<object> services { get; init; } = [];
}

/// <summary>A scene's name and what builds its root objects, detached, in the order in which they are to wake.</summary>
public sealed record SceneDefinition(string name, Func<Host, IEnumerable<SceneObject>> build);

public enum StartupStage { BeforeSplash, BeforeFirstScene }

/// <summary>Marks a static method without parameters that every boot calls, before the systems are created.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartupHookAttribute(StartupStage stage) : Attribute
{
    public StartupStage stage { get; } = stage;
}
