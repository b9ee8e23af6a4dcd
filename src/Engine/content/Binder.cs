/*
 * Turns YAML nodes into values of a requested type by reflection. `Read` deals with null first,
 * then tries plain values, references and collections, and at last creates an object and has
 * `Fill` set its members, which calls `Read` again for each one. References are resolved through
 * the content library, or around the owner for objects of the same template. Errors are raised at
 * the source of the node concerned.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Reads YAML into typed values, strictly and in the invariant culture.</summary>
/// <param name="content">Resolves ids and file names.</param>
/// <param name="owner">The object whose behaviour is being read, around which <c>./name</c> is looked for.</param>
internal sealed class Binder(ContentLibrary content, SceneObject? owner = null)
{
    private const string _objectPrefix = "./";
    private const string _parentObject = "..";

    /// <summary>
    /// Shared by all binders, so that a type's members need not be looked up again for each object.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Member>> _membersByType = new();
    private static readonly MethodInfo _load = typeof(ContentLibrary).GetMethod(nameof(ContentLibrary.Load))!;

    public T Read<T>(Node node) => (T)Read(typeof(T), node)!;

    public object? Read(Type type, Node node)
    {
        // Comes before the nullable type is unwrapped, because `ReadNothing` must still see
        // whether the type allows null.
        if (node is NullNode)
            return ReadNothing(type, node);

        type = Nullable.GetUnderlyingType(type) ?? type;
        // Each step returns null for a type that is not its own, so the order matters: an `Entity`
        // or an asset must be taken as a reference before `ReadObject` would treat it as a plain
        // mapping.
        return ReadValue(type, node) ?? ReadReference(type, node) ?? ReadCollection(type, node) ?? ReadObject(type, node.AsMap());
    }

    /// <summary>Sets the public members of an object, or of a boxed struct, from a mapping.</summary>
    public void Fill(object target, MapNode map)
    {
        // A struct must arrive boxed: the setters write into that box, and the caller reads the
        // result from it.
        var members = _membersByType.GetOrAdd(target.GetType(), FindMembers);
        foreach (var (name, field) in map.fields)
        {
            if (!members.TryGetValue(name, out var member))
            {
                var known = string.Join(", ", members.Keys);
                throw field.source.Error($"{target.GetType().Name} has no '{name}'; expected one of: {known}");
            }

            var value = Read(member.type, field.value);
            if (member.range is { } range && value is not null)
                CheckRange(name, range, Convert.ToDouble(value, CultureInfo.InvariantCulture), field.value.source);
            member.set(target, value);
        }

        foreach (var (name, member) in members)
        {
            // A required member fails both when it is left out and when it is written without a
            // value. This runs after the loop, so a misspelt name is reported as unknown rather
            // than as missing.
            if (member.isRequired && map[name] is null or NullNode)
                throw map.source.Error($"{target.GetType().Name} needs '{name}'");
        }
    }

    /// <summary>
    /// `Entity` is asked about first because it has its own value for nothing, `Entity.none`; other
    /// value types that are not nullable are refused.
    /// </summary>
    private static object? ReadNothing(Type type, Node node) =>
        type == typeof(Entity) ? Entity.none
        : !type.IsValueType || Nullable.GetUnderlyingType(type) is not null ? null
        : throw node.source.Error($"expected {type.Name}");

    // Compared in single precision, so that an authored 0.1 is within a bound of 0.1.
    private static void CheckRange(string name, InRangeAttribute range, double value, Source source)
    {
        if ((float)value < (float)range.min || (float)value > (float)range.max)
            throw source.Error(FormattableString.Invariant($"'{name}' is {(float)value}; expected {range.min} to {range.max}"));
    }

    /// <summary>
    /// The first match wins, so float and double stand before the primitives to get the stricter
    /// `ReadNumber`. A rotation is authored as three angles in degrees. Null means that the type is
    /// none of these.
    /// </summary>
    private object? ReadValue(Type type, Node node) => type switch
    {
        _ when type == typeof(string) => node.AsText(),
        _ when type == typeof(TextBlock) => new TextBlock(node.AsText(), node.source),
        _ when type == typeof(float) => (float)ReadNumber(node),
        _ when type == typeof(double) => ReadNumber(node),
        _ when type.IsPrimitive => ReadPrimitive(type, node),
        _ when type.IsEnum => ReadEnum(type, node),
        _ when type == typeof(Vector2) => new Vector2(ReadTuple<float>(node, 2)),
        _ when type == typeof(Vector3) => new Vector3(ReadTuple<float>(node, 3)),
        _ when type == typeof(Vector4) => new Vector4(ReadTuple<float>(node, 4)),
        _ when type == typeof(Quaternion) => Maths.EulerDegrees(Read<Vector3>(node)),
        _ when type == typeof(Int2) && ReadTuple<int>(node, 2) is var pair => new Int2(pair[0], pair[1]),
        _ when type == typeof(Color) => ReadColor(node),
        _ => null,
    };

    /// <summary>
    /// Must be finite in single precision even for a double: 1e39 parses but becomes infinity as a
    /// float, so it is refused, as is NaN.
    /// </summary>
    private static double ReadNumber(Node node) =>
        double.TryParse(node.AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && float.IsFinite((float)value)
            ? value
            : throw node.source.Error($"expected a number, not '{node.AsText()}'");

    private static object ReadPrimitive(Type type, Node node)
    {
        try
        {
            // For a byte, "1.5" raises `FormatException` and "300" `OverflowException`; both
            // become an error at the node.
            return Convert.ChangeType(node.AsText(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            var expected = type == typeof(bool) ? "true or false" : $"a value that fits {type.Name}";
            throw node.source.Error($"expected {expected}, not '{node.AsText()}'");
        }
    }

    private static object ReadEnum(Type type, Node node)
    {
        // A flags enum may be a list whose items are combined: values 1 and 4 give 5, and an empty
        // list gives 0.
        if (node is ListNode flags && type.IsDefined(typeof(FlagsAttribute)))
        {
            var bits = flags.items.Aggregate(0L, (set, flag) => set | Convert.ToInt64(ReadEnum(type, flag), null));
            return Enum.ToObject(type, bits);
        }

        // `IsDefined` matches exact names only, which keeps out numbers and comma-separated names
        // that `Enum.Parse` alone would accept.
        return Enum.IsDefined(type, node.AsText())
            ? Enum.Parse(type, node.AsText())
            : throw node.source.Error($"expected one of {string.Join(", ", Enum.GetNames(type))}, not '{node.AsText()}'");
    }

    private Color ReadColor(Node node) =>
        node is ListNode ? (Color)Read<Vector4>(node)
        : Color.TryParse(node.AsText(), out var color) ? color
        : throw node.source.Error("expected a colour, \"#RRGGBB\" or \"#RRGGBBAA\" in quotes, or [r, g, b, a]");

    private T[] ReadTuple<T>(Node node, int length) =>
        node is ListNode list && list.items.Count == length
            ? Read<T[]>(list)
            : throw node.source.Error($"expected {length} numbers in a list");

    private object? ReadReference(Type type, Node node)
    {
        if (type == typeof(Entity))
        {
            var text = node.AsText();
            // The object is looked up now, so that a wrong name fails here, but only its name is
            // kept. The result is a placeholder with a negative index, -1 for the first reference
            // and -2 for the second, which `ReferenceBehind` turns back into the reference.
            return content.PlaceholderFor(text == _parentObject || text.StartsWith(_objectPrefix, StringComparison.Ordinal)
                ? new(null, ReadSceneObject(node).name)
                : new(Read<SceneTemplate>(node), null));
        }

        if (type == typeof(SceneObject))
            return ReadSceneObject(node);
        if (type.IsAssignableTo(typeof(Behaviour)))
        {
            // Takes the object's first behaviour of this type or of one derived from it.
            return ReadSceneObject(node).behaviours.FirstOrDefault(type.IsInstanceOfType)
                ?? throw node.source.Error($"'{node.AsText()}' has no {type.Name}");
        }

        // A mapping is an asset written out in place; anything else is read as an id.
        if (type.IsAssignableTo(typeof(Asset)))
            return node is MapNode inline ? content.ReadInline(type, inline) : content.Get(type, node.AsText(), node.source);
        return IsLoadable(type) ? ReadFile(type, node) : null;
    }

    private static bool IsLoadable(Type type) =>
        type.GetInterfaces().Any(each => each.IsGenericType && each.GetGenericTypeDefinition() == typeof(ILoadable<>));

    private SceneObject ReadSceneObject(Node node)
    {
        var text = node.AsText();
        // Without a parent, `..` falls through to the error below, as it does not start with `./`.
        if (text == _parentObject && owner?.parent is { } parent)
            return parent;

        var namesObject = text.StartsWith(_objectPrefix, StringComparison.Ordinal);
        return (namesObject ? owner?.FindNearest(text[_objectPrefix.Length..]) : null)
            ?? throw node.source.Error($"expected ./name of an object in this template, not '{text}'");
    }

    private object ReadFile(Type type, Node node)
    {
        var name = node.AsText();
        try
        {
            // Unwrapped exceptions let the catch below see a `ContentException` itself, which it
            // raises again at the place in the YAML that names the file.
            return _load.MakeGenericMethod(type).Invoke(content, BindingFlags.DoNotWrapExceptions, null, [name], null)!;
        }
        catch (ContentException error)
        {
            throw node.source.Error(error.Message);
        }
    }

    private object? ReadCollection(Type type, Node node)
    {
        // Arrays come first because they are an `IList` too, yet have no generic arguments for the
        // next step to use.
        if (type.IsArray)
        {
            var items = node.AsList().items;
            var array = Array.CreateInstanceFromArrayType(type, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(Read(type.GetElementType()!, items[i]), i);
            return array;
        }

        // Reads the items as an array and hands it to the constructor, so a `List<int>` is made
        // from an `int[]`.
        if (type.IsAssignableTo(typeof(IList)))
            return Activator.CreateInstance(type, Read(type.GenericTypeArguments[0].MakeArrayType(), node));
        if (!type.IsAssignableTo(typeof(IDictionary)))
            return null;

        var table = (IDictionary)Activator.CreateInstance(type)!;
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        // Each key is wrapped in a text node, so that it can be read as any type that text can
        // give, such as an enum or a number.
        foreach (var (key, field) in node.AsMap().fields)
            table[Read(keyType, new TextNode(field.source, key))!] = Read(valueType, field.value);
        return table;
    }

    private object ReadObject(Type type, MapNode map)
    {
        // Reflection does not enforce `required`, which leaves that check to `Fill`.
        var value = Activator.CreateInstance(type)!;
        Fill(value, map);
        return value;
    }

    private static Dictionary<string, Member> FindMembers(Type type)
    {
        const BindingFlags open = BindingFlags.Instance | BindingFlags.Public;
        // Readonly fields, indexers and properties without a public setter are left out, so YAML
        // that names one is told that it is unknown. Init-only properties do count, as reflection
        // can call their setters.
        var fields = type.GetFields(open)
            .Where(field => !field.IsInitOnly)
            .Select(field => new Member(field, field.FieldType, field.SetValue));
        var properties = type.GetProperties(open)
            .Where(property => property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
            .Select(property => new Member(property, property.PropertyType, property.SetValue));
        return fields.Concat(properties).ToDictionary(member => member.info.Name);
    }

    private sealed record Member(MemberInfo info, Type type, Action<object, object?> set)
    {
        /// <summary>
        /// The compiler puts this attribute on members declared `required`.
        /// </summary>
        public readonly bool isRequired = info.IsDefined(typeof(RequiredMemberAttribute));
        public readonly InRangeAttribute? range = info.GetCustomAttribute<InRangeAttribute>();
    }
}
