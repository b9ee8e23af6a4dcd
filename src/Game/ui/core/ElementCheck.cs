namespace Game.UI;

/// <summary>Stops the start over a fault in a screen that would otherwise show only when a player got there.</summary>
internal static class ElementCheck
{
    /// <summary>Refuses an element that would flicker or never hide.</summary>
    public static void CheckCondition(World world, Entity element)
    {
        var sceneObject = world.Get<SceneObjectReference>(element).value;
        var conditions = world.TypesOf(element).Where(type => type.IsAssignableTo(typeof(ICondition)))
            .Select(type => type.Name).Order().ToList();
        var complaint = $"it follows {string.Join(" and ", conditions)}";
        if (conditions.Count > 1)
            throw Error(sceneObject, $"{complaint}; expected one condition, so nest elements to combine two");
        if (conditions.Count == 1 && !UIDisabledUpdateSystem.CanHide(world, element))
            throw Error(sceneObject, $"{complaint}; expected a receiver, and the object that the receiver switches");
    }

    /// <summary>Refuses a button, shown or hidden, that would do nothing.</summary>
    public static void CheckCommandLines(SceneObject root)
    {
        foreach (var sceneObject in root.SelfAndDescendants())
        foreach (var line in sceneObject.behaviours.OfType<IRunsCommands>().SelectMany(runner => runner.commandLines))
        {
            if (Console.CreateInvoker(line) is null)
                throw Error(sceneObject, $"it runs '{line}'; expected a command with the arguments that it takes");
        }
    }

    private static ContentException Error(SceneObject culprit, string message) => new Source(culprit.path, 0).Error(message);
}
