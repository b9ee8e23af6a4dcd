using System.Runtime.InteropServices;
using Game.Desktop;
using Game.Scenes;

string? failure;
try
{
    using var data = new DataFolder(DataFolder.defaultPath);
    if (data.problem != null)
        Notice.Show(data.problem, stops: false);
    try
    {
        failure = Play(data);
    }
    catch (Exception error) when (error is StartupException or ContentException)
    {
        failure = Refusal(error);

        // The box is gone once it has been read, and the log is where the player is sent to look afterwards. A folder that
        // cannot be written has no log, and its lines go to standard error, which has the refusal already.
        if (data.problem == null)
            data.Log(LogLevel.Error, failure);
    }
}
catch (StartupException error)
{
    // Another copy has the folder, and its log is its own.
    failure = error.Message;
}

// Told once the window has closed and the data folder is free, so that the player can start again at once.
if (failure == null)
    return 0;
Notice.Show(failure);
return 1;

static string Refusal(Exception error)
{
    if (error is not ContentException)
        return error.Message;

    // The content names its files from the game's own folder, which is seldom the current one.
    var folder = AppContext.BaseDirectory;
    return $"Deadlatch cannot start: a file that came with it in {folder} is damaged or missing. {error.Message}";
}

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
