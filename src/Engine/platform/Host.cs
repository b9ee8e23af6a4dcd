using System.Reflection;

namespace Engine;

/// <summary>One run of the game, from boot to shutdown, in a window or headless. A process runs one at a time.</summary>
public sealed class Host : IDisposable
{
    public const float maxDeltaTime = 1 / 20f;

    /// <summary>The run's own generator, for the main thread. Jobs seed theirs from it.</summary>
    public Random32 random;

    /// <summary>Shaders see time start again after this many seconds, before a float gets too coarse for it.</summary>
    private const double _shaderTimeWrap = 3600;

    private static Host? _current;

    private readonly Dictionary<Type, EntitySystem> _systems = [];
    private SceneDefinition? _nextScene;
    private bool _isInFrame;

    public Host(HostSetup setup)
    {
        _current = this;
        Log.sink = setup.log;
        this.setup = setup;
        // Scrambled, since a generator's first draws follow small seeds closely and a state of 0 never changes.
        random = new(Math.Max(1, (setup.seed + 1) * 0x9E3779B9));
        input = new(screen);
        preferences = new(Path.Combine(setup.dataFolder, "preferences.json"));
        audio = new(FindService<IAudioDevice>());
        scene = new(this);
        conversion = new(this);
        physics = new(world);
        _nextScene = setup.scenes.FirstOrDefault();

        var types = setup.types.Union(typeof(Host).Assembly.GetTypes())
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .ToList();
        RunStartupHooks(types);
        CreateSystems(types);
    }

    /// <summary>For static code. Systems and behaviours have a <c>host</c> of their own.</summary>
    public static Host current => _current ?? throw new InvalidOperationException("No game is running.");

    public HostSetup setup { get; }
    public World world { get; } = new();
    public Screen screen { get; } = new();
    public Input input { get; }
    public Preferences preferences { get; }
    public AudioOutput audio { get; }
    public Scene scene { get; }
    public Conversion conversion { get; }
    public PhysicsWorld physics { get; }
    public DrawList drawList { get; } = new();
    public ShaderValues shaderGlobals => drawList.globals;
    public ContentLibrary content => setup.content;

    /// <summary>The number of frames begun.</summary>
    public int frame { get; private set; }

    /// <summary>The length of this frame, in seconds.</summary>
    public float deltaTime { get; private set; }

    /// <summary>The seconds that all frames so far add up to.</summary>
    public double time { get; private set; }

    public DateTime utcNow => setup.clock.GetUtcNow().UtcDateTime;
    public DateTime localNow => DateTime.SpecifyKind(setup.clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public bool isPaused { get; private set; }
    public bool quitRequested { get; private set; }

    /// <summary>Raised once when the run ends, while frames can still be run. Not after a frame that threw.</summary>
    public event Action? quitting;

    /// <summary>The system of that type, created and put in its group if there is none yet.</summary>
    public T GetSystem<T>() where T : EntitySystem => (T)GetSystem(typeof(T));

    public T? FindSystem<T>() where T : EntitySystem => (T?)_systems.GetValueOrDefault(typeof(T));

    public T? FindService<T>() where T : class => setup.services.OfType<T>().FirstOrDefault();

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public void LoadScene(string name) =>
        _nextScene = setup.scenes.FirstOrDefault(each => each.name == name)
            ?? throw new ArgumentException($"No scene is named {name}.");

    /// <summary>Asks whoever runs the frames to stop and dispose of the host.</summary>
    public void Quit() => quitRequested = true;

    /// <summary>Tells the scene that the game went to the background or came back. No frames are run in between.</summary>
    public void SetPaused(bool paused)
    {
        if (isPaused == paused)
            return;
        isPaused = paused;
        scene.Send(paused ? SceneStep.Pause : SceneStep.Resume);
    }

    public void RunFrame(float seconds)
    {
        _isInFrame = true;
        frame++;
        deltaTime = Math.Clamp(seconds, 0, maxDeltaTime);
        time += deltaTime;
        input.BeginFrame();
        drawList.Clear();
        shaderGlobals.SetFloat("_Time", (float)(time % _shaderTimeWrap));
        LoadNextScene();

        GetSystem<InitializationSystemGroup>().Run();
        scene.Send(SceneStep.Update);
        scene.AdvanceRoutines();
        GetSystem<SimulationSystemGroup>().Run();
        scene.Send(SceneStep.Animate);
        scene.Send(SceneStep.LateUpdate);
        GetSystem<PresentationSystemGroup>().Run();
        drawList.DrawEntities(world);
        scene.Send(SceneStep.Draw);
        _isInFrame = false;
    }

    /// <summary>Ends the run in good order.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;

        // A frame that broke off has left the world half changed: it is neither run on nor saved.
        if (!_isInFrame)
            quitting?.Invoke();
        scene.Clear();
        physics.Clear();
        _current = null;
        Log.sink = null;
    }

    private void LoadNextScene()
    {
        if (_nextScene is not { } next)
            return;

        _nextScene = null;
        scene.Replace(next.name, next.build(this));

        // A phone tells each freshly woken scene that it is in the foreground.
        if (!isPaused)
            scene.Send(SceneStep.Resume);
    }

    private static void RunStartupHooks(List<Type> types)
    {
        const BindingFlags ownStatic =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var hooks = types
            .SelectMany(type => type.GetMethods(ownStatic))
            .Where(method => method.IsDefined(typeof(StartupHookAttribute)));
        foreach (var hook in hooks.OrderBy(method => method.GetCustomAttribute<StartupHookAttribute>()!.stage))
            hook.CreateDelegate<Action>()();
    }

    private void CreateSystems(List<Type> types)
    {
        foreach (var type in types.Where(type => type is { IsAbstract: false, ContainsGenericParameters: false }))
        {
            if (type.IsSubclassOf(typeof(EntitySystem)) && !type.IsDefined(typeof(DormantAttribute)))
                GetSystem(type);
        }

        foreach (var group in _systems.Values.OfType<SystemGroup>())
            group.Sorted();
    }

    private EntitySystem GetSystem(Type type)
    {
        if (_systems.TryGetValue(type, out var system))
            return system;

        system = _systems[type] = (EntitySystem)Activator.CreateInstance(type)!;
        if (SystemGroup.GroupOf(type) is { } group)
            ((SystemGroup)GetSystem(group)).Add(system);
        system.Create(this);
        return system;
    }
}
