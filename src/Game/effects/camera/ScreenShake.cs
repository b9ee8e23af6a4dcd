namespace Game;

/// <summary>A request to add trauma to every <see cref="ScreenShakeReceiver"/>.</summary>
public record struct ScreenShake(float trauma) : IComponent;

/// <summary>
/// Shakes its object by the cube of its trauma, so that a little is barely seen and a lot is violent. Each frame's offset is
/// added to where the object is, so something must put the object back every frame on the axes that shake.
/// </summary>
public sealed class ScreenShakeReceiver : Authoring
{
    /// <summary>How fast the noise is run through.</summary>
    [InRange(0)] public float shakeSpeed;

    /// <summary>Trauma lost per second.</summary>
    [InRange(0)] public float stabilizationSpeed;

    public Vector3 maxShakePositionOffset;

    /// <summary>In degrees.</summary>
    public Vector3 maxShakeRotationOffset;

    /// <summary>From 0 to 1.</summary>
    public float trauma { get; private set; }

    public override void Convert(Entity entity, Conversion conversion) => conversion.Add(entity, this);

    public void Shake(float addedTrauma)
    {
        trauma = Maths.Saturate(trauma + addedTrauma - stabilizationSpeed * host.deltaTime);
        var strength = trauma * trauma * trauma;
        sceneObject.position += NoiseFrom(0) * maxShakePositionOffset * strength;
        sceneObject.rotation = Maths.EulerDegrees(NoiseFrom(3) * maxShakeRotationOffset * strength) * sceneObject.rotation;
    }

    private Vector3 NoiseFrom(int channel)
    {
        var phase = (float)(host.time * shakeSpeed % PerlinNoise.period);
        return new(PerlinNoise.At(channel, phase), PerlinNoise.At(channel + 1, phase), PerlinNoise.At(channel + 2, phase));
    }
}

[After<TransformSystemGroup>]
public sealed class ScreenShakeUpdateSystem : EntitySystem
{
    protected override void Update()
    {
        var sum = 0f;
        foreach (var request in Query<ScreenShake>())
            sum += world.Get<ScreenShake>(request).trauma;
        CommandsAt<EndOfSimulationPoint>().Destroy(Query<ScreenShake>());

        Query<ScreenShakeReceiver>().ForEach(sum, static (sum, _, ref receiver) => receiver.Shake(sum));
    }
}
