namespace Game;

/// <summary>
/// The ring under a zombie, and a child of it. Each loss of health adds trauma, which flushes and rocks the ring.
/// </summary>
public struct ZombieHighlightRing : IComponent
{
    public Entity zombieEntity;
    public float shakeSpeed;

    /// <summary>The trauma lost in a second.</summary>
    public float stabilizationSpeed;

    /// <summary>In radians, at full trauma.</summary>
    public float maxShakeAngle;

    public float traumaPerHit;
    public float radius;
    public Color defaultColor;
    public Color damagedColor;

    /// <summary>From 0 to 1.</summary>
    public float trauma;

    public uint previousHealth;
}

[After<DamageApplicationSystemGroup>, Before<TransformSystemGroup>]
public sealed class ZombieHighlightRingUpdateSystem : EntitySystem
{
    private const float _groundClearance = 0.05f;

    protected override void Update() =>
        Query<ZombieHighlightRing, MaterialPropertyTintColor, Translation, Rotation>().ForEachParallel(
            (world, deltaTime, time: (float)host.time),
            static (frame, _, ref ring, ref tint, ref translation, ref rotation) =>
            {
                if (!frame.world.TryGet<Health>(ring.zombieEntity, out var health))
                    return;

                if (health.health < ring.previousHealth)
                    ring.trauma += ring.traumaPerHit;
                ring.previousHealth = health.health;
                // Trauma that is not a number counts as full, so that it drains away instead of lasting for ever.
                var trauma = ring.trauma - ring.stabilizationSpeed * frame.deltaTime;
                ring.trauma = float.IsNaN(trauma) ? 1 : Maths.Saturate(trauma);

                var strength = ring.trauma * ring.trauma * ring.trauma;
                tint.color = Color.Lerp(ring.defaultColor, ring.damagedColor, strength);

                var phase = frame.time * ring.shakeSpeed;
                var tilt = new Vector3(PerlinNoise.At(0, phase), 0, PerlinNoise.At(1, phase)) * strength * ring.maxShakeAngle;
                rotation.value = Maths.Euler(tilt);

                // Lifted so that its lowest edge stays clear of the floor.
                var lean = rotation.value.Rotate(Vector3.UnitY) with { Y = 0 };
                translation.value = Vector3.UnitY * (ring.radius * lean.Length() + _groundClearance);
            });
}
