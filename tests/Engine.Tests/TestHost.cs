/*
 * Starts an engine host for a test from types and optional YAML, on a clock that stands still
 * unless moved, and steps it through frames of a given length.
 */
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests;

/// <summary>Boots the bare engine. An error in its log throws.</summary>
public static class TestHost
{
    public static Host Boot(params Type[] types) => Boot("", types);

    public static Host Boot(string yaml, params Type[] types) => new(new()
    {
        content = new(AppContext.BaseDirectory, types, [("fixture.yaml", yaml)]),
        types = types,
        dataFolder = AppContext.BaseDirectory,
        clock = new FakeTimeProvider(),
        log = (level, message) => Assert.True(level != LogLevel.Error, message),
    });

    /// <summary>
    /// Passes the frame length as a plain number, so no real time is waited for.
    /// </summary>
    public static void Step(this Host host, int frames = 1, float seconds = 1 / 60f)
    {
        for (var i = 0; i < frames; i++)
            host.RunFrame(seconds);
    }
}
