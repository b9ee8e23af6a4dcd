/*
 * Carries a catalogue item over to the hero in two steps. During conversion an authoring class
 * writes an item component, with its scene templates resolved to entities. At run time a creation
 * system reads that component from the entity marked EquipmentSelected, and adds the matching
 * carried component to the heroes that lack it. The generic base owns the query and the timing,
 * while a subclass supplies only Carry, the mapping from item to carried component.
 */
namespace Game;

// Equipment chosen from the catalogue instead of coming with the hero. The game converts no such catalogue, so none of this acts.

public struct EquipmentPlaced : IComponent
{
    public Entity placedPrefab;
    public Entity placeAudioEffectPrefab;
}

public struct EquipmentProjectile : IComponent
{
    public Entity projectilePrefab;
    public Entity fireAudioEffectPrefab;
    /// <summary>
    /// Copied to the hero, where it sizes a stack-allocated fan. Being a byte, it caps that fan at
    /// 255 elements.
    /// </summary>
    public byte projectiles;
    /// <summary>
    /// Radians, like the spread: both pass unconverted from the authoring to
    /// PlayerEquipmentProjectile.
    /// </summary>
    public float angleOffset;
    public float spread;
}

public struct EquipmentProjectileVelocity : IComponent
{
    public Entity projectilePrefab;
    public Entity fireAudioEffectPrefab;
    public byte projectiles;
    public float spread;
    /// <summary>
    /// Speed along each body's own forward axis, applied once at launch.
    /// </summary>
    public float velocity;
}

public sealed class EquipmentPlacedAuthoring : EquipmentAuthoring
{
    public required SceneTemplate placedPrefab;

    public override void Convert(Entity entity, Conversion conversion) =>
        conversion.Add(entity, new EquipmentPlaced { placedPrefab = conversion.GetTemplate(placedPrefab) });
}

public sealed class EquipmentProjectileAuthoring : EquipmentAuthoring
{
    public required SceneTemplate projectilePrefab;
    public byte projectiles = 1;
    public float angleOffset;
    public float spread;

    public override void Convert(Entity entity, Conversion conversion) => conversion.Add(entity, new EquipmentProjectile
    {
        projectilePrefab = conversion.GetTemplate(projectilePrefab),
        projectiles = projectiles,
        angleOffset = angleOffset,
        spread = spread,
    });
}

public sealed class EquipmentProjectileVelocityAuthoring : EquipmentAuthoring
{
    public required SceneTemplate projectilePrefab;
    public byte projectiles = 1;
    public float spread;
    public float velocity;

    public override void Convert(Entity entity, Conversion conversion) => conversion.Add(entity, new EquipmentProjectileVelocity
    {
        projectilePrefab = conversion.GetTemplate(projectilePrefab),
        projectiles = projectiles,
        spread = spread,
        velocity = velocity,
    });
}

/// <summary>Hands the selected item, when it is of this kind, to every hero that has none of the kind.</summary>
[InGroup<InitializationSystemGroup>, Requires<EquipmentSelected>]
public abstract class PlayerEquipmentCreationSystem<TItem, TCarried> : EntitySystem
    where TItem : struct, IComponent where TCarried : struct, IComponent
{
    /// <summary>
    /// Builds the hero's component from the selected item. It runs once for each hero that lacks
    /// the component, and its result is added by a deferred command.
    /// </summary>
    protected abstract TCarried Carry(TItem item);

    protected override void Update()
    {
        // Relies on Requires for there to be a first entity. An item of another kind fails the
        // lookup, and that is how the systems share one selection without each handing out its own
        // kind.
        if (!world.TryGet<TItem>(Query<EquipmentSelected>().first, out var item))
            return;

        // The added component takes the hero out of this query, so the work is done once. It also
        // means that a later selection of the same kind replaces nothing: a hero who carries a fan
        // of 3 keeps it when an item with a fan of 5 is selected.
        foreach (var hero in Query<Player>().Without<TCarried>())
            CommandsAt<EndOfInitializationPoint>().Add(hero, Carry(item));
    }
}

public sealed class PlayerEquipmentPlacedCreationSystem : PlayerEquipmentCreationSystem<EquipmentPlaced, PlayerEquipmentPlaced>
{
    protected override PlayerEquipmentPlaced Carry(EquipmentPlaced item) =>
        new() { placedPrefab = item.placedPrefab, placeAudioEffectPrefab = item.placeAudioEffectPrefab };
}

[Dormant]
public sealed class PlayerEquipmentProjectileCreationSystem
    : PlayerEquipmentCreationSystem<EquipmentProjectile, PlayerEquipmentProjectile>
{
    protected override PlayerEquipmentProjectile Carry(EquipmentProjectile item) => new()
    {
        projectilePrefab = item.projectilePrefab,
        fireAudioEffectPrefab = item.fireAudioEffectPrefab,
        projectiles = item.projectiles,
        spread = item.spread,
        angleOffset = item.angleOffset,
    };
}

[Dormant]
public sealed class PlayerEquipmentProjectileVelocityCreationSystem
    : PlayerEquipmentCreationSystem<EquipmentProjectileVelocity, PlayerEquipmentProjectileVelocity>
{
    protected override PlayerEquipmentProjectileVelocity Carry(EquipmentProjectileVelocity item) => new()
    {
        projectilePrefab = item.projectilePrefab,
        fireAudioEffectPrefab = item.fireAudioEffectPrefab,
        projectiles = item.projectiles,
        velocity = item.velocity,
        spread = item.spread,
    };
}
