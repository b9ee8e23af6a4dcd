namespace Game.UI;

/// <summary>The main menu's tap area, which lies where the stick does in a level.</summary>
public sealed class ControllerMainMenu : TouchArea, IPointerHandler
{
    public required string clickConsoleCommand;
    public AudioSource? clickAudioSource;

    private IConsoleCommandInvoker? _clickCommandInvoker;

    public void OnPointerClick(PointerEvent pointer)
    {
        _clickCommandInvoker?.Invoke();
        clickAudioSource?.Play();
    }

    protected override void OnWake() => _clickCommandInvoker = Console.CreateInvoker(clickConsoleCommand);
}
