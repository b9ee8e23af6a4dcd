namespace Game.UI;

/// <summary>Plays one timeline as its object appears and another before it goes. Either can interrupt the other.</summary>
public abstract class AnimateVisible : Authoring
{
    public enum State { Showing, Shown, Hiding, Hidden }

    private State? _state;

    public TimelinePlayer showAnimationDirector { get; set; } = null!;
    public TimelinePlayer hideAnimationDirector { get; set; } = null!;
    public bool defaultVisible { get; set; }

    public State state => _state ?? (defaultVisible ? State.Shown : State.Hidden);
    public bool animating => state is State.Showing or State.Hiding;

    public virtual bool visible
    {
        get => state is State.Showing or State.Shown;
        set
        {
            if (value == visible)
                return;

            // The state changes first, so that the end of the interrupted animation finds nothing left to do.
            _state = value ? State.Showing : State.Hiding;
            (value ? hideAnimationDirector : showAnimationDirector).Stop();
            Enter(state);
            if (value)
                SetVisible(true);

            if (!sceneObject.activeInScene)
                Finish(state);
            else if (value)
                Play(showAnimationDirector, _showStartTime);
            else
                Play(hideAnimationDirector, _hideStartTime);
        }
    }

    protected virtual float _showStartTime => 0;
    protected virtual float _hideStartTime => 0;

    /// <summary>A kind that a system of its own drives puts itself on the entity here.</summary>
    public override void Convert(Entity entity, Conversion conversion) { }

    protected override void OnWake()
    {
        showAnimationDirector.stopped += OnShowAnimationDirectorStopped;
        hideAnimationDirector.stopped += OnHiddenAnimationDirectorStopped;
    }

    protected override void OnStart() => SetVisible(state != State.Hidden);

    protected virtual void OnStateChanged(State newState) { }

    protected abstract void SetVisible(bool shown);

    private static void Play(TimelinePlayer player, float from)
    {
        player.time = from;
        player.Play();
    }

    private void OnShowAnimationDirectorStopped() => Finish(State.Showing);

    private void OnHiddenAnimationDirectorStopped() => Finish(State.Hiding);

    private void Finish(State animation)
    {
        if (state != animation)
            return;

        Enter(visible ? State.Shown : State.Hidden);
        if (!visible)
            SetVisible(false);
    }

    private void Enter(State newState)
    {
        _state = newState;

        // A screen on its way out takes no second tap.
        sceneObject.Find<UIGroup>()?.interactable = visible;
        OnStateChanged(newState);
    }
}

/// <summary>Hides by switching its canvas off, and lets a screen that is leaving sink behind the one that arrives.</summary>
public sealed class AnimateVisibleCanvas : AnimateVisible
{
    public int showCanvasOrder { get; set; }
    public int hideCanvasOrder { get; set; }

    private Canvas _canvas => sceneObject.Get<Canvas>();

    protected override void OnStateChanged(State newState)
    {
        if (_canvas.overrideSorting)
            _canvas.sortingOrder = visible ? showCanvasOrder : hideCanvasOrder;
    }

    protected override void SetVisible(bool shown) => _canvas.enabled = shown;
}

/// <summary>Hides by deactivating its object.</summary>
public sealed class AnimateVisibleSceneObject : AnimateVisible
{
    protected override void SetVisible(bool shown) => sceneObject.active = shown;
}
