using Game.Scenes;
using Microsoft.Extensions.Time.Testing;

namespace Game.Playtest;

/// <summary>The game, headless, on its own clock and data folder. A logged error fails the step that logged it.</summary>
public sealed partial class TestGame : IDisposable
{
    /// <summary>Where the clock starts: a Tuesday, at noon.</summary>
    public static readonly DateTimeOffset startTime = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    private static readonly Lazy<ContentLibrary> _content = new(GameSetup.LoadContent);

    private readonly Func<HostSetup, HostSetup> _adjust;
    private readonly bool _withTutorial;
    private readonly List<string> _errors = [];

    /// <summary>Boots without running a frame; <paramref name="adjust"/> changes the setup, at each restart too.</summary>
    /// <remarks>Without the tutorial the game waits in the menus, where a fresh save would start the first level.</remarks>
    public TestGame(Func<HostSetup, HostSetup>? adjust = null, bool withTutorial = false)
    {
        _withTutorial = withTutorial;
        _adjust = adjust ?? (setup => setup);
        host = NewHost();
    }

    /// <summary>The game's real content, read once for all boots.</summary>
    public static ContentLibrary content => _content.Value;

    public Host host { get; private set; }
    public World world => host.world;
    public FakeTimeProvider clock { get; } = new(startTime);
    public string dataFolder { get; } = Directory.CreateTempSubdirectory("deadlatch-").FullName;

    /// <summary>Every line of the engine log.</summary>
    public List<string> log { get; } = [];

    /// <summary>The length of each frame that is stepped, in seconds.</summary>
    public float frameTime { get; set; } = 1 / 60f;

    /// <summary>Raised after every frame.</summary>
    public event Action? stepped;

    /// <summary>A fresh save, stepped until the data has loaded and the game scene is up.</summary>
    public static TestGame Boot(uint seed = 1, bool withTutorial = false) =>
        new TestGame(setup => setup with { seed = seed }, withTutorial).AwaitGameScene();

    /// <summary>A small fixture: no scene, and of the game's systems and start-up hooks only those of these types.</summary>
    public static TestGame With(params Type[] types) => new(setup => setup with { types = types, scenes = [] });

    /// <summary>Content for a fixture, which may name the game's types but sees none of its entries.</summary>
    public static ContentLibrary ContentFrom(string yaml) =>
        new(Path.Combine(AppContext.BaseDirectory, "content"), GameSetup.types, [("fixture.yaml", yaml)]);

    public TestGame AwaitGameScene()
    {
        StepUntil(() => host.scene.name == GameScene.name && log.Contains("FINISHED IMPORT"));

        // The progress buffers come into being a frame after their catalogues, and the screens follow them.
        Step(3);
        return this;
    }

    /// <summary>Runs a command line, which must prepare.</summary>
    public void Run(string line) =>
        (Console.CreateInvoker(line) ?? throw new ArgumentException($"'{line}' does not prepare. {Console.output}")).Invoke();

    /// <summary>Runs several within one frame.</summary>
    public void Run(params string[] lines) => Array.ForEach(lines, Run);

    /// <summary>Runs frames, and moves the clock with them.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(frameTime));
            host.RunFrame(frameTime);
            stepped?.Invoke();
            if (_errors.Count > 0)
                throw new InvalidOperationException($"Logged in frame {host.frame}: {string.Join('\n', TakeErrors())}");
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / frameTime));

    public void StepUntil(
        Func<bool> condition,
        float maxSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var end = host.time + maxSeconds; !condition(); Step())
        {
            if (host.time > end)
                throw new TimeoutException($"Still not true after {maxSeconds} s of play: {description}");
        }
    }

    /// <summary>Presses and releases a key, and runs the frame that sees it.</summary>
    public void Press(Key key)
    {
        host.input.FeedKey(key, down: true);
        host.input.FeedKey(key, down: false);
        Step();
    }

    /// <summary>The errors logged since the last step, for a test that expects them.</summary>
    public string[] TakeErrors()
    {
        var errors = _errors.ToArray();
        _errors.Clear();
        return errors;
    }

    /// <summary>Quits in good order and boots again on the same data folder and clock.</summary>
    /// <param name="whileClosed">What happens in between, such as time passing or a file being damaged.</param>
    public void Restart(Action? whileClosed = null)
    {
        Reboot(whileClosed);
        if (host.setup.scenes.Count > 0)
            AwaitGameScene();
    }

    /// <summary>A <see cref="Restart"/> on a save that was changed, by hand or by an update, while the game was closed.</summary>
    public void RestartWithSave(Action<ObfuscatedSaveFile> change) => Restart(() =>
    {
        var store = new ObfuscatedSaveFile(dataFolder, "saveData", clock);
        change(store);
        store.Save();
    });

    /// <summary>A <see cref="Restart"/> that runs no frame of the new boot.</summary>
    public void Reboot(Action? whileClosed = null)
    {
        host.Dispose();
        whileClosed?.Invoke();
        log.Clear();
        host = NewHost();
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    private Host NewHost()
    {
        var booted = new Host(_adjust(new()
        {
            content = content,
            types = GameSetup.types,
            scenes = GameSetup.scenes,
            dataFolder = dataFolder,
            clock = clock,
            log = Record,
            services = [.. GameSetup.CreateStandIns(dataFolder), new LinkRecorder(openedLinks)],
        }));
        booted.FindSystem<EnabledWithTutorialStepsUpdateSystem>()?.enabled = _withTutorial;
        return booted;
    }

    private void Record(LogLevel level, string message)
    {
        log.Add(message);
        if (level == LogLevel.Error)
            _errors.Add(message);
    }
}
