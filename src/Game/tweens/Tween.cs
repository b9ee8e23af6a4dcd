namespace Game;

/// <summary>A change over time that is started from code and advanced once a frame until it is done.</summary>
public abstract class Tween
{
    private static List<Tween> _activeTweens = [];

    public bool active { get; private set; }

    /// <summary>Runs once the tween has finished by itself. Starting replaces whatever is subscribed.</summary>
    public event Action? completionHandler;

    /// <summary>Seconds since the last start, the delay included.</summary>
    protected float _currentTime { get; private set; }

    [StartupHook(StartupStage.BeforeFirstScene)]
    public static void Initialize()
    {
        _activeTweens = [];
        Host.current.scene.Add(new SceneObject("_tweenStatics") { survivesSceneChange = true }).Add<SceneListener>();
    }

    public void Stop()
    {
        _activeTweens.Remove(this);
        active = false;
    }

    /// <summary>A tween that is running starts over and keeps its place.</summary>
    protected void Start(Action? onCompleted)
    {
        (completionHandler, _currentTime) = (onCompleted, 0);
        if (!active)
            _activeTweens.Add(this);
        active = true;
    }

    /// <returns>Whether it has finished.</returns>
    protected abstract bool Update();

    private sealed class SceneListener : Behaviour
    {
        private readonly List<Action?> _dueHandlers = [];

        protected override void Update()
        {
            var (tweens, kept) = (_activeTweens, 0);
            for (var i = 0; i < tweens.Count; i++)
            {
                var tween = tweens[i];
                tween._currentTime += host.deltaTime;
                tween.active = !tween.Update();
                if (tween.active)
                    tweens[kept++] = tween;
                else
                    _dueHandlers.Add(tween.completionHandler);
            }

            // Handlers may start and stop tweens, so they run once the list and every flag are settled.
            tweens.RemoveRange(kept, tweens.Count - kept);
            foreach (var handler in _dueHandlers)
                handler?.Invoke();
            _dueHandlers.Clear();
        }
    }
}

public interface ITweenValues
{
    Easing easing { get; }

    /// <summary>In seconds, as is the delay.</summary>
    float duration { get; }

    float delay { get; }
}

public abstract class Tween<T> : Tween where T : struct, ITweenValues
{
    protected T _tweenValues { get; private set; }

    protected void Start(T values, Action? onCompleted)
    {
        _tweenValues = values;
        Start(onCompleted);
    }

    protected float GetNormalizedTime() =>
        _tweenValues.easing.Ease(Math.Clamp(_currentTime - _tweenValues.delay, 0, _tweenValues.duration), _tweenValues.duration);

    protected bool GetFinished() => _currentTime >= _tweenValues.duration + _tweenValues.delay;
}
