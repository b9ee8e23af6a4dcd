/*
 * Checks that an animator blends its motions, sends their events and plays triggered clips, and
 * that a two-bone limb reaches for its goal. The constructor builds a figure whose clips each hold
 * the one bone still at a different point, so the bone's position alone tells the weights of the
 * blend. xUnit makes a new instance for each case; the animator tests then set parameters, step
 * the host and read the bone or the listener.
 */
namespace Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly Host _host = TestHost.Boot();
    private readonly Listener _listener = new();
    private readonly Animator _animator;
    private readonly SceneObject _bone;

    /// <summary>One bone, which each clip holds at a place of its own for a second.</summary>
    public AnimatorTests()
    {
        var model = new Model(
            "marker",
            [new("bone", -1, new(Vector3.Zero, Quaternion.Identity, Vector3.One), null, null)],
            [Holding("idle", Vector3.UnitY), Holding("ahead", Vector3.UnitZ), Holding("aside", Vector3.UnitX),
             Holding("wave", new(5))]);
        var figure = new SceneObject("figure");
        _bone = figure.Add(new ModelInstance { model = model, material = null! }).nodes[0];
        _animator = figure.Add(new Animator
        {
            horizontalParameter = "x",
            verticalParameter = "y",
            motions = [new() { clip = "idle" }, Run("ahead", Vector2.UnitY), Run("aside", Vector2.UnitX)],
        });
        // The animator is not handed the listener; it has to find it on its own object.
        figure.Add(_listener);
        _host.scene.Add(figure);

        // A single key at time 0 gives the same pose at every moment of the clip, so its phase
        // cannot disturb the expected positions.
        static ModelClip Holding(string name, Vector3 place) => new(name, 1, [new(0, new([0], [place]), null, null)]);
        static AnimatorMotion Run(string clip, Vector2 at) => new() { clip = clip, at = at, events = { [clip] = 0.26f } };
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// In 120 frames, two seconds, a one-second clip passes its event at 0.26 twice. With x 3 and y
    /// 1 the weights are shared as 3/4 and 1/4, and idle gets none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 0, "")]
    [InlineData(0, 0.75f, 0, 0.25f, 0.75f, "ahead ahead")]
    [InlineData(3, 1, 0.75f, 0, 0.25f, "aside aside")]
    public void Motions_blend_by_the_parameters_and_the_heaviest_sends_its_events(
        float x, float y, float aside, float idle, float ahead, string events)
    {
        _animator.SetFloat("x", x);
        _animator.SetFloat("y", y);

        _host.Step(120);

        Assert.Equal(new(aside, idle, ahead), _bone.localPosition);
        Assert.Equal(events, string.Join(' ', _listener.events));
    }

    [Fact]
    public void A_triggered_clip_fades_in_and_gives_way_to_the_motions_again()
    {
        _animator.SetTrigger("wave");
        _host.Step(2);
        Assert.InRange(_bone.localPosition.X, 0.5f, 2);
        _host.Step(30);
        Assert.Equal(new(5), _bone.localPosition);
        // By now 62 frames, 1.03 seconds, have run, so the one-second clip is over and its fade
        // out must be complete too.
        _host.Step(30);
        Assert.Equal(Vector3.UnitY, _bone.localPosition);
    }

    /// <summary>
    /// Both bones are 1 long, so a goal 9 away is only pointed at, with the hand at the full reach
    /// of 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1.4142f)]
    [InlineData(0.1f, 0, 0, 0.1f)]
    [InlineData(-9, 0, 0, 2)]
    public void An_arm_reaches_its_goal_or_points_at_one_too_far(float x, float y, float z, float reach)
    {
        var elbow = new SceneObject("shoulder").AddChild(new SceneObject("elbow") { localPosition = -Vector3.UnitY });
        var hand = elbow.AddChild(new SceneObject("hand") { localPosition = Vector3.UnitZ });

        new Limb(hand) { goal = (new(x, y, z), Maths.Yaw(1)) }.Solve();

        Assert.InRange(Vector3.Distance(Vector3.Normalize(new(x, y, z)) * reach, hand.position), 0, 0.005f);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(Maths.Yaw(1), hand.rotation)), 1e-5f);
    }

    private sealed class Listener : Behaviour, IAnimatorListener
    {
        public readonly List<string> events = [];

        public void OnAnimatorIK(Animator animator) { }

        public void OnAnimationEvent(string name) => events.Add(name);
    }
}
