namespace Game;

/// <summary>Goes straight into the next level. Add it once the data has loaded.</summary>
public sealed class IntroTest : Behaviour
{
    protected override void OnStart() => Console.CreateInvoker("startLevel")?.Invoke();
}
