namespace Game;

/// <summary>A data asset that conversion writes to an entity, as a catalogue singleton.</summary>
public abstract class CollectionAuthoring : Asset
{
    public abstract void Convert(Entity entity, Conversion conversion);

    /// <summary>Lists each distinct template once, in a buffer on an entity of its own.</summary>
    /// <returns>The templates in the buffer's order.</returns>
    protected static List<SceneTemplate?> ConvertTemplateTable<TElement>(
        Conversion conversion, IEnumerable<SceneTemplate?> templates, Func<Entity, TElement> toElement)
        where TElement : struct, IBufferElement
    {
        var table = templates.Distinct().ToList();
        var buffer = conversion.world.AddBuffer<TElement>(conversion.world.Create());
        foreach (var template in table)
            buffer.Add(toElement(conversion.GetTemplate(template)));
        return table;
    }
}
