/*
 * Turns the firing flag and muzzle pose set by earlier systems into shots. Update works out the
 * hero's multipliers and a random seed once, then updates the weapons in parallel, where those
 * fields are only read. Each weapon charges its timer, checks for walls, and on firing records a
 * fan of projectiles and one screen kick in a command buffer. ProjectileUpdateSystem then flies
 * the shots.
 */
namespace Game;

/// <summary>Fires the hero's weapon whenever it is ready, has a target in range and would not just hit a wall.</summary>
[InGroup<PreTransformSystemGroup>, Requires<PlayerWeaponStats>]
public sealed class PlayerWeaponUpdateSystem : EntitySystem
{
    /// <summary>The wall check starts this far behind the muzzle, which may be poking through a corner.</summary>
    private const float _wallCheckBehind = 0.25f;

    private const float _wallCheckBeyondRange = 2;

    // Both are divided by the fire rate, so that slow weapons kick harder and for longer.
    private const float _kickDistance = 0.25f;
    private const float _kickSeconds = 0.5f;

    private float _fireTimeMultiplier;
    private float _damageMultiplier;
    private uint _randomStart;

    protected override void Update()
    {
        var (character, level) = SelectedHero.Of(this);
        // The powerup doubles the hero's own bonus too: a bonus of 0.1 gives 2 * 1.1 = 2.2.
        _fireTimeMultiplier = (Exists<ActivePowerupDoubleFireRate>() ? 2 : 1) * (1 + character.GetFireRateMultiplier(level));
        _damageMultiplier = 1 + character.GetDamageMultiplier(level);
        _randomStart = host.random.NextSeed();

        Query<PlayerWeapon, PlayerWeaponStats>().With<GridPosition>().ForEachParallel(
            (system: this, commands: CommandsAt<EndPreTransformEntityCommandBufferSystem>()),
            static (frame, row, ref weapon, ref stats) =>
                frame.system.UpdateWeapon(frame.commands, row.index, ref weapon, stats));
    }

    private void UpdateWeapon(Commands commands, int index, ref PlayerWeapon weapon, in PlayerWeaponStats stats)
    {
        // Charges even without a target, so a weapon that has waited long enough fires as soon as
        // one is in range. At a rate of 4 and a multiplier of 2 it gains 8 a second, a shot every
        // 0.125 seconds at best.
        weapon.fireTimer += deltaTime * stats.value.fireRate * _fireTimeMultiplier;
        var muzzle = SpaceConversionUtility.Convert3DTo2D(weapon.muzzlePosition);
        // A gun pointing straight up or down has no direction on the grid, hence the fallback.
        var aim = SpaceConversionUtility.Convert3DTo2D(weapon.muzzleDirection).NormalizeOr(Vector2.UnitY);
        weapon.fired = weapon.fireTimer >= 1 && weapon.firing && !WallComesFirst(muzzle, aim, stats.value.attackRadius);
        if (!weapon.fired)
            return;

        weapon.fireTimer = 0;
        // The row index sets the seeds apart, so weapons firing in the same frame scatter
        // differently without sharing a generator between threads.
        var random = new Random32(_randomStart + (uint)index);
        var scatter = stats.value.projectileRandomSpread;
        for (var i = 0; i < stats.value.projectiles; i++)
        {
            var fan = ProjectileUtility.FanAngle(i, stats.value.projectiles, stats.value.projectileSpread);
            var (sin, cos) = MathF.SinCos(fan + random.NextFloat(-scatter, scatter));
            // Turns the aim by the angle, from +Y toward +X: an aim of (0, 1) at a quarter turn
            // becomes (1, 0).
            SpawnProjectile(commands, muzzle, new(aim.X * cos + aim.Y * sin, aim.Y * cos - aim.X * sin), stats);
        }

        // Uses the weapon's own rate without the multipliers: a rate of 5 kicks by 0.05 for 0.1
        // seconds, powerup or not.
        commands.Create(new ScreenKick
        {
            amount = SpaceConversionUtility.Convert2DTo3D(-aim) * _kickDistance / stats.value.fireRate,
            timeRemaining = _kickSeconds / stats.value.fireRate,
        });
    }

    private bool WallComesFirst(Vector2 muzzle, Vector2 aim, float range)
    {
        var from = SpaceConversionUtility.Convert2DTo3D(muzzle - aim * _wallCheckBehind, PlayerWeapon.sightHeight);
        var to = SpaceConversionUtility.Convert2DTo3D(muzzle + aim * (range + _wallCheckBeyondRange), PlayerWeapon.sightHeight);
        // The nearest hit decides, so a zombie in front of a wall does not hold fire, and neither
        // does an empty line.
        return physics.RayCast(from, to, CollisionCategory.Wall | CollisionCategory.Zombie, out var nearest)
            && nearest.BelongsTo(CollisionCategory.Wall);
    }

    private void SpawnProjectile(Commands commands, Vector2 gridPosition, Vector2 fireDirection, in PlayerWeaponStats stats)
    {
        var weapon = stats.value;
        var shot = commands.Instantiate(stats.projectilePrefab);
        commands.Set(shot, new Projectile
        {
            moveSpeed = weapon.projectileMoveSpeed,
            knockbackForce = weapon.projectileKnockbackForce,
            collidesWith = Projectile.heroTargets,
        });
        commands.Set(shot, new GridPosition(gridPosition));
        commands.Set(shot, new GridRotation(fireDirection));
        commands.Set(shot, new Lifetime { lifetime = weapon.projectileLifetime });
        // The flight query takes only shots that have both this buffer and the stats below.
        commands.AddBuffer<ProjectileCollision>(shot);
        commands.Add(shot, new ProjectileStats
        {
            damageAmount = (uint)MathF.Ceiling(weapon.damage * _damageMultiplier),
            remainingPenetration = weapon.maxPenetration,
            remainingBounces = weapon.maxBounces,
        });
    }
}
