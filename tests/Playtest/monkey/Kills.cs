using System.Diagnostics;
using System.Globalization;
using Game.Scenes;

namespace Game.Playtest;

/// <summary>Kills a process of the whole game, headless, again and again while it saves in every frame.</summary>
public static class Kills
{
    public const string victimVerb = "save-forever";

    private const int _mostFramesBeforeKill = 20;

    public static void Run(Options options)
    {
        var count = options.Number("count", 200, least: 1);
        var whileWriting = KillAndRestart(count);
        Figures.Print("kills", count);
        Figures.Print("kills_while_writing", whileWriting);
    }

    /// <summary>Returns how many of the kills came after a write had begun and before it had replaced the save.</summary>
    /// <exception cref="BrokenGameException">A start found neither the last reported save nor the next.</exception>
    public static int KillAndRestart(int count)
    {
        var folder = Directory.CreateTempSubdirectory("deadlatch-").FullName;
        try
        {
            var (lastSaved, whileWriting) = (0, 0);
            for (var kills = 0; kills <= count; kills++)
            {
                whileWriting += File.Exists(Path.Combine(folder, "saveData_temp.dat")) ? 1 : 0;
                var coins = RunAndKill(folder);
                if (coins[0] - lastSaved is not (0 or 1) || coins[^1] <= coins[0])
                    throw new BrokenGameException($"After kill {kills}, {lastSaved} coins went on as {string.Join(' ', coins)}.");
                lastSaved = coins[^1];
            }

            return whileWriting;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Prints the coins that it has loaded, then earns one in each frame and prints what that frame has saved.</summary>
    public static void SaveForever(Options options)
    {
        var folder = options.Text("data");
        using var host = new Host(new()
        {
            content = TestGame.content,
            types = GameSetup.types,
            scenes = GameSetup.scenes,
            dataFolder = folder,
            clock = TimeProvider.System,
            log = (level, message) => (level == LogLevel.Error ? System.Console.Error : TextWriter.Null).WriteLine(message),
            services = GameSetup.CreateStandIns(folder),
        });

        while (!host.world.Exists<Buffer<ChapterProgress>>())
            host.RunFrame(Host.maxDeltaTime);

        for (; ; host.RunFrame(Host.maxDeltaTime))
        {
            System.Console.WriteLine(GameSaveData.coins);
            Console.Input("giveCoins 1");
        }
    }

    private static int[] RunAndKill(string folder)
    {
        string[] arguments = [typeof(Kills).Assembly.Location, victimVerb, "--data", folder];
        using var game = Process.Start(
            new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var output = "";
        for (var lines = Random.Shared.Next(3, _mostFramesBeforeKill); lines > 0; lines--)
            output += game.StandardOutput.ReadLine() + '\n';

        // A line comes just after a save: without this, every kill would hit the same moment of the next.
        Thread.Sleep(Random.Shared.Next(10));
        game.Kill();
        game.WaitForExit();
        if (game.StandardError.ReadToEnd() is [_, ..] errors)
            throw new BrokenGameException(errors);

        output += game.StandardOutput.ReadToEnd();
        var reports = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return [.. reports.Select(line => int.Parse(line, CultureInfo.InvariantCulture))];
    }
}
