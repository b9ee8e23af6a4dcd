/*
 * Parses YAML into nodes that carry their file and line, and merges mappings for inheritance.
 * ParseEntries opens the event stream and Read descends it recursively; the As methods then narrow
 * a node or throw an error that names its place. Over and Without return new mappings that share
 * child nodes with their operands, so changing a node in place would show in each mapping that
 * holds it.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Engine;

/// <summary>A piece of YAML that remembers where it was written, even after it has been inherited.</summary>
internal abstract record Node(Source source)
{
    /// <summary>The file's top-level list; an empty file has an empty one.</summary>
    public static List<Node> ParseEntries(string file, string text)
    {
        try
        {
            var parser = new Parser(new StringReader(text));
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                return [];

            var entries = Read(parser, file).AsList().items;
            parser.Consume<DocumentEnd>();
            parser.Consume<StreamEnd>();
            return entries;
        }
        catch (YamlException error)
        {
            throw new Source(file, (int)error.Start.Line).Error(error.Message);
        }
    }

    public MapNode AsMap() => this as MapNode ?? throw source.Error("expected a mapping, such as { name: value } or {}");

    public ListNode AsList() => this as ListNode ?? throw source.Error("expected a list, such as [a, b]");

    public string AsText() => (this as TextNode)?.text ?? throw source.Error("expected a single value");

    private static Node Read(Parser parser, string file)
    {
        // Taken before anything is consumed, since consuming moves Current on to the next event.
        var source = new Source(file, (int)parser.Current!.Start.Line);
        if (parser.TryConsume<Scalar>(out var scalar))
        {
            // Quotes matter: name: null gives a NullNode, but name: "null" gives a text.
            return scalar is { Style: ScalarStyle.Plain, Value: "~" or "null" }
                ? new NullNode(source)
                : new TextNode(source, scalar.Value);
        }

        if (parser.TryConsume<SequenceStart>(out _))
        {
            var list = new ListNode(source, []);
            while (!parser.TryConsume<SequenceEnd>(out _))
                list.items.Add(Read(parser, file));
            return list;
        }

        // With scalars and sequences handled, a node that does not open a mapping can only be an
        // alias.
        if (!parser.TryConsume<MappingStart>(out _))
            throw source.Error("aliases are not read; inherit with 'parent' instead");

        var map = new MapNode(source, []);
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = Read(parser, file);
            // The key is checked before its value is read, so a null, list or mapping as key fails
            // at its own line.
            if (!map.fields.TryAdd(key.AsText(), new(key.source, Read(parser, file))))
                throw key.source.Error($"'{key.AsText()}' is given twice");
        }

        return map;
    }
}

internal sealed record NullNode(Source source) : Node(source);

internal sealed record TextNode(Source source, string text) : Node(source);

internal sealed record ListNode(Source source, List<Node> items) : Node(source);

/// <summary>A mapping's value with the place of its key.</summary>
internal readonly record struct Field(Source source, Node value);

internal sealed record MapNode(Source source, OrderedDictionary<string, Field> fields) : Node(source)
{
    /// <summary>
    /// Null means that the key is absent; a key written with ~ gives a NullNode.
    /// </summary>
    public Node? this[string key] => fields.TryGetValue(key, out var field) ? field.value : null;

    public MapNode Without(params string[] keys) => new(source, new(fields.Where(field => !keys.Contains(field.Key))));

    /// <summary>Mappings merge key by key; anything else of this one replaces what is inherited.</summary>
    public MapNode Over(MapNode inherited)
    {
        var merged = new OrderedDictionary<string, Field>(inherited.fields);
        foreach (var (key, field) in fields)
        {
            // { b: { y: 2 } } over { a: 1, b: { x: 1 } } gives { a: 1, b: { x: 1, y: 2 } }. A
            // NullNode replaces too and stays in the result, so that a reader can still see what
            // was dropped.
            merged[key] = field.value is MapNode own && inherited[key] is MapNode under
                ? field with { value = own.Over(under) }
                : field;
        }

        return new(source, merged);
    }
}
