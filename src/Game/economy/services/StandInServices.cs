using Vantorel.Vibrations;

namespace Game;

/// <summary>A review flow that succeeds at once and leaves a line in the log.</summary>
public sealed class StandInReviewService : IReviewService, IReviewManager
{
    public IReviewManager CreateManager() => this;

    public ReviewOperation RequestReviewFlow() => new() { isDone = true, result = this };

    public ReviewOperation LaunchReviewFlow(object reviewInfo)
    {
        Log.Info("Review stand-in: a phone would ask for a review now.");
        return new() { isDone = true };
    }
}

/// <summary>A vibrator that leaves a line in the log.</summary>
public sealed class StandInVibratorService : IVibratorService
{
    public string operatingSystem => "Stand-in / API-026";

    public void Vibrate(long milliseconds) => Log.Info($"Vibrator stand-in: {milliseconds} ms.");

    public void Vibrate(VibrationEffect effect) => Log.Info($"Vibrator stand-in: {string.Join(", ", effect.pattern)} ms.");

    public void Cancel() => Log.Info("Vibrator stand-in: cancelled.");
}
