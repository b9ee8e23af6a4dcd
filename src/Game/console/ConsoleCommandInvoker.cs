/*
 * Binds a delegate to the argument values it will receive, so that a command line is parsed once
 * and can then be run without its text. There is one struct for each parameter count from none to
 * seven, and its Invoke passes on the values captured at construction. Callers hold them as
 * IConsoleCommandInvoker, which is also what the Of helpers return, so code that runs a command
 * need not know its parameter types.
 */
namespace Game;

/// <summary>A command line that has been parsed and bound, ready to be run any number of times.</summary>
public interface IConsoleCommandInvoker
{
    /// <summary>
    /// Repeatable: the arguments stay those given at construction, while state that the delegate
    /// reads for itself is read afresh.
    /// </summary>
    void Invoke();
}

/// <summary>An action without arguments, or without even an action. <c>Of</c> makes any member of the family.</summary>
public readonly struct ConsoleCommandInvoker(Action? invokeMethod) : IConsoleCommandInvoker
{
    /// <summary>
    /// Does nothing without a delegate. ConsoleVariableReference.CreateInvoker relies on this when
    /// it returns an invoker for text that does not parse.
    /// </summary>
    public void Invoke() => invokeMethod?.Invoke();

    public static IConsoleCommandInvoker Of(Action action) => new ConsoleCommandInvoker(action);

    /// <summary>
    /// The type argument is inferred: an Action&lt;int&gt; setter with the value 16 gives an
    /// invoker that sets 16 on each Invoke.
    /// </summary>
    public static IConsoleCommandInvoker Of<T1>(Action<T1> action, T1 param0) => new ConsoleCommandInvoker<T1>(action, param0);

    public static IConsoleCommandInvoker Of<T1, T2>(Action<T1, T2> action, T1 param0, T2 param1) =>
        new ConsoleCommandInvoker<T1, T2>(action, param0, param1);

    public static IConsoleCommandInvoker Of<T1, T2, T3>(Action<T1, T2, T3> action, T1 param0, T2 param1, T3 param2) =>
        new ConsoleCommandInvoker<T1, T2, T3>(action, param0, param1, param2);
}

public readonly struct ConsoleCommandInvoker<T1>(Action<T1>? invokeMethod, T1 param0) : IConsoleCommandInvoker
{
    public void Invoke() => invokeMethod?.Invoke(param0);
}

public readonly struct ConsoleCommandInvoker<T1, T2>(Action<T1, T2>? invokeMethod, T1 param0, T2 param1)
    : IConsoleCommandInvoker
{
    public void Invoke() => invokeMethod?.Invoke(param0, param1);
}

public readonly struct ConsoleCommandInvoker<T1, T2, T3>(
    Action<T1, T2, T3>? invokeMethod, T1 param0, T2 param1, T3 param2) : IConsoleCommandInvoker
{
    public void Invoke() => invokeMethod?.Invoke(param0, param1, param2);
}

/// <summary>
/// Of stops at three parameters, so this struct and the larger ones are made through their
/// constructors.
/// </summary>
public readonly struct ConsoleCommandInvoker<T1, T2, T3, T4>(
    Action<T1, T2, T3, T4>? invokeMethod, T1 param0, T2 param1, T3 param2, T4 param3) : IConsoleCommandInvoker
{
    public void Invoke() => invokeMethod?.Invoke(param0, param1, param2, param3);
}

public readonly struct ConsoleCommandInvoker<T1, T2, T3, T4, T5>(
    Action<T1, T2, T3, T4, T5>? invokeMethod, T1 param0, T2 param1, T3 param2, T4 param3, T5 param4) : IConsoleCommandInvoker
{
    public void Invoke() => invokeMethod?.Invoke(param0, param1, param2, param3, param4);
}

public readonly struct ConsoleCommandInvoker<T1, T2, T3, T4, T5, T6>(
    Action<T1, T2, T3, T4, T5, T6>? invokeMethod,
    T1 param0, T2 param1, T3 param2, T4 param3, T5 param4, T6 param5) : IConsoleCommandInvoker
{
    public void Invoke() => invokeMethod?.Invoke(param0, param1, param2, param3, param4, param5);
}

public readonly struct ConsoleCommandInvoker<T1, T2, T3, T4, T5, T6, T7>(
    Action<T1, T2, T3, T4, T5, T6, T7>? invokeMethod,
    T1 param0, T2 param1, T3 param2, T4 param3, T5 param4, T6 param5, T7 param6) : IConsoleCommandInvoker
{
    public void Invoke() => invokeMethod?.Invoke(param0, param1, param2, param3, param4, param5, param6);
}
