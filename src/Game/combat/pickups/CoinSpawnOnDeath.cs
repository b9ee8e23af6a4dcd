namespace Game;

/// <summary>The entity drops its <see cref="CoinSpawnOnDeathCoins"/> when it dies.</summary>
public struct CoinSpawnOnDeath : IComponent;

/// <summary>The coins that the entity carries. A splitter hands them on instead of dropping them.</summary>
public struct CoinSpawnOnDeathCoins : IComponent
{
    public int amount;
}

[InGroup<DamageApplicationSystemGroup>, After<DamageProcessingSystem>, Requires<PickupPrefabCollection>]
public sealed class CoinSpawnOnDeathSystem : EntitySystem
{
    private const float _spawnHeight = 0.5f;
    private const float _doubledScale = 0.6f;

    private Random32 _random;

    protected override void Update()
    {
        _random = new(host.random.NextSeed());

        // One generator runs on from death to death, so that no two zombies throw their coins alike.
        Query<CoinSpawnOnDeathCoins, Health, GridPosition>().With<CoinSpawnOnDeath>().With<GridRotation>().ForEach(
            this,
            static (system, row, ref coins, ref health, ref position) =>
            {
                if (!health.isDead)
                    return;

                var velocity = row.Has<GridVelocity>() ? row.Get<GridVelocity>().value : Vector2.Zero;
                for (var i = 0; i < coins.amount; i++)
                    system.DropCoin(position.value, velocity, health.deathBonus);
            });
    }

    private void DropCoin(Vector2 position, Vector2 dropperVelocity, bool doubled)
    {
        var commands = CommandsAt<EndDamageApplicationEntityCommandBufferSystem>();
        var prefabs = Singleton<PickupPrefabCollection>();

        var coin = commands.Instantiate(prefabs.coinPickupPrefab);
        commands.Set(coin, new Translation(SpaceConversionUtility.Convert2DTo3D(position, _spawnHeight)));
        commands.Set(coin, PickupToss.NextVelocity(ref _random, dropperVelocity));
        commands.Set(coin, new Rotation(Maths.Yaw(_random.NextFloat() * MathF.Tau)));
        if (doubled)
        {
            commands.Add<CoinPickupDoubled>(coin);
            commands.Add(coin, new Scale(new(_doubledScale)));
        }

        commands.Instantiate(prefabs.coinPickupDropAudioEffectPrefab);
    }
}
