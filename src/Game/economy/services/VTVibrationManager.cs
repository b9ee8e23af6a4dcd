/*
 * Passes vibrations to the vibrator given to SetUp, and does nothing when there is none. Calls
 * with a pattern or an amplitude become a VibrationEffect and go through Play, which requires SDK
 * version 26 or later; a plain duration and a cancellation go straight to the vibrator. The
 * version is read from the system's description of itself and kept until the next SetUp. The
 * haptic methods all lead to TriggerHaptics, which HapticsSupported stops, so they play nothing.
 */
using System.Globalization;

namespace Vantorel.Vibrations;

public enum HapticTypes { Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact, None }

/// <param name="pattern">Milliseconds for each segment. Without amplitudes they are off and on in turn, off first.</param>
/// <param name="amplitudes">0 to 255 for each segment.</param>
/// <param name="repeat">The segment to loop back to.</param>
public sealed record VibrationEffect(long[] pattern, int[]? amplitudes, int repeat = VibrationEffect.once)
{
    /// <summary>
    /// Lies below the first segment's index, 0, so it cannot be taken for a segment to loop back
    /// to.
    /// </summary>
    public const int once = -1;
}

public interface IVibratorService
{
    /// <summary>The system's description of itself, with its SDK version after the first hyphen.</summary>
    string operatingSystem { get; }

    void Vibrate(long milliseconds);

    void Vibrate(VibrationEffect effect);

    void Cancel();
}

/// <summary>The device's vibrator, and a pattern for each kind of haptic feedback.</summary>
public static class VTVibrationManager
{
    public const long lightDuration = 20, mediumDuration = 40, heavyDuration = 80;
    public const int lightAmplitude = 40, mediumAmplitude = 120, heavyAmplitude = 255;

    private const int _firstSdkWithEffects = 26;
    /// <summary>
    /// Kept apart from 0, which means read but not found, so that a description without a version
    /// is parsed only once.
    /// </summary>
    private const int _notRead = -1;

    private static IVibratorService? _vibrator;
    private static int _sdkVersion = _notRead;

    /// <summary>
    /// The version is forgotten along with the vibrator, since it came from the earlier one's
    /// description.
    /// </summary>
    public static void SetUp(IVibratorService? vibrator) => (_vibrator, _sdkVersion) = (vibrator, _notRead);

    /// <summary>0 when the system does not say.</summary>
    public static int AndroidSDKVersion()
    {
        if (_sdkVersion == _notRead)
        {
            // Takes at most three characters after the first hyphen. "API-29 (X)" gives "29 ",
            // which parses as 29 because a trailing space is allowed, while "API-9/X" gives "9/X",
            // which does not parse and counts as 0.
            var digits = _vibrator?.operatingSystem.Split('-', 2) is [_, var rest] ? rest[..Math.Min(3, rest.Length)] : "";
            _sdkVersion = int.TryParse(digits, CultureInfo.InvariantCulture, out var version) ? version : 0;
        }

        return _sdkVersion;
    }

    /// <summary>
    /// Needs no effect, so it works whatever the SDK version, unlike the overloads below.
    /// </summary>
    public static void AndroidVibrate(long milliseconds) => _vibrator?.Vibrate(milliseconds);

    public static void AndroidVibrate(long milliseconds, int amplitude) => Play(new([milliseconds], [amplitude]));

    /// <summary>
    /// With null for the amplitudes, the first number in the pattern is a pause, not a vibration.
    /// </summary>
    public static void AndroidVibrate(long[] pattern, int repeat) => Play(new(pattern, null, repeat));

    public static void AndroidVibrate(long[] pattern, int[] amplitudes, int repeat) => Play(new(pattern, amplitudes, repeat));

    public static void AndroidCancelVibrations() => _vibrator?.Cancel();

    /// <summary>A plain vibration motor is too coarse for feedback, so no device counts.</summary>
    public static bool HapticsSupported() => false;

    /// <summary>
    /// Selection and None have no pattern, so they would be passed over even if haptics were
    /// supported.
    /// </summary>
    public static void TriggerHaptics(HapticTypes type)
    {
        if (HapticsSupported() && EffectOf(type) is { } effect)
            Play(effect);
    }

    public static void SelectionHaptic() => TriggerHaptics(HapticTypes.Selection);

    public static void SuccessHaptic() => TriggerHaptics(HapticTypes.Success);

    public static void WarningHaptic() => TriggerHaptics(HapticTypes.Warning);

    public static void FailureHaptic() => TriggerHaptics(HapticTypes.Failure);

    public static void LightImpactHaptic() => TriggerHaptics(HapticTypes.LightImpact);

    public static void MediumImpactHaptic() => TriggerHaptics(HapticTypes.MediumImpact);

    public static void HeavyImpactHaptic() => TriggerHaptics(HapticTypes.HeavyImpact);

    /// <summary>
    /// The two arrays pair up by index and must stay equally long; each opens with an empty silent
    /// segment. Success is 20 ms at 40, a pause of 20 ms and 80 ms at 255, so 120 ms in all.
    /// </summary>
    private static VibrationEffect? EffectOf(HapticTypes type) => type switch
    {
        HapticTypes.LightImpact => new([0, lightDuration], [0, lightAmplitude]),
        HapticTypes.MediumImpact => new([0, mediumDuration], [0, mediumAmplitude]),
        HapticTypes.HeavyImpact => new([0, heavyDuration], [0, heavyAmplitude]),
        HapticTypes.Success => new([0, lightDuration, lightDuration, heavyDuration], [0, lightAmplitude, 0, heavyAmplitude]),
        HapticTypes.Warning => new([0, heavyDuration, lightDuration, mediumDuration], [0, heavyAmplitude, 0, mediumAmplitude]),
        HapticTypes.Failure => new(
            [0, mediumDuration, lightDuration, mediumDuration, lightDuration, heavyDuration, lightDuration, lightDuration],
            [0, mediumAmplitude, 0, mediumAmplitude, 0, heavyAmplitude, 0, lightAmplitude]),
        _ => null,
    };

    /// <summary>
    /// An unknown version counts as 0 and fails this test too. The effect is then dropped, with no
    /// plain vibration in its place.
    /// </summary>
    private static void Play(VibrationEffect effect)
    {
        if (AndroidSDKVersion() >= _firstSdkWithEffects)
            _vibrator?.Vibrate(effect);
    }
}
