using Game.UI;

namespace Game.Scenes;

/// <summary>Connects elements to the game: conditions, bindings and command lines.</summary>
public static class Wiring
{
    /// <summary>
    /// Shows it while a condition's tag says so. An element follows one condition: nest elements to combine two.
    /// </summary>
    /// <param name="initially">How it stands until the condition is first decided.</param>
    public static SceneObject ShownWhen<TCondition>(this SceneObject element, bool initially = false)
        where TCondition : struct, ICondition
    {
        var animator = element.Find<AnimateVisible>();
        animator?.defaultVisible = initially;
        if (animator is AnimateVisibleCanvas)
            element.Get<Canvas>().enabled = initially;
        else
            element.active = initially;

        element.Author<TCondition>();
        if (!initially)
            element.Author<UIDisabled>().Author<UIDisabledUpdateSystem.UIDisabledSystemState>();
        return animator is null
            ? element.Author<UIDisabledReceiverSceneObject>()
            : element.Author<UIDisabledReceiverAnimateVisible>();
    }

    /// <summary>Lets a button be used only while a condition's tag says so.</summary>
    public static SceneObject UsableWhen<TCondition>(this SceneObject button) where TCondition : struct, ICondition =>
        button.Author<TCondition>().Author<UIDisabledReceiverButton>();

    /// <summary>Binds a label, or a widget's <see cref="Widgets.Value"/>.</summary>
    public static SceneObject Shows<TBinding>(this SceneObject widget, TBinding binding = default)
        where TBinding : struct, IComponent
    {
        widget.Value().sceneObject.Author(binding);
        return widget;
    }

    /// <summary>Binds an image, or a bar's <see cref="Widgets.Fill"/>.</summary>
    public static SceneObject Fills<TBinding>(this SceneObject widget, TBinding binding = default)
        where TBinding : struct, IComponent
    {
        widget.Fill().sceneObject.Author(binding);
        return widget;
    }

    /// <summary>Has a button run a command line.</summary>
    public static SceneObject Runs(this SceneObject button, string line) =>
        button.With(new ConsoleCommandButton { input = line });

    /// <summary>Has a button call one of its screen's behaviours.</summary>
    public static SceneObject OnClick(this SceneObject button, Action action)
    {
        button.Get<Button>().clicked += action;
        return button;
    }
}
