/*
 * Checks that a preferences file which cannot be read costs no more than its own contents: the
 * host booted on it answers with the caller's fallback, warns once and still takes a change. Both
 * hosts of a case share one temporary folder and one list of warnings, so the second boot shows
 * what the first one left on disk.
 */
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("preferences-").FullName;
    private readonly List<string> _warnings = [];

    private string _path => Path.Combine(_folder, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("")]
    [InlineData("{\"consoleFontSize\": 24")]
    [InlineData("{\"consoleFontSize\": \"24\"}")]
    [InlineData("{\"consoleFontSize\": 99999999999}")]
    [InlineData("[24]")]
    [InlineData("\0\u00ff garbage")]
    public void A_damaged_file_gives_the_defaults_and_is_replaced_by_the_next_change(string damaged)
    {
        File.WriteAllText(_path, damaged);
        using (var host = Boot())
        {
            Assert.Equal(16, host.preferences.GetInt("consoleFontSize", 16));
            Assert.StartsWith("Could not read the preferences", Assert.Single(_warnings));
            host.preferences.SetInt("consoleFontSize", 20);
        }

        // The first host is disposed by now, so 20 can only come from the file.
        using var next = Boot();
        Assert.Equal(20, next.preferences.GetInt("consoleFontSize", 16));
        // Still the first boot's warning alone: the rewritten file was read without one.
        Assert.Single(_warnings);
    }

    private Host Boot() => new(new()
    {
        content = new(AppContext.BaseDirectory, [], [("fixture.yaml", "")]),
        types = [],
        dataFolder = _folder,
        clock = new FakeTimeProvider(),
        log = (level, message) =>
        {
            Assert.NotEqual(LogLevel.Error, level);
            if (level == LogLevel.Warning)
                _warnings.Add(message);
        },
    });
}
