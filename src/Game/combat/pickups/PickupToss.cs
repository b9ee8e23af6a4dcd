namespace Game;

/// <summary>How what a zombie drops is thrown up.</summary>
public static class PickupToss
{
    private const float _launchSpeed = 3;

    /// <summary>Evenly spread over the upper half sphere, and carried along by the dropper's own velocity.</summary>
    public static PhysicsVelocity NextVelocity(ref Random32 random, Vector2 dropperVelocity)
    {
        var z = random.NextFloat(-1, 1);
        var (sin, cos) = MathF.SinCos(random.NextFloat() * MathF.Tau);
        var radius = MathF.Sqrt(MathF.Max(1 - z * z, 0));
        var direction = new Vector3(radius * cos, MathF.Abs(radius * sin), z);
        return new() { linear = direction * _launchSpeed + SpaceConversionUtility.Convert2DTo3D(dropperVelocity) };
    }
}
