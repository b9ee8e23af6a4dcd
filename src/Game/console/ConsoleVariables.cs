using System.Globalization;
using System.Reflection;

namespace Game;

/// <summary>Marks a static property that a line made of this name and one value sets.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ConsoleVariableAttribute(string consoleVariableName) : Attribute
{
    public string consoleVariableName { get; } = consoleVariableName;
}

/// <summary>Marks the <see cref="IConsoleVariableReference"/> that binds properties of this type.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ConsoleVariableReferenceAttribute(Type variableType) : Attribute
{
    public Type variableType { get; } = variableType;
}

/// <summary>Marks a reference type's static method that takes a property and returns a reference bound to it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ConsoleVariableReferenceFactoryMethodAttribute : Attribute;

public interface IConsoleVariableReference
{
    /// <summary>False, with the variable left as it was, when the text does not parse.</summary>
    bool SetVariableValue(string input);

    string GetVariableValue();

    /// <summary>An invoker that does nothing when the text does not parse.</summary>
    IConsoleCommandInvoker CreateInvoker(string input);
}

public abstract class ConsoleVariableReference<T>(PropertyInfo property) : IConsoleVariableReference
{
    private readonly Action<T> _setMethod = property.SetMethod!.CreateDelegate<Action<T>>();
    private readonly Func<T> _getMethod = property.GetMethod!.CreateDelegate<Func<T>>();

    public bool SetVariableValue(string input)
    {
        var parses = TryParse(input, out var value);
        if (parses)
            _setMethod(value);
        return parses;
    }

    public string GetVariableValue() => Format(_getMethod());

    public IConsoleCommandInvoker CreateInvoker(string input) =>
        TryParse(input, out var value) ? ConsoleCommandInvoker.Of(_setMethod, value) : new ConsoleCommandInvoker(null);

    protected abstract bool TryParse(string input, out T value);

    protected virtual string Format(T value) => $"{value}";
}

[ConsoleVariableReference(typeof(int))]
public sealed class ConsoleVariableIntReference(PropertyInfo property) : ConsoleVariableReference<int>(property)
{
    [ConsoleVariableReferenceFactoryMethod]
    public static IConsoleVariableReference Create(PropertyInfo property) => new ConsoleVariableIntReference(property);

    protected override bool TryParse(string input, out int value) => ConsoleArguments.TryParseInt(input, out value);

    /// <summary>As it is typed, whatever the locale's minus sign.</summary>
    protected override string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}

[ConsoleVariableReference(typeof(float))]
public sealed class ConsoleVariableFloatReference(PropertyInfo property) : ConsoleVariableReference<float>(property)
{
    [ConsoleVariableReferenceFactoryMethod]
    public static IConsoleVariableReference Create(PropertyInfo property) => new ConsoleVariableFloatReference(property);

    protected override bool TryParse(string input, out float value) =>
        float.TryParse(input, CultureInfo.CurrentCulture, out value);
}

[ConsoleVariableReference(typeof(string))]
public sealed class ConsoleVariableStringReference(PropertyInfo property) : ConsoleVariableReference<string>(property)
{
    [ConsoleVariableReferenceFactoryMethod]
    public static IConsoleVariableReference Create(PropertyInfo property) => new ConsoleVariableStringReference(property);

    protected override bool TryParse(string input, out string value)
    {
        value = input;
        return true;
    }
}
