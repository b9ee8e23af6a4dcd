namespace Game.UI;

/// <summary>An unseen part of the main menu that runs a command when it is tapped.</summary>
public sealed class ControllerMainMenu : TouchArea, IPointerHandler, IRunsCommands
{
    public required string clickConsoleCommand;
    public AudioSource? clickAudioSource;

    private IConsoleCommandInvoker? _clickCommandInvoker;

    public IEnumerable<string> commandLines => [clickConsoleCommand];

    public void OnPointerClick(PointerEvent pointer)
    {
        _clickCommandInvoker?.Invoke();
        clickAudioSource?.Play();
    }

    protected override void OnWake() => _clickCommandInvoker = Console.CreateInvoker(clickConsoleCommand);
}
