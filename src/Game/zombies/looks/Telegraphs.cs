/*
 * Draws warnings of coming attacks: ground markers for dashes and mortar shells, and aim lines for
 * shooters. Two abstract systems hold the drawing, and their subclasses query the zombies' or
 * shells' state and call Draw for those that need a warning. Nothing is kept between frames but
 * meshes and materials, so a warning goes away as soon as its state no longer matches.
 */
namespace Game;

/// <summary>Draws a warning on the floor for as long as the state that calls for it lasts.</summary>
[InGroup<PresentationSystemGroup>]
public abstract class GroundMarkerRenderSystem(string meshName, string materialId) : EntitySystem
{
    /// <summary>
    /// Loaded at the first draw and kept, so a system that has had nothing to show loads neither
    /// mesh nor material.
    /// </summary>
    private Mesh? _mesh;
    private Material? _material;

    protected void Draw(Vector2 position, Quaternion rotation, float scale = 1) => host.drawList.DrawMesh(
        _mesh ??= host.content.Load<Mesh>(meshName),
        _material ??= host.content.Get<Material>(materialId),
        Maths.Compose(SpaceConversionUtility.Convert2DTo3D(position), rotation, new(scale)));
}

/// <summary>Shows where a dasher that takes aim is going to run. The lane lies along the mesh's negative z.</summary>
public sealed class ZombieDashDirectionRenderSystem() : GroundMarkerRenderSystem("fx_dash", "fx_explosion_radius_dangerous")
{
    protected override void Update() =>
        Query<ZombieDashState, GridPosition, GridRotation>().ForEach(this, static (system, _, ref dash, ref at, ref facing) =>
        {
            // LookRotation turns positive z towards its argument. Facing is negated so that the
            // lane, which lies on negative z, runs ahead of the dasher.
            if (dash.subState == ZombieDashSubState.Targeting)
                system.Draw(at.value, Maths.LookRotation(SpaceConversionUtility.Convert2DTo3D(-facing.forward)));
        });
}

/// <summary>Shows where each shell will land, by a circle that grows as it nears.</summary>
public sealed class ZombieMortarDestinationRenderSystem()
    : GroundMarkerRenderSystem("fx_mortar_radius", "fx_explosion_radius_dangerous")
{
    private const float _minTargetScale = 1;
    private const float _maxTargetScale = 2.1f;

    protected override void Update() =>
        Query<Mortar>().ForEach(this, static (system, _, ref shell) =>
        {
            // The scale follows the share of the flight that is over. Halfway through, it is 1 +
            // 0.5 * 1.1 = 1.55, and at the end 2.1.
            var scale = float.Lerp(_minTargetScale, _maxTargetScale, Maths.InverseLerp(0, shell.duration, shell.time));
            system.Draw(shell.destination, Quaternion.Identity, scale);
        });
}

/// <summary>Shows the spot that a mortar aims at, before it throws.</summary>
[Dormant]
public sealed class ZombieMortarTargetRenderSystem() : GroundMarkerRenderSystem("fx_mortar_radius", "fx_explosion_radius")
{
    protected override void Update() =>
        Query<ZombieMortarState>().ForEach(this, static (system, _, ref state) =>
        {
            // The lock is included, so the marker does not blink out between aiming and the throw.
            if (state.subState is ZombieMortarSubState.Targeting or ZombieMortarSubState.TargetingLocked)
                system.Draw(state.target, Quaternion.Identity);
        });
}

/// <summary>Draws a strip from a zombie's muzzle to the first wall in its line of fire.</summary>
[InGroup<PresentationSystemGroup>, Requires<Player>]
public abstract class AimLineRenderSystem(float halfWidth) : EntitySystem
{
    private const string _materialId = "fx_zombie_aim_line";
    /// <summary>
    /// The reach of the ray, and the length of the line when no wall is hit.
    /// </summary>
    private const float _maxLength = 100;

    /// <summary>
    /// The strip is one unit long and starts at z 0, so scaling z by a length makes it exactly that
    /// long from the muzzle on. The width is built into the vertices, and x therefore keeps a scale
    /// of 1.
    /// </summary>
    private readonly Mesh _strip = new(
        "aim line",
        [
            new(new(-halfWidth, 0, 1), new(0, 1)), new(new(halfWidth, 0, 1), new(1, 1)),
            new(new(halfWidth, 0, 0), new(1, 0)), new(new(-halfWidth, 0, 0), new(0, 0)),
        ],
        [0, 1, 2, 0, 2, 3]);

    private Material? _material;

    /// <summary>
    /// Direction should have length 1, because the ray ends at direction times _maxLength while the
    /// fallback length is _maxLength itself.
    /// </summary>
    protected void Draw(Vector2 position, Vector2 direction, in ZombieFireProjectilesStateData volley)
    {
        var muzzle = volley.MuzzlePosition(position, direction);
        var forward = SpaceConversionUtility.Convert2DTo3D(direction);
        // The ray looks for walls alone, so characters in the way do not shorten the line.
        var isStopped = physics.RayCast(muzzle, muzzle + forward * _maxLength, CollisionCategory.Wall, out var wall);
        var length = isStopped ? wall.distance : _maxLength;
        _material ??= host.content.Get<Material>(_materialId);
        host.drawList.DrawMesh(_strip, _material, Maths.Compose(muzzle, Maths.LookRotation(forward), new(1, 1, length)));
    }
}

public sealed class ZombieProjectileAimLineRenderSystem() : AimLineRenderSystem(halfWidth: 0.06f)
{
    protected override void Update() =>
        Query<ZombieProjectileState, ZombieProjectileInstanceStateData, GridPosition>().ForEach(
            this,
            static (system, _, ref state, ref instance, ref position) =>
            {
                // Firing is left out, so the line disappears when the volley starts.
                if (state.subState is ZombieProjectileSubState.Targeting or ZombieProjectileSubState.TargetingLocked)
                    system.Draw(position.value, state.direction, instance.fireProjectilesStateData);
            });
}

[Dormant]
public sealed class ZombieProjectileBossAimLineRenderSystem() : AimLineRenderSystem(halfWidth: 0.08f)
{
    protected override void Update() =>
        Query<ZombieProjectileBossState, ZombieProjectileBossInstanceStateData, GridPosition>().ForEach(
            this,
            static (system, _, ref state, ref instance, ref position) =>
            {
                // The volley is not drawn until aiming ends, so the line uses the muzzle of the
                // first one whichever is fired later.
                if (state.subState is ZombieProjectileBossSubState.Targeting or ZombieProjectileBossSubState.TargetingLocked)
                    system.Draw(position.value, state.direction, instance.fireProjectilesStateData0);
            });
}
