namespace Game;

/// <summary>Moves a number to a target so that it arrives at a given speed, within limits on acceleration and speed.</summary>
public static class MovementUtils
{
    private const float _epsilon = 0.001f;
    private const int _maxSegments = 10;

    /// <summary>A smaller change of speed could take a time that rounds to 0, and the move would never get past it.</summary>
    private const float _speedEpsilon = 1e-20f;

    /// <summary>A stretch of a move at constant acceleration.</summary>
    /// <param name="finalPoint">The target is reached exactly at its end.</param>
    public readonly record struct MoveInstructions(float maxTime, float acceleration, bool finalPoint);

    /// <summary>Moves for up to <paramref name="deltaTime"/>, and leaves in it what was not needed. True on arrival.</summary>
    public static bool MoveToPosition(
        float targetPosition, float targetVelocity, float acceleration, float maxVelocity,
        ref float position, ref float velocity, ref float deltaTime)
    {
        for (var i = 0; i < _maxSegments && deltaTime > 0; i++)
        {
            var segment = GetMoveInstructions(targetPosition - position, velocity, targetVelocity, acceleration, maxVelocity);
            var isFinished = deltaTime > segment.maxTime;
            var time = isFinished ? segment.maxTime : deltaTime;
            UpdatePositionAndVelocity(time, segment.acceleration, maxVelocity, ref position, ref velocity);
            deltaTime -= time;
            if (isFinished && segment.finalPoint)
            {
                (position, velocity) = (targetPosition, targetVelocity);
                return true;
            }
        }

        deltaTime = 0;
        return false;
    }

    /// <summary>The same at a constant speed.</summary>
    public static bool MoveToPosition(float targetPosition, float velocity, ref float position, ref float deltaTime)
    {
        var time = (targetPosition - position) / velocity;
        var arrives = time < deltaTime;
        (position, deltaTime) = arrives ? (targetPosition, deltaTime - time) : (position + deltaTime * velocity, 0);
        return arrives;
    }

    /// <summary>The next segment of a move.</summary>
    public static MoveInstructions GetMoveInstructions(
        float distance, float velocity, float targetVelocity, float acceleration, float maxVelocity)
    {
        if (distance < 0)
        {
            var mirrored = GetMoveInstructions(-distance, -velocity, -targetVelocity, acceleration, maxVelocity);
            return mirrored with { acceleration = -mirrored.acceleration };
        }

        return targetVelocity - velocity > _speedEpsilon
            ? GetAccelerationMoveInstructions(distance, velocity, targetVelocity, acceleration, maxVelocity)
            : GetDecelerationMoveInstructions(distance, velocity, targetVelocity, acceleration, maxVelocity);
    }

    /// <summary>For a target ahead that is to be reached faster than now.</summary>
    public static MoveInstructions GetAccelerationMoveInstructions(
        float distance, float velocity, float targetVelocity, float acceleration, float maxVelocity)
    {
        var spare = distance - DistanceToVelocity(velocity, targetVelocity, acceleration);
        if (spare > -_epsilon)
            return new(TimeToVelocity(velocity, targetVelocity, acceleration), acceleration, finalPoint: spare < _epsilon);
        if (velocity > 0)
            return new(TimeToDistance(velocity, distance, acceleration), acceleration, finalPoint: true);

        // Back away for a run-up.
        var runUp = targetVelocity * targetVelocity / (2 * acceleration) - distance;
        var backward = GetDecelerationMoveInstructions(runUp, -velocity, 0, acceleration, maxVelocity);
        return new(backward.maxTime, -backward.acceleration, finalPoint: false);
    }

    /// <summary>For a target ahead that is to be reached no faster than now.</summary>
    public static MoveInstructions GetDecelerationMoveInstructions(
        float distance, float velocity, float targetVelocity, float acceleration, float maxVelocity)
    {
        var spare = distance - DistanceToVelocity(velocity, targetVelocity, -acceleration);
        if (MathF.Abs(spare) < _epsilon)
            return new(TimeToVelocity(velocity, targetVelocity, -acceleration), -acceleration, finalPoint: true);

        // Too close to slow down in time: arrive too fast, or stop beyond the target and come back.
        if (spare < 0)
        {
            return targetVelocity > 0
                ? new(TimeToDistance(velocity, distance, -acceleration), -acceleration, finalPoint: true)
                : new(TimeToVelocity(velocity, 0, -acceleration), -acceleration, finalPoint: false);
        }

        // Speeding up over half of the spare distance takes the other half to undo.
        var peak = Math.Min(velocity + acceleration * TimeToDistance(velocity, spare / 2, acceleration), maxVelocity);
        return peak == velocity
            ? new(spare / velocity, 0, finalPoint: false)
            : new(TimeToVelocity(velocity, peak, acceleration), acceleration, finalPoint: false);
    }

    public static void UpdatePositionAndVelocity(
        float time, float acceleration, float maxVelocity, ref float position, ref float velocity)
    {
        position += DistanceToTime(velocity, acceleration, time);
        velocity = Math.Clamp(velocity + acceleration * time, -maxVelocity, maxVelocity);
    }

    public static float TimeToVelocity(float velocity, float targetVelocity, float acceleration) =>
        (targetVelocity - velocity) / acceleration;

    public static float DistanceToVelocity(float velocity, float targetVelocity, float acceleration) =>
        DistanceToTime(velocity, acceleration, TimeToVelocity(velocity, targetVelocity, acceleration));

    public static float DistanceToTime(float velocity, float acceleration, float time) =>
        velocity * time + 0.5f * acceleration * time * time;

    public static float TimeToDistance(float velocity, float distance, float acceleration) =>
        PolynomialUtils.SolveQuadratic(0.5f * acceleration, velocity, -distance);
}
