namespace Game;

/// <summary>The avatar goes the moment the hero dies, and a burst shows where.</summary>
[After<DamageApplicationSystemGroup>]
public sealed class PlayerDeathBurstSystem : EntitySystem
{
    private bool _wasDead;

    protected override void Update()
    {
        var isDead = world.TryGet(Query<PlayerAvatarLink>().Without<Player>().first, out LocalToWorld body);
        if (isDead && !_wasDead)
            world.Create(new ParticleExplosionMortar(body.position + Vector3.UnitY));
        _wasDead = isDead;
    }
}
