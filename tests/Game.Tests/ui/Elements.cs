/*
 * Builds a one-element scene for a test and returns it after its first frame. The public helpers
 * all end in Element, which puts the element under a converting root, adds the root to the scene
 * and steps the game once. Following authors a condition with its receiver, while Text and Fill go
 * through Bound to author a tag and add a graphic.
 */
namespace Game.Tests;

/// <summary>Bare elements, off screen, for testing one condition or binding.</summary>
internal static class Elements
{
    /// <summary>An element that is active while the condition shows it.</summary>
    public static SceneObject Following<TCondition>(this TestGame game, Action<SceneObject>? author = null)
        where TCondition : struct, ICondition => game.Element(element =>
    {
        element.Author<TCondition>().Author<UIDisabledReceiverSceneObject>();
        author?.Invoke(element);
    });

    public static Label Text<TTag>(this TestGame game, TTag tag = default, Action<SceneObject>? author = null)
        where TTag : struct, IComponent => game.Bound<Label, TTag>(tag, author);

    public static Image Fill<TTag>(this TestGame game, Action<SceneObject>? author = null)
        where TTag : struct, IComponent => game.Bound<Image, TTag>(default, author);

    /// <summary>Converts it and runs the frame that first sees it.</summary>
    public static SceneObject Element(this TestGame game, Action<SceneObject> build)
    {
        var root = new SceneObject("fixture");
        root.Add<ConvertToEntity>();
        root.Add<ConvertUIChildren>();
        var element = root.AddChild("element");
        element.Add<LayoutRect>();
        // The build callback runs before the root joins the scene, so the whole element is
        // authored when the step comes.
        build(element);
        game.host.scene.Add(root);
        game.Step();
        return element;
    }

    private static TGraphic Bound<TGraphic, TTag>(this TestGame game, TTag tag, Action<SceneObject>? author)
        where TGraphic : Graphic, new() where TTag : struct, IComponent => game.Element(element =>
    {
        element.Author(tag).Add<TGraphic>();
        // Runs after the graphic is added, so the callback can reach it.
        author?.Invoke(element);
    }).Get<TGraphic>();
}
