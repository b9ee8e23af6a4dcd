namespace Game;

/// <summary>
/// A behaviour whose taps run command lines. It lists them so that the start can refuse one that does not prepare.
/// </summary>
public interface IRunsCommands
{
    IEnumerable<string> commandLines { get; }
}

/// <summary>Runs a fixed command line when its object's button is tapped.</summary>
public sealed class ConsoleCommandButton : Behaviour, IRunsCommands
{
    public string input = "";

    private IConsoleCommandInvoker? _commandInvoker;

    public IEnumerable<string> commandLines => [input];

    protected override void OnWake()
    {
        _commandInvoker = Console.CreateInvoker(input);
        sceneObject.Get<Button>().clicked += () => _commandInvoker?.Invoke();
    }
}
