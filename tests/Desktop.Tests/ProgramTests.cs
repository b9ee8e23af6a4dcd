/*
 * Starts the built program as a separate process and checks what a player meets: the console,
 * saving, refusals and message boxes. StartGame gives it a temporary data home and safe defaults
 * for video, audio and message boxes, which a test can override. The tests then drive its window
 * with xdotool and watch its files, exit code and error output, polling through WaitUntil because
 * the game runs on its own clock. Every process goes through Start, which records it so that
 * Dispose can end it before the directory is deleted.
 */
using System.Diagnostics;
using Game.Desktop;

namespace Game.Tests;

/// <summary>The program as a player starts it, on a data folder of its own.</summary>
public sealed class ProgramTests : IDisposable
{
    private const string _save = "saveData.dat";

    /// <summary>
    /// The limit for each single wait, not for a whole test.
    /// </summary>
    private static readonly TimeSpan _patience = TimeSpan.FromMinutes(2);

    private readonly string _home = Directory.CreateTempSubdirectory("deadlatch-").FullName;
    private readonly List<Process> _started = [];
    /// <summary>
    /// Where StartGame looks for the program; the test of broken content points it at a damaged
    /// copy.
    /// </summary>
    private string _install = AppContext.BaseDirectory;

    /// <summary>
    /// The program's folder inside the home that StartGame passes as XDG_DATA_HOME.
    /// </summary>
    private string _dataFolder => Path.Combine(_home, "Deadlatch");

    public void Dispose()
    {
        foreach (var process in _started)
        {
            process.Kill();
            // Waits for the end, as a process still running could write into the directory while
            // it is being deleted.
            process.WaitForExit();
            process.Dispose();
        }

        Directory.Delete(_home, recursive: true);
    }

    [Fact]
    public void A_command_typed_into_the_console_is_saved_and_a_second_copy_is_turned_away()
    {
        var game = StartGame();
        // Also stops when the game exits, so that an early failure is reported with its own error
        // text instead of as a timeout.
        WaitUntil(() => game.HasExited || Read("log.txt").Contains("FINISHED IMPORT"));
        if (game.HasExited)
            Assert.Fail(game.StandardError.ReadToEnd());
        Xdotool("search", "--sync", "--name", "^Deadlatch$", "windowfocus", "--sync");
        Xdotool("key", "F1");

        // Typed until it is heard: the console takes text only from the frame after it opens.
        WaitUntil(() => TypeAndCheckFontSize("\rconsoleFontSize 31\r", 31));
        // The second copy gets the same data home while the first is still running.
        AssertRefusal(StartGame(), "already running");
        // Typed just once, since each repeat would give more coins. The leading return first ends
        // whatever is left on the line.
        Xdotool("type", "\rgiveCoins 4321\r");
        // Serves as a signal: this command comes after the coins, so once 32 is in the preferences
        // the coins have been given too.
        WaitUntil(() => TypeAndCheckFontSize("consoleFontSize 32\r", 32));

        // Plain kill sends SIGTERM, which the game must answer with an orderly exit: code 0 and
        // nothing on its error output.
        Run("kill", $"{game.Id}").WaitForExit();
        Assert.True(game.WaitForExit(_patience));
        Assert.Equal((0, ""), (game.ExitCode, game.StandardError.ReadToEnd()));
        Assert.DoesNotContain("Error", Read("log.txt"));

        using var next = TestGame.Boot();
        var coinsAtStart = next.world.Singleton<Wallet>().coins;
        // Loads the save in a second game, copied over during the restart. Its coins before that
        // give the starting amount, so the test holds no fixed total.
        next.Restart(() => File.Copy(Path.Combine(_dataFolder, _save), Path.Combine(next.dataFolder, _save), overwrite: true));
        Assert.Equal(coinsAtStart + 4321, next.world.Singleton<Wallet>().coins);
    }

