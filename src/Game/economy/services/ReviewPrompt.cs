/*
 * Runs a review flow in two coroutines: preparing fetches a token ahead of time, and showing
 * launches the flow with it. They meet in two static fields: with both null there is no flow, a
 * manager without a token means that the request is still under way, and both together mean ready.
 * PrepareReviewPrompt has to come first, as it also supplies the level that ShouldRequestReview
 * tests.
 */
using System.Collections;

namespace Game;

public enum ReviewErrorCode { NoError, RequestingFlowFailed, LaunchingFlowFailed, StoreNotFound }

/// <summary>A call to the review service, which may take some frames.</summary>
public sealed class ReviewOperation
{
    public bool isDone;
    public ReviewErrorCode error;

    /// <summary>For a request, the token that launches the flow.</summary>
    public object? result;
}

public interface IReviewService
{
    IReviewManager CreateManager();
}

public interface IReviewManager
{
    ReviewOperation RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(object reviewInfo);
}

/// <summary>Asks a player who has got some way into the game for a review, until that has once worked.</summary>
public static class ReviewPrompt
{
    /// <summary>
    /// The comparison with this is strict, so level 4 is the first that qualifies.
    /// </summary>
    private const int _lastLevelWithoutPrompt = 3;
    private const int _maxTokenWaits = 10;
    private const float _tokenWaitSeconds = 0.1f;

    private static int _maxUnlockedLevel;
    private static IReviewManager? _reviewManager;
    private static object? _reviewInfo;

    public static bool ShouldRequestReview() => !GameSaveData.reviewRequested && _maxUnlockedLevel > _lastLevelWithoutPrompt;

    /// <summary>Called as a level is cleared, so that the flow is ready by the time the player leaves it.</summary>
    public static void PrepareReviewPrompt(int maxUnlockedLevel)
    {
        _maxUnlockedLevel = maxUnlockedLevel;
        if (ShouldRequestReview() && Host.current.FindService<IReviewService>() is { } service)
            CoroutineHelper.StartCoroutineOnInstance(DoPrepareReviewPrompt(service));
    }

    public static void ShowReviewPrompt()
    {
        if (ShouldRequestReview())
            CoroutineHelper.StartCoroutineOnInstance(DoShowReviewPrompt());
    }

    [ConsoleCommand("showReviewPrompt")]
    public static IConsoleCommandInvoker GetShowReviewPrompt(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(ShowReviewPrompt);

    /// <summary>
    /// With the level back at 0, ShouldRequestReview stays false until PrepareReviewPrompt is
    /// called again.
    /// </summary>
    [StartupHook(StartupStage.BeforeFirstScene)]
    public static void Initialize()
    {
        _maxUnlockedLevel = 0;
        DropFlow();
    }

    private static IEnumerator DoPrepareReviewPrompt(IReviewService service)
    {
        // Set before the wait for the request, so that DoShowReviewPrompt can tell a running
        // request, worth waiting for, from none.
        _reviewManager = service.CreateManager();
        var request = _reviewManager.RequestReviewFlow();
        while (!request.isDone)
            yield return null;

        // A failure clears the manager, which makes a waiting DoShowReviewPrompt give up at its
        // next check.
        if (Succeeded(request))
            _reviewInfo = request.result;
        else
            _reviewManager = null;
    }

    private static IEnumerator DoShowReviewPrompt()
    {
        // Ten waits of 0.1 seconds give the token about one second to arrive. The fields are read
        // afresh each time, because the preparing coroutine may change them in between.
        for (var wait = 0; wait < _maxTokenWaits; wait++)
        {
            if (_reviewManager is null)
                yield break;
            if (_reviewInfo is not null)
                break;
            yield return _tokenWaitSeconds;
        }

        // A token that arrives during the last wait still passes here and is launched.
        if (_reviewManager is null || _reviewInfo is null)
        {
            DropFlow();
            yield break;
        }

        var launch = _reviewManager.LaunchReviewFlow(_reviewInfo);
        while (!launch.isDone)
            yield return null;

        // After a failed launch the token is kept and reviewRequested stays false, so a later
        // ShowReviewPrompt can try again.
        if (Succeeded(launch))
        {
            DropFlow();
            GameSaveData.reviewRequested = true;
        }
    }

    private static bool Succeeded(ReviewOperation operation)
    {
        if (operation.error != ReviewErrorCode.NoError)
            Log.Info(operation.error.ToString());
        return operation.error == ReviewErrorCode.NoError;
    }

    private static void DropFlow() => (_reviewManager, _reviewInfo) = (null, null);
}
