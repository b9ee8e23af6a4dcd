/*
 * Checks that the data folder reports a place it can't write to and keeps its log short, each test
 * working in a temporary directory that is deleted afterwards.
 */
using Game.Desktop;

namespace Game.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _path = Directory.CreateTempSubdirectory("deadlatch-").FullName;

    public void Dispose() => Directory.Delete(_path, recursive: true);

    [Fact]
    public void A_folder_that_cannot_be_written_is_named_to_the_player_who_plays_on()
    {
        var blocked = Path.Combine(_path, "file");
        // A file stands where the folder should be, so no folder can be made there.
        File.WriteAllText(blocked, "");
        using var folder = new DataFolder(blocked);

        Assert.StartsWith($"Deadlatch cannot write to {blocked}, so nothing of this game will be kept: ", folder.problem);
        folder.Log(LogLevel.Info, "still playing");
        using var writable = new DataFolder(_path);
        Assert.Null(writable.problem);
    }

    [Fact]
    public void An_error_that_keeps_coming_back_is_logged_once()
    {
        using (var folder = new DataFolder(_path))
        {
            // The same failure, caught at another depth.
            foreach (var stack in (string[])["   at Flush()\n   at Save()", "   at Dispose()\n   at Save()", "   at Save()"])
            {
                // The first line stays the same while the stack changes, so only the first stack
                // is logged; "tick" is logged all three times.
                folder.Log(LogLevel.Error, $"disk full\n{stack}");
                folder.Log(LogLevel.Info, "tick");
            }

            folder.Log(LogLevel.Error, "disk gone\n   at Save()");
        }

        // Read after the using block, when the folder has been disposed of.
        Assert.Equal(
            ["Error: disk full", "   at Flush()", "   at Save()", "tick", "tick", "tick", "Error: disk gone", "   at Save()"],
            File.ReadAllLines(Path.Combine(_path, "log.txt")));
    }
}