    [Theory]
    [InlineData("DISPLAY", "", "needs a display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "needs OpenGL 3.3")]
    public void A_machine_that_cannot_run_it_is_told_so_in_one_line(string variable, string value, string expected)
    {
        AssertRefusal(StartGame((variable, value)), expected);
        // The reason must also reach the log, for a player who never sees the error output.
        Assert.Contains(expected, Read("log.txt"));
    }

    [Theory]
    [InlineData("zz.yaml", "- id: crate\n  colour: red", "content/zz.yaml:2")]
    [InlineData("zz.yaml", "- id: [", "content/zz.yaml:")]
    [InlineData("models/hero_rook.glb", "not a model", "hero_rook")]
    [InlineData("sprites/logo.png", "not a picture", "logo")]
    [InlineData("sounds/reward.wav", "not a sound", "reward")]
    [InlineData("shaders/overlay.glsl", "not a shader", "overlay")]
    public void Broken_content_is_named_in_one_line(string file, string text, string expected)
    {
        var install = Path.Combine(_home, "install");
        // Copies the whole installation, so that the real one, which other tests run, is not
        // damaged.
        foreach (var original in Directory.GetFiles(_install, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(install, Path.GetRelativePath(_install, original));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(original, copy);
        }

        // Adds a new file or replaces an existing one, depending on the case.
        File.WriteAllText(Path.Combine(install, "content", file), text);
        _install = install;

        // Said from wherever the game was started, so the line says where the broken file is.
        var line = AssertRefusal(StartGame(), expected);
        Assert.StartsWith("Deadlatch cannot start: ", line);
        Assert.Contains(install, line);
    }

    [Fact]
    public void A_player_without_a_terminal_is_shown_the_refusal_until_they_close_it()
    {
        // Null removes a variable: without these two the program takes it that somebody is there,
        // and the old OpenGL version gives it something to refuse.
        var game = StartGame((Notice.unattended, null), ("CI", null), ("MESA_GL_VERSION_OVERRIDE", "2.1"));
        var box = "";
        WaitUntil(() => game.HasExited || (box = FindMessageBox()) != "");
        if (game.HasExited)
            Assert.Fail(game.StandardError.ReadToEnd());

        // Nothing of the game's own window is left behind the box.
        Assert.False(game.WaitForExit(TimeSpan.FromSeconds(1)));
        Assert.Equal("", Output("xdotool", "search", "--pid", $"{game.Id}"));

        Xdotool("key", "--window", box, "Return");
        AssertRefusal(game, "needs OpenGL 3.3");
    }

    /// <summary>
    /// Unset, empty, "0" and "false" all count as no, while "1" and "true" count as yes; one yes is
    /// enough to suppress the box. The values come from a lookup function, so the machine's real
    /// environment plays no part.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("", "false", true)]
    [InlineData("0", "0", true)]
    [InlineData("1", null, false)]
    [InlineData(null, "true", false)]
    [InlineData(null, "1", false)]
    public void Nobody_is_kept_waiting_on_a_box_where_nobody_is_there(string? unattended, string? ci, bool showsBox) =>
        Assert.Equal(showsBox, Notice.ShowsBox(name => name == Notice.unattended ? unattended : name == "CI" ? ci : null));

    /// <summary>
    /// A refusal is exit code 1 and exactly one line of error output, which is returned for closer
    /// checks.
    /// </summary>
    private static string AssertRefusal(Process game, string expected)
    {
        Assert.True(game.WaitForExit(_patience));
        Assert.Equal(1, game.ExitCode);
        var line = Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n'));
        Assert.Contains(expected, line);
        return line;
    }

    private static void WaitUntil(Func<bool> condition)
    {
        // The condition is tried at once and then about every 200 milliseconds. It may act as well
        // as look, as the typing of commands does.
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(200))
            Assert.True(waited.Elapsed < _patience, "The game never got there.");
    }

    /// <summary>Unattended, unless told otherwise: a message box would wait for a person who is not there.</summary>
    private Process StartGame(params (string name, string? value)[] variables)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(_install, "Deadlatch.dll")])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["XDG_DATA_HOME"] = _home,
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                [Notice.unattended] = "1",
            },
        };
        // Applied after the defaults, so a test can replace or remove any of them.
        foreach (var (name, value) in variables)
        {
            if (value == null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }

        return Start(start);
    }

    /// <summary>
    /// May return false although the keys arrived, if the preferences are not written yet; the
    /// caller then types again, so the command must be harmless to repeat.
    /// </summary>
    private bool TypeAndCheckFontSize(string keys, int size)
    {
        Xdotool("type", keys);
        return Read("preferences.json").Contains($"\"consoleFontSize\":{size}");
    }

    private void Xdotool(params string[] arguments) => Assert.True(Run("xdotool", arguments).WaitForExit(_patience));

    /// <summary>SDL's box has a title but, unlike the game's windows, no class; a search by name misses it.</summary>
    /// <returns>Its id, or empty while there is none.</returns>
    private string FindMessageBox() =>
        Output("xdotool", "search", "--onlyvisible", "--classname", "^$").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .FirstOrDefault(window => Output("xdotool", "getwindowname", window) == "Deadlatch") ?? "";

    private string Output(string program, params string[] arguments)
    {
        var run = Start(new(program, arguments) { RedirectStandardOutput = true });
        // Read to the end before waiting, since a program that fills the pipe would otherwise
        // never exit. The exit code is not checked, so a search without a match is just empty.
        var output = run.StandardOutput.ReadToEnd().Trim();
        Assert.True(run.WaitForExit(_patience));
        return output;
    }

    private Process Run(string program, params string[] arguments) => Start(new(program, arguments));

    private Process Start(ProcessStartInfo start)
    {
        _started.Add(Process.Start(start)!);
        return _started[^1];
    }

    private string Read(string file)
    {
        var path = Path.Combine(_dataFolder, file);
        // A missing file reads as empty, so polling can begin before the game has made it.
        if (!File.Exists(path))
            return "";

        // Shares writing as well, because the game may hold the file open while it runs.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
