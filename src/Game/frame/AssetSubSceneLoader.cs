using System.Collections;

namespace Game;

/// <summary>Has the data scene converted in the background. Its entities stay whatever scene is loaded later.</summary>
public sealed class AssetSubSceneLoader : Behaviour
{
    public required SceneTemplate subScene;

    protected override void OnWake()
    {
        sceneObject.survivesSceneChange = true;
        StartRoutine(Load());
    }

    // The first frame is shown before the work begins.
    private IEnumerator Load()
    {
        yield return null;
        host.conversion.Convert(subScene.Create(), withDescendants: true);
    }
}
