using Game.UI;
using static Game.EasingFunctionType;

namespace Game.Scenes;

/// <summary>How elements come, go and idle. Entrances join the timelines of the nearest animated element above them.</summary>
public static class Motion
{
    private const float _leavingSeconds = 0.14f;

    /// <summary>Has it fade in and out when its condition changes, instead of switching.</summary>
    /// <param name="staysAwake">It hides by its canvas, so its behaviours go on running.</param>
    public static SceneObject Animated(this SceneObject element, bool staysAwake = false)
    {
        AnimateVisible animator = new AnimateVisibleSceneObject();
        if (staysAwake)
        {
            var order = (element.Find<Canvas>() ?? element.Add<Canvas>()).sortingOrder;
            animator = new AnimateVisibleCanvas { showCanvasOrder = order, hideCanvasOrder = order - 1 };
        }

        element.Animated(animator);
        animator.defaultVisible = true;
        animator.showAnimationDirector.timeline.Fade(element, TweenDirection.In, 0, 0.16f);
        animator.hideAnimationDirector.timeline.Fade(element, TweenDirection.Out, 0, _leavingSeconds);
        return element;
    }

    /// <summary>Gives it an animator of one's own, with two empty timelines.</summary>
    public static SceneObject Animated(this SceneObject element, AnimateVisible animator)
    {
        animator.showAnimationDirector = element.Add<TimelinePlayer>();
        animator.hideAnimationDirector = element.Add<TimelinePlayer>();
        return element.With(animator);
    }

    /// <summary>The timeline that plays when this element, or the nearest animated one above it, is shown.</summary>
    public static Timeline Entrance(this SceneObject element) => AnimatorOf(element).showAnimationDirector.timeline;

    /// <summary>The timeline that plays when this element, or the nearest animated one above it, is hidden.</summary>
    public static Timeline Exit(this SceneObject element) => AnimatorOf(element).hideAnimationDirector.timeline;

    /// <summary>Springs up to its size: from nothing when it comes late, else from a little smaller.</summary>
    public static SceneObject PopsIn(this SceneObject element, float delay = 0)
    {
        element.Entrance().Scale(element, delay > 0 ? 0 : 0.75f, TweenDirection.In, Easing.Out(Back), delay, 0.28f);
        return element;
    }

    public static SceneObject ShrinksAway(this SceneObject element)
    {
        element.Exit().Scale(element, 0.85f, TweenDirection.Out, Easing.In(Quadratic), 0, _leavingSeconds);
        return element;
    }

    public static SceneObject FadesIn(this SceneObject element, float delay)
    {
        element.Entrance().Fade(element, TweenDirection.In, delay, 0.2f);
        return element;
    }

    /// <summary>Comes from this far away and leaves the same way. Not for a child of a row, column or grid.</summary>
    public static SceneObject SlidesIn(this SceneObject element, float x, float y, float delay = 0)
    {
        element.Entrance().Move(element, new(x, y), TweenDirection.In, Easing.Out(Cubic), delay, 0.3f);
        element.Exit().Move(element, new(x, y), TweenDirection.Out, Easing.In(Quadratic), 0, _leavingSeconds);
        return element;
    }

    public static SceneObject Pulsing(this SceneObject element, float growth = 0.05f, float seconds = 1) =>
        element.With(new Pulse { duration = seconds / 2, minScale = 1, maxScale = 1 + growth });

    public static SceneObject Wiggling(this SceneObject element, float degrees = 6, float seconds = 1) =>
        element.With(new Wiggle { duration = seconds / 2, range = degrees });

    /// <summary>One turn clockwise in that time.</summary>
    public static SceneObject Spinning(this SceneObject element, float seconds) =>
        element.Looping(new Timeline().Turn(element, -360, TweenDirection.Out, default, 0, seconds));

