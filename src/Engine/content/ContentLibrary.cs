namespace Engine;

/// <summary>
/// All YAML entries, read and checked at once, and the files that they name. Nothing in it changes after loading, so one
/// library can serve one boot after another.
/// </summary>
/// <remarks>
/// A file is a list of entries. Each has an <c>id</c>; a <c>type</c> unless it is a <see cref="SceneTemplate"/>; a <c>parent</c>
/// if it inherits another's values; and <c>abstract: true</c> if it exists only to be inherited.
/// </remarks>
public sealed class ContentLibrary
{
    private readonly string _folder;
    private readonly ILookup<string, Type> _types;
    private readonly OrderedDictionary<string, MapNode> _entries = [];
    private readonly Dictionary<string, Asset> _assets = [];
    private readonly Queue<Asset> _unchecked = new();
    private readonly Dictionary<(Type, string), object> _files = [];
    private readonly List<EntityReference> _entityReferences = [];
    private bool _isLoaded;

    /// <param name="folder">Where models, sounds and other files are looked for.</param>
    /// <param name="types">The types that YAML may name, beside the engine's own.</param>
    /// <param name="documents">Each YAML file's name and text.</param>
    public ContentLibrary(string folder, IEnumerable<Type> types, IEnumerable<(string file, string text)> documents)
    {
        _folder = folder;
        _types = types.Union(typeof(Host).Assembly.GetTypes())
            .Where(type => type is { IsPublic: true, IsAbstract: false, IsGenericType: false })
            .ToLookup(type => type.Name);

        foreach (var entry in documents.SelectMany(document => Node.ParseEntries(document.file, document.text)))
        {
            var id = entry.AsMap()["id"]?.AsText() ?? throw entry.source.Error("an entry needs an 'id'");
            if (!_entries.TryAdd(id, entry.AsMap()))
                throw entry.source.Error($"the id '{id}' is taken by {_entries[id].source}");
        }

        foreach (var (id, entry) in _entries.Where(entry => !IsAbstract(entry.Value)))
            Get(typeof(Asset), id, entry.source);
        while (_unchecked.TryDequeue(out var asset))
            asset.Check(this);
        _isLoaded = true;
    }

    /// <summary>Reads every YAML file in and below the folder.</summary>
    public static ContentLibrary FromFolder(string folder, IEnumerable<Type> types)
    {
        if (!Directory.Exists(folder))
            throw new Source(folder, 0).Error("the content folder is missing");

        var documents = Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories)
            .Select(path => (
                file: "content/" + Path.GetRelativePath(folder, path).Replace('\\', '/'),
                text: File.ReadAllText(path)))
            .OrderBy(document => document.file, StringComparer.Ordinal);
        return new(folder, types, documents);
    }

    public T Get<T>(string id) where T : Asset => (T)Get(typeof(T), id, new("content", 0));

    /// <summary>The asset, or null when no asset of that kind has the id.</summary>
    public T? Find<T>(string id) where T : Asset => _assets.GetValueOrDefault(id) as T;

    /// <summary>In the order of their files' names, then as written.</summary>
    public IEnumerable<T> All<T>() where T : Asset => _entries.Keys.Select(Find<T>).OfType<T>();

    /// <summary>Reads a file's object on first use and keeps it.</summary>
    public T Load<T>(string name) where T : class, ILoadable<T>
    {
        if (!_files.TryGetValue((typeof(T), name), out var loaded))
            _files[(typeof(T), name)] = loaded = T.Load(this, name);
        return (T)loaded;
    }

    /// <summary>The full path of a file, which must exist, given its path below the content folder.</summary>
    public string PathOf(string file)
    {
        var path = Path.Combine(_folder, file);
        return File.Exists(path) ? path : throw new ContentException($"the file content/{file} is missing");
    }

    internal Asset Get(Type expected, string id, Source usedAt)
    {
        if (!_assets.TryGetValue(id, out var asset))
        {
            if (!_entries.TryGetValue(id, out var entry) || IsAbstract(entry))
                throw usedAt.Error($"expected the id of a {expected.Name}, but there is no '{id}'");
            asset = ReadAsset(typeof(SceneTemplate), id, entry);
        }

        return expected.IsInstanceOfType(asset)
            ? asset
            : throw usedAt.Error($"expected a {expected.Name}, but '{id}' is a {asset.GetType().Name}");
    }

    /// <summary>An asset that is written out where it is used, and so has no id.</summary>
    internal Asset ReadInline(Type expected, MapNode map)
    {
        var asset = ReadAsset(expected, null, map);
        return expected.IsInstanceOfType(asset) ? asset : throw map.source.Error($"expected a {expected.Name}");
    }

    /// <summary>The mapping laid over all that its ancestors give.</summary>
    internal MapNode Inherit(MapNode map, int depth = 0)
    {
        var own = map.Without("id", "parent", "abstract");
        if (map["parent"] is not { } parent)
            return own;
        if (!_entries.TryGetValue(parent.AsText(), out var inherited))
            throw parent.source.Error($"there is no '{parent.AsText()}' to inherit from");
        if (depth > _entries.Count)
            throw parent.source.Error($"'{parent.AsText()}' inherits from itself");
        return own.Over(Inherit(inherited, depth + 1));
    }

    internal Type FindType(string name, Source usedAt) => _types[name].ToList() switch
    {
        [var type] => type,
        [] => throw usedAt.Error($"there is no type named '{name}'"),
        _ => throw usedAt.Error($"several types are named '{name}'"),
    };

    /// <summary>What stands in an entity field until conversion makes the entity.</summary>
    internal Entity PlaceholderFor(EntityReference reference)
    {
        if (!_entityReferences.Contains(reference))
            _entityReferences.Add(reference);
        return new(~_entityReferences.IndexOf(reference), 0);
    }

    internal EntityReference ReferenceBehind(Entity placeholder) => _entityReferences[~placeholder.index];

    private bool IsAbstract(MapNode entry) => entry["abstract"] is { } flag && new Binder(this).Read<bool>(flag);

    private Asset ReadAsset(Type defaultType, string? id, MapNode entry)
    {
        var map = Inherit(entry);
        var type = map["type"] is { } name ? FindType(name.AsText(), name.source) : defaultType;
        if (type.IsAbstract || !type.IsAssignableTo(typeof(Asset)))
            throw entry.source.Error($"expected the 'type' of an asset, not {type.Name}");

        var asset = type == typeof(SceneTemplate) ? new SceneTemplate(this, map) : (Asset)Activator.CreateInstance(type)!;
        asset.id = id ?? type.Name;
        asset.source = entry.source;

        // Recorded before it is filled in, so that assets can refer to each other in a circle.
        if (id is not null)
            _assets[id] = asset;
        if (asset is not SceneTemplate)
            new Binder(this).Fill(asset, map.Without("type"));
        if (!_isLoaded)
            _unchecked.Enqueue(asset);
        return asset;
    }
}

/// <summary>What YAML put in an entity field: a template, or the name of an object in the same template.</summary>
internal readonly record struct EntityReference(SceneTemplate? template, string? objectName);
