namespace Game;

/// <summary>Tells the offers when the player has come back after a long time away.</summary>
public sealed class SessionManager : Behaviour
{
    private const int _minNewSessionPauseSeconds = 1800;

    /// <summary>Also raised by the first resume of a run, since no pause lies behind it.</summary>
    public static event Action? onNewSession;

    /// <summary>When the game last went to the background, in UTC.</summary>
    public DateTime pauseTime { get; private set; } = DateTime.MinValue;

    [StartupHook(StartupStage.BeforeSplash)]
    public static void ForgetSubscribers() => onNewSession = null;

    protected override void OnPause(bool paused)
    {
        if (paused)
            pauseTime = host.utcNow;
        else if ((host.utcNow - pauseTime).TotalSeconds > _minNewSessionPauseSeconds)
            onNewSession?.Invoke();
    }
}
