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

    /// <summary>None for a command that the scene leaves empty.</summary>
    internal static IConsoleCommandInvoker? Prepare(string command, int index, string separator = " ") =>
        command == "" ? null : Console.CreateInvoker($"{command}{separator}{index}");
}
