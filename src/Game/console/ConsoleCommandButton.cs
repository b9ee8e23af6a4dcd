namespace Game;

/// <summary>Runs a fixed command line when its object's button is tapped. A line that does not prepare does nothing.</summary>
public sealed class ConsoleCommandButton : Behaviour
{
    public string input = "";

    private IConsoleCommandInvoker? _commandInvoker;

    protected override void OnWake()
    {
        _commandInvoker = Console.CreateInvoker(input);
        sceneObject.Get<Button>().clicked += () => _commandInvoker?.Invoke();
    }
}
