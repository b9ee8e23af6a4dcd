using System.Runtime.InteropServices;
using Game.Desktop;
using Game.Scenes;

try
{
    using var data = new DataFolder(DataFolder.defaultPath);
    return Play(data);
}
catch (Exception error) when (error is StartupException or ContentException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

static int Play(DataFolder data)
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
        return 0;
    }
    catch (Exception error) when (error is not (StartupException or ContentException))
    {
        data.Log(LogLevel.Error, $"{error}");
        Console.Error.WriteLine($"Deadlatch has stopped after an unexpected error. See log.txt in {data.path}.");
        return 1;
    }

    void Quit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        host.Quit();
    }
}
