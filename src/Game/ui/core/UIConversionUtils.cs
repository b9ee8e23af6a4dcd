namespace Game.UI;

/// <summary>Converts the descendants of its object, which the engine's own conversion leaves out.</summary>
public sealed class ConvertUIChildren : Authoring
{
    public override void Convert(Entity entity, Conversion conversion)
    {
        UIConversionUtils.ConvertUIHeirarchy(sceneObject, conversion);

        // Only now have the lists made their items.
        ElementCheck.CheckCommandLines(sceneObject);
    }
}

/// <summary>
/// A behaviour that systems reach through its element's entity. Having one is enough to make an object an element.
/// </summary>
public abstract class ElementBehaviour<TSelf> : Authoring where TSelf : ElementBehaviour<TSelf>
{
    public override void Convert(Entity entity, Conversion conversion) => conversion.Add(entity, (TSelf)this);
}

/// <summary>Gives each interface object that has an authoring an entity, through which systems drive it.</summary>
public static class UIConversionUtils
{
    public static void ConvertUIHeirarchy(SceneObject root, Conversion conversion, List<Entity>? created = null) =>
        ConvertUIHeirarchy(root, root, conversion, created);

    /// <summary>
    /// Converts the descendants of <paramref name="root"/>, parents first, into entities that go with the owner's.
    /// </summary>
    public static void ConvertUIHeirarchy(
        SceneObject owner, SceneObject root, Conversion conversion, List<Entity>? created = null)
    {
        // Listed beforehand, because a list adds its items as it converts and converts them itself.
        foreach (var descendant in root.SelfAndDescendants().Skip(1).ToList())
        {
            if (ConvertSceneObject(owner, descendant, conversion, out var entity))
                created?.Add(entity);
        }
    }

    /// <summary>False for an object without authorings, which needs no entity.</summary>
    public static bool ConvertSceneObject(SceneObject owner, SceneObject sceneObject, Conversion conversion, out Entity entity)
    {
        entity = Entity.none;
        if (sceneObject.Find<Authoring>() is null)
            return false;

        var element = entity = conversion.CreateAdditionalEntity(owner);
        conversion.Add(element, new SceneObjectReference(sceneObject));
        Attach<LayoutRect>();
        Attach<Canvas>();
        Attach<Image>();
        Attach<Label>();
        Attach<Button>();
        Attach<ScrollView>();
        Attach<AnimateVisibleCanvas>();
        Attach<AnimateVisibleSceneObject>();
        Attach<MeshGraphic>();
        conversion.Author(sceneObject, element);
        ElementCheck.CheckCondition(conversion.world, element);
        return true;

        void Attach<T>() where T : Behaviour
        {
            if (sceneObject.Find<T>() is { } behaviour)
                conversion.Add(element, behaviour);
        }
    }
}
