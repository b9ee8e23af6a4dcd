using Game.UI;

namespace Game.Scenes;

/// <summary>Connects elements to the game: conditions, bindings and command lines.</summary>
public static class Wiring
{
    /// <summary>Binds a label, or a widget's <see cref="Widgets.Value"/>.</summary>
    public static SceneObject Shows<TBinding>(this SceneObject widget, TBinding binding = default) where TBinding : struct, IComponent
    {
        widget.Value().sceneObject.Author(binding);
        return widget;
    }

    /// <summary>Binds an image, or a bar's <see cref="Widgets.Fill"/>.</summary>
    public static SceneObject Fills<TBinding>(this SceneObject widget, TBinding binding = default) where TBinding : struct, IComponent
    {
        widget.Fill().sceneObject.Author(binding);
        return widget;
    }

    /// <summary>Has a button run a command line.</summary>
    public static SceneObject Runs(this SceneObject button, string line) => button.With(new ConsoleCommandButton { input = line });

    /// <summary>Has a button call one of its screen's behaviours.</summary>
    public static SceneObject OnClick(this SceneObject button, Action action)
    {
        button.Get<Button>().clicked += action;
        return button;
    }
}
