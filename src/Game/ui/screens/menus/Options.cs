namespace Game.UI;

/// <summary>A button for a setting that is on or off, and is kept in the preferences rather than in the save.</summary>
public abstract class SettingButton : Behaviour
{
    /// <summary>Shown while the setting is on.</summary>
    public required SceneObject check;

    protected void Store(string key, bool value)
    {
        host.preferences.SetInt(key, value ? 1 : 0);
        check.active = value;
    }
}

public sealed class SoundButton : SettingButton
{
    private const string _soundKey = "sound";

    private static bool _isOn => Host.current.preferences.GetInt(_soundKey, 1) != 0;

    [StartupHook(StartupStage.BeforeFirstScene)]
    public static void UpdateAudioListenerVolume() => UpdateAudioListenerVolume(_isOn);

    public static void UpdateAudioListenerVolume(bool sound) => Host.current.audio.masterVolume = sound ? 1 : 0;

    public void ToggleSound()
    {
        Store(_soundKey, !_isOn);
        UpdateAudioListenerVolume();
    }

    protected override void OnWake() => check.active = _isOn;
}

public sealed class HighResolutionButton : SettingButton
{
    private const string _highResolutionKey = "highResolution";

    private static bool _isOn => Host.current.preferences.GetInt(_highResolutionKey, 0) != 0;

    [StartupHook(StartupStage.BeforeFirstScene)]
    public static void UpdateHighResolution() => UpdateHighResolution(_isOn);

    public static void UpdateHighResolution(bool highResolution)
    {
        var divisor = highResolution ? 1 : 2;
        Host.current.screen.SetResolution(Screen.nativeSize.x / divisor, Screen.nativeSize.y / divisor);
    }

    public void ToggleHighResolution()
    {
        Store(_highResolutionKey, !_isOn);
        UpdateHighResolution();
    }

    protected override void OnWake() => check.active = _isOn;
}

public sealed class LinkButton : Behaviour
{
    public required string url;

    public void OnClick() => ExternalLink.Open(url);
}

/// <summary>There is no consent to manage, since nothing is sent anywhere: it shows and hides a notice that says so.</summary>
public sealed class PrivacyButton : Behaviour
{
    public required SceneObject notice;

    public void OnClick() => notice.active = !notice.active;

    protected override void OnDisable() => notice.active = false;
}

/// <summary>Notes that the question has been asked, which is what the tutorial waits for. The answer is not kept.</summary>
public sealed class NotificationPrompt : Behaviour
{
    public void AcceptNotifications() => GameSaveData.requestedCrateNotifications = true;

    public void DenyNotifications() => GameSaveData.requestedCrateNotifications = true;
}
