/*
 * Carries the authored look of the coins into a component and, each frame, turns it and the clock
 * into global shader values. No coin entity is visited or moved, so the cost does not grow with
 * their number, and a coin's own translation stays free for flight and pickup tests.
 */
namespace Game;

public struct CoinAnimationSettings : IComponent
{
    /// <summary>Seconds for one turn.</summary>
    [InRange(0.01)]
    public float spinInterval;

    /// <summary>Seconds for one bob.</summary>
    [InRange(0.01)]
    public float bounceInterval;

    public float bounceHeight;
    public Color emissiveColor;
    public float emissiveStrength;
}

public sealed class CoinAnimationSettingsAuthoring : CollectionAuthoring
{
    public required CoinAnimationSettings settings;

    public override void Convert(Entity entity, Conversion conversion) => conversion.Add(entity, settings);
}

/// <summary>Spins and bobs all coins in unison through one matrix that their shader applies.</summary>
[Requires<CoinAnimationSettings>]
public sealed class CoinAnimationUpdateSystem : EntitySystem
{
    protected override void Update()
    {
        var settings = Singleton<CoinAnimationSettings>();
        // The remainder is taken before narrowing to float, so the phase stays fine however long
        // the game has run. The interval is a divisor and must not be zero.
        var spin = (float)(host.time / settings.spinInterval % 1);
        var bob = (float)(host.time / settings.bounceInterval % 1);
        // The halves meet at 1 in mid-cycle and at 0 at its ends, so the loop has no jump.
        var rise = bob < 0.5f ? Easing.Quadratic.EaseOut(bob, 0.5f) : Easing.Quadratic.EaseIn(1 - bob, 0.5f);
        var lift = Vector3.UnitY * (rise * settings.bounceHeight);

        var globals = host.shaderGlobals;
        globals.SetMatrix("_CoinMatrix", Maths.Compose(lift, Maths.Yaw(spin * MathF.Tau), Vector3.One));
        globals.SetColor("_CoinEmissiveColor", settings.emissiveColor.linear);
        globals.SetFloat("_CoinEmissiveStrength", settings.emissiveStrength);
    }
}
