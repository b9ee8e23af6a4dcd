namespace Game;

/// <summary>A zombie's shell, on its arc between two points of the grid plane.</summary>
public struct Mortar : IComponent
{
    public Vector2 origin;
    public Vector2 destination;

    /// <summary>Seconds since the launch.</summary>
    public float time;

    public float duration;

    /// <summary>The height at which the arc begins and ends.</summary>
    public float verticalOffset;
}

/// <summary>What a shell leaves where it lands.</summary>
public struct MortarSpawnOnDestroy : IComponent
{
    public Entity entity;
}

/// <summary>Carries shells along their arcs and bursts them where they land, which hurts only the hero.</summary>
[InGroup<PreTransformSystemGroup>, After<ReadGridTransformsSystem>, Requires<Mortar>]
public sealed class MortarUpdateSystem : EntitySystem
{
    private const float _mortarHalfGravity = 5;
    private const float _mortarRadius = 1;
    private const float _mortarForce = 10;

    private Random32 _random;

    protected override void Update()
    {
        _random = new(host.random.NextSeed());
        Query<Mortar, Translation>().ForEach(this, static (system, row, ref shell, ref translation) =>
        {
            if (shell.time + system.deltaTime > shell.duration)
            {
                system.Land(row, SpaceConversionUtility.Convert2DTo3D(shell.destination));
                return;
            }

            shell.time += system.deltaTime;
            translation.value = PositionOf(shell);
        });
    }

    private static Vector3 PositionOf(in Mortar shell)
    {
        var height = shell.verticalOffset + _mortarHalfGravity * shell.time * (shell.duration - shell.time);
        var progress = Maths.InverseLerp(0, shell.duration, shell.time);
        return SpaceConversionUtility.Convert2DTo3D(Vector2.Lerp(shell.origin, shell.destination, progress), height);
    }

    private void Land(Row shell, Vector3 position)
    {
        var commands = CommandsAt<EndPreTransformEntityCommandBufferSystem>();
        commands.Create(new ParticleExplosionMortar { position = position });
        if (shell.Has<MortarSpawnOnDestroy>())
        {
            var remains = commands.Instantiate(shell.Get<MortarSpawnOnDestroy>().entity);
            commands.Set(remains, new Translation(position));
            commands.Set(remains, new Rotation(Maths.Yaw(_random.NextFloat() * MathF.Tau)));
        }

        commands.Destroy(shell);
        ExplosionUtility.ApplyExplosionDamage(
            physics, world, commands, position, _mortarRadius, _mortarForce, Damage.lethal, CollisionCategory.Hero, bonus: false);
    }
}
