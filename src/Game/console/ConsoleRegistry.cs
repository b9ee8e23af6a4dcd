/*
 * Builds the console's name tables by reflection over the static members of the given types. The
 * constructor first collects commands and the factories that bind variables, then uses those
 * factories to bind the marked properties. The help text comes last, as it lists the keys of both
 * tables. Problems with a method's signature are reported through Console.Warn and the entry is
 * left out, while a repeated name throws from Add.
 */
using System.Reflection;
using CommandFactory = System.Func<Game.ConsoleArguments, Game.IConsoleCommandInvoker>;
using ReferenceFactory = System.Func<System.Reflection.PropertyInfo, Game.IConsoleVariableReference>;

namespace Game;

/// <summary>The commands and variables that a list of types declares. A name declared twice is an error.</summary>
internal sealed class ConsoleRegistry
{
    public readonly OrderedDictionary<string, CommandFactory> commands = [];
    public readonly OrderedDictionary<string, IConsoleVariableReference> variables = [];
    public readonly string helpString;

    /// <summary>
    /// Keyed by the type of property that a factory binds. The first pass fills it and the second
    /// reads it.
    /// </summary>
    private readonly Dictionary<Type, ReferenceFactory> _referenceFactories = [];

    public ConsoleRegistry(List<Type> types)
    {
        foreach (var type in types)
        {
            var methods = type.GetMethods(BootstrapMethodAttribute.ownStaticMembers);
            AddReferenceTypeConstructor(type, methods);
            AddConsoleCommandMethods(methods);
        }

        // Needs its own pass: a property may sit in a type listed before the reference class that
        // binds it.
        foreach (var property in types.SelectMany(type => type.GetProperties(BootstrapMethodAttribute.ownStaticMembers)))
        {
            // The lookup is by exact type: an int property needs a reference marked typeof(int).
            // Without a match the property is not registered.
            if (property.GetCustomAttribute<ConsoleVariableAttribute>() is { } variable
                && _referenceFactories.TryGetValue(property.PropertyType, out var createReference))
                variables.Add(variable.consoleVariableName, createReference(property));
        }

        helpString = BuildHelpString();
    }

    /// <summary>In the order of registration, commands first.</summary>
    public IEnumerable<string> names => commands.Keys.Concat(variables.Keys);

    /// <summary>
    /// Gives null when the signature does not fit. Binding accepts a method that returns a class
    /// implementing the interface, but not one that returns a struct, so a command method must
    /// declare IConsoleCommandInvoker itself as its return type.
    /// </summary>
    private static TDelegate? As<TDelegate>(MethodInfo method) where TDelegate : Delegate =>
        (TDelegate?)Delegate.CreateDelegate(typeof(TDelegate), method, throwOnBindFailure: false);

    private void AddReferenceTypeConstructor(Type type, MethodInfo[] methods)
    {
        if (!type.IsAssignableTo(typeof(IConsoleVariableReference))
            || type.GetCustomAttribute<ConsoleVariableReferenceAttribute>() is not { } binds)
            return;

        var factory = methods
            .Where(method => method.IsDefined(typeof(ConsoleVariableReferenceFactoryMethodAttribute)))
            .Select(As<ReferenceFactory>)
            .FirstOrDefault(candidate => candidate is not null);
        // After this warning, properties of that type find no factory in the second pass.
        if (factory is null)
            Console.Warn($"Console Variable Reference {binds.variableType} has no factory method.");
        else
            _referenceFactories[binds.variableType] = factory;
    }

    private void AddConsoleCommandMethods(MethodInfo[] methods)
    {
        foreach (var method in methods)
        {
            if (method.GetCustomAttribute<ConsoleCommandAttribute>()?.consoleCommandName is not { } name)
                continue;

            // Only the factory is stored. It does not run here, so missing or unparsable arguments
            // cannot surface during registration.
            if (As<CommandFactory>(method) is { } factory)
                commands.Add(name, factory);
            else
                Console.Warn($"Command {name} has an invalid method type, not adding to command list.");
        }
    }

    /// <summary>
    /// Sorted by name for reading, unlike names, which keeps the order of registration.
    /// </summary>
    private string BuildHelpString() => string.Join('\n',
    [
        "------Variables------",
        .. variables.Keys.Order(BootstrapMethodAttribute.nameOrder),
        "",
        "------Commands------",
        .. commands.Keys.Order(BootstrapMethodAttribute.nameOrder),
    ]);
}