    /// <summary>There and back in that time. Not for a child of a row, column or grid.</summary>
    public static SceneObject Bobbing(this SceneObject element, Vector2 offset, float seconds = 1)
    {
        var there = MoveAsset(offset, TweenDirection.Out, Easing.InOut(Sinusoidal));
        var back = MoveAsset(offset, TweenDirection.In, Easing.InOut(Sinusoidal));
        var track = new LayoutRectTweenTrack { binding = element.Get<LayoutRect>() };
        return element.Looping(
            new Timeline().Add(track.Add(new(there, 0, seconds / 2)).Add(new(back, seconds / 2, seconds / 2))));
    }

    public static SceneObject Looping(this SceneObject element, Timeline timeline) =>
        element.With(new TimelinePlayer { timeline = timeline, atEnd = TimelineEnd.Loop, playsOnEnable = true });

    /// <summary>From or to its least opacity.</summary>
    public static Timeline Fade(
        this Timeline timeline, SceneObject element, TweenDirection direction, float start, float seconds, float least = 0)
    {
        var tween = new FloatTweenBehaviour(least) { space = TweenSpace.Absolute, direction = direction };
        var group = element.Find<UIGroup>() ?? element.Add<UIGroup>();
        return timeline.AddClip(new UIGroupAlphaTweenTrack { binding = group }, new FloatTweenAsset(tween), start, seconds);
    }

    public static Timeline Scale(
        this Timeline timeline, SceneObject element, float scale, TweenDirection direction, Easing easing,
        float start, float seconds)
    {
        var tween = new Vector3TweenBehaviour(new(scale)) { space = TweenSpace.Absolute, direction = direction, easing = easing };
        var track = new TransformTweenTrack(TransformTweenType.Scale) { binding = element };
        return timeline.AddClip(track, new Vector3TweenAsset(tween), start, seconds);
    }

    /// <summary>A jolt in size that dies away.</summary>
    public static Timeline Jolt(this Timeline timeline, SceneObject element, float start, float scale = 1.5f) =>
        timeline.Scale(element, scale, TweenDirection.Out, Easing.Out(Punch), start, 0.7f);

    public static Timeline Turn(
        this Timeline timeline, SceneObject element, float degrees, TweenDirection direction, Easing easing,
        float start, float seconds)
    {
        var tween = new Vector3TweenBehaviour(new(0, 0, degrees)) { direction = direction, easing = easing };
        var track = new TransformTweenTrack(TransformTweenType.Rotation) { binding = element };
        return timeline.AddClip(track, new Vector3TweenAsset(tween), start, seconds);
    }

    public static Timeline Move(
        this Timeline timeline, SceneObject element, Vector2 offset, TweenDirection direction, Easing easing,
        float start, float seconds)
    {
        var track = new LayoutRectTweenTrack { binding = element.Get<LayoutRect>() };
        return timeline.AddClip(track, MoveAsset(offset, direction, easing), start, seconds);
    }

    /// <summary>Switches on, for that time only, an element that is off at rest.</summary>
    public static Timeline Shown(this Timeline timeline, SceneObject element, float start, float seconds) =>
        timeline.Add(new ActivationTrack { binding = element }.Add(new(new ActivationAsset(), start, seconds)));

    /// <summary>Adds a clip that holds both its ends. Clips that animate the same thing share a track.</summary>
    public static Timeline AddClip(this Timeline timeline, Track track, ClipAsset asset, float start, float seconds)
    {
        var shared = timeline.tracks.Find(other => other.binding == track.binding && other.GetType() == track.GetType() &&
            (other as TransformTweenTrack)?.type == (track as TransformTweenTrack)?.type);
        (shared ?? track).Add(new(asset, start, seconds) { holdsStart = true, holdsEnd = true });
        return shared is null ? timeline.Add(track) : timeline;
    }

    private static LayoutRectTweenAsset MoveAsset(Vector2 offset, TweenDirection direction, Easing easing) =>
        new(new() { anchoredPosition = new(offset, TweenSpace.Relative), direction = direction, easing = easing });

    private static AnimateVisible AnimatorOf(SceneObject element) =>
        element.FindAbove<AnimateVisible>()
            ?? throw new InvalidOperationException($"Nothing at or above {element.path} is animated.");
}
