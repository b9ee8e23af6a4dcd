namespace Game;

public enum AdCompletionState { Unknown, Skipped, Completed }

public interface IAdService
{
    void Initialize(string gameId, bool testMode, IAdListener listener);

    void Load(string placement);

    void Show(string placement);
}

/// <summary>What the game hears from the ad service. It does nothing about a failed start or show, so hears of neither.</summary>
public interface IAdListener
{
    void OnInitializationComplete();

    void OnAdLoaded(string placement);

    void OnFailedToLoad(string placement);

    void OnShowComplete(string placement, AdCompletionState state);
}

public sealed class AdSettings : Asset
{
    /// <summary>What the ad service knows this game by.</summary>
    public required string gameId;
}

/// <summary>The game's two ads: an interstitial between levels, and one that is watched for a reward.</summary>
public static class Ads
{
    public const string interstitialId = "video";
    public const string incentivizedId = "rewardedVideo";

    private static readonly TimeSpan _interstitialSpacing = TimeSpan.FromMinutes(3);

    private static IAdService? _service;
    private static AdsListener _listener = new();
    private static DateTime _lastAdShownTime;

    public static bool interstitialAdAvailable => _listener.adPlacementsLoaded[interstitialId];
    public static bool incentivizedAdAvailable => _listener.adPlacementsLoaded[incentivizedId];

    [StartupHook(StartupStage.BeforeFirstScene)]
    public static void Initialize()
    {
        var host = Host.current;
        _listener = new();
        _lastAdShownTime = DateTime.MinValue;
        _service = host.FindService<IAdService>();
        _service?.Initialize(host.content.All<AdSettings>().FirstOrDefault()?.gameId ?? "", testMode: false, _listener);
    }

    /// <summary>Does nothing, and never calls back, when the last ad of either kind was too recent.</summary>
    public static void ShowAd(Action? callback = null)
    {
        if (Host.current.utcNow - _lastAdShownTime < _interstitialSpacing)
            return;

        _listener.onAdShown = callback;
        Show(interstitialId);
    }

    /// <summary>The callback is told whether the ad was watched to the end. It replaces one that is still waiting.</summary>
    public static void ShowIncentivizedAd(Action<bool> callback)
    {
        _listener.onIncentivizedAdShown = callback;
        Show(incentivizedId);
    }

    private static void Show(string placement)
    {
        _lastAdShownTime = Host.current.utcNow;
        _service?.Show(placement);
    }

    private sealed class AdsListener : IAdListener
    {
        public readonly Dictionary<string, bool> adPlacementsLoaded =
            new() { [interstitialId] = false, [incentivizedId] = false };
        public Action<bool>? onIncentivizedAdShown;
        public Action? onAdShown;

        public void OnInitializationComplete()
        {
            _service?.Load(interstitialId);
            _service?.Load(incentivizedId);
        }

        public void OnAdLoaded(string placement) => adPlacementsLoaded[placement] = true;

        public void OnFailedToLoad(string placement) => adPlacementsLoaded[placement] = false;

        public void OnShowComplete(string placement, AdCompletionState state)
        {
            if (placement == incentivizedId)
                Take(ref onIncentivizedAdShown)?.Invoke(state == AdCompletionState.Completed);
            else if (placement == interstitialId)
                Take(ref onAdShown)?.Invoke();

            adPlacementsLoaded[placement] = false;
            _service?.Load(placement);
        }

        // Cleared before it is called, since it may ask for the next ad.
        private static T? Take<T>(ref T? pending) where T : Delegate
        {
            var callback = pending;
            pending = null;
            return callback;
        }
    }
}
