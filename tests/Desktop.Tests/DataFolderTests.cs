using Game.Desktop;

namespace Game.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _path = Directory.CreateTempSubdirectory("deadlatch-").FullName;

    public void Dispose() => Directory.Delete(_path, recursive: true);

    [Fact]
    public void An_error_that_keeps_coming_back_is_logged_once()
    {
        using (var folder = new DataFolder(_path))
        {
            for (var frame = 0; frame < 2; frame++)
            {
                folder.Log(LogLevel.Error, "disk full");
                folder.Log(LogLevel.Info, "tick");
            }

            folder.Log(LogLevel.Error, "disk gone");
        }

        Assert.Equal(["Error: disk full", "tick", "tick", "Error: disk gone"], File.ReadAllLines(Path.Combine(_path, "log.txt")));
    }
}
