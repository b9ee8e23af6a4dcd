/*
 * Checks the easing curves by number, then runs tweens on scene elements by stepping the game. A
 * tween is started with a target, its values and sometimes a completion handler, and moves only as
 * frames pass. Tests that compare exact values set the frame to 1/32 of a second, which a float
 * holds exactly, so sixteen steps make precisely half a second.
 */
using Game.Scenes;
using static Game.EasingFunctionType;

namespace Game.Tests;

public sealed class TweenTests() : InterfaceFixture(typeof(Tween))
{
    /// <summary>
    /// The numbers are the eased value at 0.5 of 2 seconds, a quarter of the way. For Quadratic, in
    /// is 0.25² = 0.0625, out is 1 - 0.75² = 0.4375 and both is 2 * 0.0625 = 0.125.
    /// </summary>
    [Theory]
    [InlineData(Linear, 0.25f, 0.25f, 0.25f)]
    [InlineData(Punch, -0.153093f, -0.153093f, -0.153093f)]
    [InlineData(Quadratic, 0.0625f, 0.4375f, 0.125f)]
    [InlineData(Cubic, 0.015625f, 0.578125f, 0.0625f)]
    [InlineData(Quartic, 0.003906f, 0.683594f, 0.03125f)]
    [InlineData(Quintic, 0.000977f, 0.762695f, 0.015625f)]
    [InlineData(Sinusoidal, 0.07612f, 0.382683f, 0.146447f)]
    [InlineData(Exponential, 0.005524f, 0.823223f, 0.015625f)]
    [InlineData(Circular, 0.031754f, 0.661438f, 0.066987f)]
    [InlineData(Back, -0.064137f, 0.81741f, -0.099682f)]
    [InlineData(Bounce, 0.027344f, 0.472656f, 0.117188f)]
    [InlineData(Elastic, -0.005524f, 0.911612f, 0.011969f)]
    public void Each_curve_has_its_shape_a_quarter_of_the_way_and_meets_its_ends(
        EasingFunctionType type, float easeIn, float easeOut, float both)
    {
        (Easing, float)[] cases = [(Easing.In(type), easeIn), (Easing.Out(type), easeOut), (Easing.InOut(type), both)];
        foreach (var (easing, expected) in cases)
        {
            Assert.Equal(expected, easing.Ease(0.5f, 2), tolerance: 1e-5f);
            Assert.Equal(0, easing.Ease(0, 2), tolerance: 1e-6f);
            // Punch swings out and returns to where it began, so it ends at 0 where the others end
            // at 1.
            Assert.Equal(type == Punch ? 0 : 1, easing.Ease(2, 2), tolerance: 1e-6f);
        }
    }

    /// <summary>
    /// The first sixteen frames use up the delay, the next bring half of the way from 100 to 300,
    /// and the last end it. The same tween is started twice, so one that kept both runs would
    /// arrive early or complete twice.
    /// </summary>
    [Fact]
    public void A_tween_waits_out_its_delay_and_a_restart_does_not_double_its_speed()
    {
        _game.frameTime = 1 / 32f;
        var rect = _root.AddElement("box").Sized(100, 100).Get<LayoutRect>();
        var (tween, completions) = (new LayoutRectSizeDeltaTween(), 0);
        for (var i = 0; i < 2; i++)
            tween.Start(rect, new(new(300, 100), default, duration: 1, delay: 0.5f), () => completions++);

        _game.Step(16);
        Assert.Equal(100, rect.sizeDelta.X);
        _game.Step(16);
        Assert.Equal((200, 0), (rect.sizeDelta.X, completions));
        _game.Step(16);
        Assert.Equal((300, 1, false), (rect.sizeDelta.X, completions, tween.active));
    }

    /// <summary>
    /// The orphan would last 9 seconds, so only the loss of its target can complete it within this
    /// test. Its handler starts the turn, which then has time to finish in the 0.2 seconds stepped.
    /// </summary>
    [Fact]
    public void A_stopped_tween_is_silent_one_that_loses_its_target_completes_and_a_handler_may_start_another()
    {
        var (kept, doomed) = (_root.AddChild("kept"), _root.AddChild("doomed"));
        var (stopped, orphan, turning) = (new TransformScaleTween(), new TransformScaleTween(), new TransformRotationTween());
        stopped.Start(kept, new(new(5), default, 0.1f), () => Assert.Fail("It was stopped."));
        var turn = new TransformTweenValues(new(20, -130, 40), local: true, default, 0.1f);
        orphan.Start(doomed, new(new(5), default, 9), () => turning.Start(kept, turn));
        stopped.Stop();
        doomed.Destroy();
        _game.StepSeconds(0.2f);

        Assert.Equal(Vector3.One, kept.localScale);
        Assert.InRange(Vector3.Distance(new(20, -130, 40), Maths.ToEulerDegrees(kept.localRotation)), 0, 0.01f);
    }

    /// <summary>
    /// The first Snap has no values and must leave the scale at 1. Half a second of the quadratic
    /// ease then gives 1 + 4 * 0.5² = 2, which would differ had that Snap moved the box.
    /// </summary>
    [Fact]
    public void A_serialized_tween_takes_its_values_from_the_content_and_snaps_nowhere_without_any()
    {
        var content = TestGame.ContentFrom("""
            - id: grow
              type: Vector3TweenValuesDataAsset
              values:
                value: [5, 5, 5]
                duration: 1
                easing: { easingFunctionType: Quadratic, easingDirectionType: EaseIn }
            """);
        var (box, tween) = (_root.AddChild("box"), new SerializedTransformScaleTween());
        tween.Snap(box);
        tween.values = content.Get<Vector3TweenValuesDataAsset>("grow");
        tween.Start(box);
        _game.frameTime = 1 / 32f;
        _game.Step(16);
        Assert.Equal(new(2), box.localScale);

        tween.Snap(box);
        Assert.Equal(new(5), box.localScale);
    }
}
