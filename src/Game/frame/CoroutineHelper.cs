using System.Collections;

namespace Game;

/// <summary>Runs routines for code that has no scene object of its own. They stop when the scene changes.</summary>
public sealed class CoroutineHelper : SingletonSceneObject<CoroutineHelper>
{
    protected override bool _dontDestroyOnLoad => false;

    public static Routine StartCoroutineOnInstance(IEnumerator routine) => instance.StartRoutine(routine);

    public static void EndCoroutineOnInstance(IEnumerator routine) => instance.StopRoutine(routine);

    public static void EndCoroutineOnInstance(Routine handle) => handle.Stop();
}
