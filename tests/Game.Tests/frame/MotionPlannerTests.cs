/*
 * Checks MovementUtils.MoveToPosition and the root finders of PolynomialUtils against worked cases
 * and random samples. The planner changes position, velocity and time by ref, so the tests read
 * its results from the variables they passed in. One test gives it time for a whole move, the
 * other feeds it short frames that carry lag and speed from call to call.
 */
using CsCheck;

namespace Game.Tests;

public sealed class MotionPlannerTests
{
    [Theory]
    [InlineData(8, 0, 0, 100, 4)] // two seconds up to 4 and two down
    [InlineData(-10, 0, 0, 2, 6)] // one up, four at the limit, one down
    [InlineData(0, 2, 0, 100, 2.4142f)] // stops one beyond the target and comes back
    [InlineData(-1, 0, 2, 100, 1)] // just room to reach the speed
    [InlineData(0, 0, 2, 100, 2.4142f)] // backs away by one for a run-up
    public void A_move_takes_the_shortest_time_and_hands_back_the_rest(
        float position, float velocity, float arrivalVelocity, float maxVelocity, float seconds)
    {
        // Ten seconds exceed what each row needs, so the unused part stays in time: the first row
        // leaves 6.
        var time = 10f;

        Assert.True(MovementUtils.MoveToPosition(0, arrivalVelocity, 2, maxVelocity, ref position, ref velocity, ref time));
        Assert.Equal((0, arrivalVelocity), (position, velocity));
        Assert.Equal(10 - seconds, time, 0.001f);
    }

    [Fact]
    public void A_turn_made_frame_by_frame_keeps_its_limits_and_comes_to_rest() =>
        Gen.Select(Gen.Float[-70, 70], Gen.Float[-720, 720], Gen.Float[0.004f, 0.05f]).Sample((lag, speed, frame) =>
        {
            // One second is ample. From 70 away at 720 outward, braking takes 0.1 s and 37 units,
            // and the 107 back take about 0.25 s.
            for (var elapsed = 0f; elapsed < 1; elapsed += frame)
            {
                var (time, before) = (frame, speed);
                MovementUtils.MoveToPosition(0, 0, 7000, 720, ref lag, ref speed, ref time);
                Assert.InRange(speed, -720, 720);
                Assert.InRange(MathF.Abs(speed - before), 0, 7000 * frame + 5);
            }

            Assert.Equal((0, 0), (lag, speed));
        }, iter: 5000);

    /// <summary>
    /// The expected root is the smallest that is not negative: 1, 0, -4 has -2 and 2 and gives 2. A
    /// quadratic without real roots gives -1, while the cubic with 1, 0, 0, 8 gives its negative
    /// root.
    /// </summary>
    [Theory]
    [InlineData(2, new float[] { 1, 0, -4 })]
    [InlineData(2, new float[] { 0, 2, -4 })]
    [InlineData(-1, new float[] { 1, 0, 4 })]
    [InlineData(0, new float[] { 1, -1, 0 })]
    [InlineData(1, new float[] { 1, -6, 11, -6 })] // 1, 2 and 3
    [InlineData(-2, new float[] { 1, 0, 0, 8 })]
    [InlineData(2, new float[] { 0, 0, 2, -4 })]
    [InlineData(1, new float[] { 1, -11, 41, -61, 30 })] // 1, 2, 3 and 5
    [InlineData(3, new float[] { 1, -4, -7, 22, 24 })] // -2, -1, 3 and 4
    public void The_earliest_root_is_found(float root, float[] coefficients) => Assert.Equal(root, coefficients switch
    {
        [var a, var b, var c] => PolynomialUtils.SolveQuadratic(a, b, c),
        [var a, var b, var c, var d] => PolynomialUtils.SolveCubic(a, b, c, d),
        var k => PolynomialUtils.SolveQuartic(k[0], k[1], k[2], k[3], k[4]),
    }, 0.002f);
}
