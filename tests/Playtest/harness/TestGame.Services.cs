namespace Game.Playtest;

// What the game has asked of the world outside it.
public sealed partial class TestGame
{
    /// <summary>An ad stays up until the test, or the ad's card, finishes it.</summary>
    public StandInAdService ads => Service<StandInAdService>();

    /// <summary>The links that the game has asked to have opened.</summary>
    public List<Uri> openedLinks { get; } = [];

    /// <summary>The lines that the analytics file has gained since the last call.</summary>
    public string[] TakeAnalytics()
    {
        var path = Service<AnalyticsFile>().path;
        var lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        File.Delete(path);
        return lines;
    }

    private T Service<T>() where T : class =>
        host.FindService<T>() ?? throw new InvalidOperationException($"The game was set up without a {typeof(T).Name}.");

    private sealed class LinkRecorder(List<Uri> links) : IExternalLinkService
    {
        public void Open(Uri address) => links.Add(address);
    }
}
