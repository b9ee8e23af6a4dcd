using System.Runtime.InteropServices;
using Game.Desktop;
using Game.Scenes;

string? failure;
try
{
    using var data = new DataFolder(DataFolder.defaultPath);
    if (data.problem != null)
        Notice.Show(data.problem, stops: false);
    failure = Play(data);
}
catch (StartupException error)
{
    failure = error.Message;
}
catch (ContentException error)
{
    // The content names its files from the game's own folder, which is seldom the current one.
    var folder = AppContext.BaseDirectory;
    failure = $"Deadlatch cannot start: a file that came with it in {folder} is damaged or missing. {error.Message}";
}

// Told once the window has closed and the data folder is free, so that the player can start again at once.
if (failure == null)
    return 0;
Notice.Show(failure);
return 1;

/// <returns>Null when the player has closed the game; otherwise what to tell them.</returns>
static string? Play(DataFolder data)
{
    var loading = Task.Run(GameSetup.LoadContent);
    using var window = new Window(loading.GetAwaiter().GetResult);
    var content = loading.Result;

    // The first frame needs the whole atlas, which is decoded while the systems are set up.
    content.Load<Sprite>("logo").texture.ReadAhead();

    using var soundCard = new SoundCard();
    using var host = new Host(new()
    {
        content = content,
        types = GameSetup.types,
        scenes = GameSetup.scenes,
        dataFolder = data.path,
        clock = TimeProvider.System,
        log = data.Log,
        services = [.. GameSetup.CreateStandIns(data.path), new SystemOpener(), soundCard],
        seed = (uint)Random.Shared.Next(),
        isStoreInstall = AppContext.TryGetSwitch("Deadlatch.StoreInstall", out var isStoreInstall) && isStoreInstall,
    });

    // Being told to stop is as good as closing the window: the game saves first.
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
    AppDomain.CurrentDomain.UnhandledException += (_, crash) => data.Log(LogLevel.Error, $"{crash.ExceptionObject}");
    try
    {
        FrameLoop.Run(host, window);
        return null;
    }
    catch (Exception error) when (error is not (StartupException or ContentException))
    {
        data.Log(LogLevel.Error, $"{error}");
        return $"Deadlatch has stopped after an unexpected error. See log.txt in {data.path}.";
    }

    void Quit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        host.Quit();
    }
}
