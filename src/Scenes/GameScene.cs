/*
 * Yields the scene's root objects one by one, so each is made only when the caller's enumeration
 * reaches it: the content templates first, then the session, and the interface last.
 */
namespace Game.Scenes;

/// <summary>The scene in which the menus and the levels both take place.</summary>
public static class GameScene
{
    public const string name = "Game";

    public static IEnumerable<SceneObject> Build(Host host)
    {
        yield return host.content.Get<SceneTemplate>("data_loader").Create();
        yield return host.content.Get<SceneTemplate>("asset_references").Create();
        yield return host.content.Get<SceneTemplate>("game_camera").Create();
        yield return host.content.Get<SceneTemplate>("menu_stage").Create();
        yield return new SceneObject("session").Add<SessionManager>().sceneObject;
        // Store installs go without the debug level picker.
        if (!host.setup.isStoreInstall)
            yield return new SceneObject("level picker").Add<LevelDebugGUI>().sceneObject;
        yield return Interface.Build();
    }
}
