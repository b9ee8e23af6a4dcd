/*
 * The first behaviour to wake registers itself in a static field of its own T, and a later one on
 * the same host destroys its scene object.
 */
namespace Game;

/// <summary>A behaviour of which at most one lives, made on first use.</summary>
public abstract class SingletonSceneObject<T> : Behaviour where T : SingletonSceneObject<T>, new()
{
    private static T? _instance;

    public static T instance => _instance ?? Host.current.scene.Add($"{typeof(T).FullName}Instance").Add<T>();

    protected abstract bool _dontDestroyOnLoad { get; }

    protected override void OnWake()
    {
        if (_instance is not null && _instance.host == host)
        {
            sceneObject.Destroy();
            return;
        }

        _instance = (T)this;
        sceneObject.survivesSceneChange = _dontDestroyOnLoad;
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not unregister the one in use.
        if (_instance == this)
            _instance = null;
    }
}
