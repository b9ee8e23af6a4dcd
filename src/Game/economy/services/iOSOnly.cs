namespace Game;

#pragma warning disable IDE1006 // The platform's own spelling.

/// <summary>Removes an object that belongs to a platform that this build is not for.</summary>
public sealed class iOSOnly : Behaviour
{
    protected override void OnWake() => sceneObject.Destroy();
}
