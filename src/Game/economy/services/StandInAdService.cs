namespace Game;

/// <summary>An ad service without ads: loads succeed at once, and a show lasts until its presenter finishes it.</summary>
public sealed class StandInAdService : IAdService
{
    private IAdListener? _listener;

    /// <summary>The placement that is being shown, if any.</summary>
    public string? showing { get; private set; }

    public void Initialize(string gameId, bool testMode, IAdListener listener)
    {
        showing = null;
        _listener = listener;
        listener.OnInitializationComplete();
    }

    public void Load(string placement) => _listener?.OnAdLoaded(placement);

    /// <summary>Fails silently while another ad is up.</summary>
    public void Show(string placement) => showing ??= placement;

    /// <summary>Ends the ad that is being shown, watched out or skipped.</summary>
    public void Finish(bool watched)
    {
        if (showing is not { } placement)
            return;

        showing = null;
        _listener?.OnShowComplete(placement, watched ? AdCompletionState.Completed : AdCompletionState.Skipped);
    }
}
