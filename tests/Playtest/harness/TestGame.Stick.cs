namespace Game.Playtest;

// A finger on the real stick. Its events arrive with the next step.
public sealed partial class TestGame
{
    private const int _stickFinger = 7;

    /// <summary>Full deflection, in fractions of the screen.</summary>
    private static readonly Vector2 _stickReach = new Vector2(0.36f * 420) / Screen.nativeSize;

    private static readonly Vector2 _stickCenter = new(0.5f, 0.15f);

    /// <summary>Puts the finger down if it is not, and holds the stick at a deflection of at most 1.</summary>
    public void Steer(Vector2 deflection)
    {
        // A finger that was left down through the end of a level has lost the stick, and must take it anew.
        if (world.TryGetSingleton<UI.PlayerController>(out var stick) && stick is { isRunning: true, isHeld: false } &&
            host.input.fingers.Any(touch => touch.finger == _stickFinger))
            LiftFinger();

        // The input drops the beginning of a finger that is already down.
        host.input.FeedTouch(_stickFinger, TouchPhase.Began, _stickCenter);
        var offset = deflection / MathF.Max(1, deflection.Length()) * _stickReach;
        host.input.FeedTouch(_stickFinger, TouchPhase.Moved, _stickCenter + offset);
    }

    /// <summary>Lets go of the stick, which uses the equipment if it is charged.</summary>
    public void LiftFinger() => host.input.FeedTouch(_stickFinger, TouchPhase.Ended, _stickCenter);
}
