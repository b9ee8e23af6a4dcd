namespace Game.UI;

/// <summary>Refuses an element that would flicker or never hide, as it is converted.</summary>
internal static class ElementCheck
{
    public static void Run(World world, Entity element)
    {
        var conditions = world.TypesOf(element).Where(type => type.IsAssignableTo(typeof(ICondition))).Select(type => type.Name).ToList();
        if (conditions.Count > 1)
            throw Error($"it follows {string.Join(" and ", conditions.Order())}; expected one condition, so nest elements to combine two");
        if (conditions is [var condition] && !UIDisabledUpdateSystem.CanHide(world, element))
            throw Error($"it follows {condition}; expected a receiver, and the object that the receiver switches");

        ContentException Error(string message) => new Source(world.Get<SceneObjectReference>(element).value.path, 0).Error(message);
    }
}
