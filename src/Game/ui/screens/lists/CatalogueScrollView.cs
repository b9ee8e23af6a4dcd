namespace Game.UI;

/// <summary>A list with an item for each entry of a catalogue, made at conversion.</summary>
public abstract class CatalogueScrollView : Authoring
{
    public required SceneTemplate itemPrefab;
    public required LayoutRect itemsParent;

    /// <summary>Makes the next item, and tells each of its elements which entry it stands for.</summary>
    protected SceneObject AddItem<TIndex>(TIndex index, Conversion conversion) where TIndex : struct, IComponent
    {
        var item = itemsParent.sceneObject.AddChild(itemPrefab.Create());
        List<Entity> elements = [];
        UIConversionUtils.ConvertUIHeirarchy(sceneObject, item, conversion, elements);
        foreach (var element in elements)
            conversion.Add(element, index);
        return item;
    }
}

/// <summary>An item whose buttons run commands on its entry.</summary>
public abstract class CatalogueScrollViewItem : Behaviour, IRunsCommands
{
    private readonly List<string> _commandLines = [];

    public IEnumerable<string> commandLines => _commandLines;

    /// <summary>None for a command that the scene leaves empty.</summary>
    protected IConsoleCommandInvoker? Prepare(string command, int index, string separator = " ")
    {
        if (command == "")
            return null;

        var line = $"{command}{separator}{index}";
        _commandLines.Add(line);
        return Console.CreateInvoker(line);
    }
}
