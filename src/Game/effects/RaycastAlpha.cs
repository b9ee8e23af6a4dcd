namespace Game;

/// <summary>Lets fingers through the image beside it wherever that is not fully opaque.</summary>
public sealed class RaycastAlpha : Behaviour
{
    protected override void OnStart() => sceneObject.Get<Image>().alphaHitThreshold = 1;
}
