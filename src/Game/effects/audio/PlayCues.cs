namespace Game;

/// <summary>The audio-effect templates of the moments of play that no spawned entity stands for. A singleton.</summary>
public struct PlayCues : IComponent
{
    public Entity doorsOpen;
    public Entity heroHurt;
    public Entity heroDeath;
    public Entity equipmentReady;
    public Entity doubleFireRate;
    public Entity slowZombies;
}

/// <summary>Sounds each cue in the frame in which the state that it announces begins.</summary>
[After<DamageApplicationSystemGroup>, Requires<PlayCues>, Requires<AmbientAudioEffects>]
public sealed class PlayCueSystem : EntitySystem
{
    private readonly record struct Moment(
        bool isRoomComplete, bool isHeroSafe, bool isHeroDead, bool isCharged, float fireRateTime, float slowTime);

    private Moment _last;

    protected override void Update()
    {
        var cues = Singleton<PlayCues>();
        var now = new Moment(
            isRoomComplete: Any<CurrentLevelStatusRoomComplete>(),
            isHeroSafe: Any<PlayerInvincible>(),
            isHeroDead: !Query<PlayerAvatarLink>().Without<Player>().isEmpty,
            isCharged: TryGetSingleton(out PlayerEquipmentCharge charge) && charge.isCharged,
            fireRateTime: TimeLeft<ActivePowerupDoubleFireRate>(),
            slowTime: TimeLeft<ActivePowerupSlowZombies>());

        PlayIf(now.isRoomComplete && !_last.isRoomComplete, Singleton<AmbientAudioEffects>().completeRoomAudioEffect);
        PlayIf(now.isRoomComplete && !_last.isRoomComplete, cues.doorsOpen);
        // A hero is also safe for a moment after a continue, which is no hit.
        PlayIf(now.isHeroSafe && !_last.isHeroSafe && !_last.isHeroDead, cues.heroHurt);
        PlayIf(now.isHeroDead && !_last.isHeroDead, cues.heroDeath);
        PlayIf(now.isCharged && !_last.isCharged, cues.equipmentReady);
        PlayIf(now.fireRateTime > _last.fireRateTime, cues.doubleFireRate);
        PlayIf(now.slowTime > _last.slowTime, cues.slowZombies);
        _last = now;
    }

    private float TimeLeft<TKind>() where TKind : IComponent =>
        world.TryGet(Query<TKind>().first, out ActivePowerup powerup) ? powerup.timeRemaining : 0;

    private void PlayIf(bool condition, Entity sound)
    {
        if (condition)
            CommandsAt<EndOfSimulationPoint>().Instantiate(sound);
    }
}
