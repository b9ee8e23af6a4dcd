using System.Runtime.InteropServices;

namespace Game.Playtest;

/// <summary>
/// Plays a room with one finger on the stick, about as well as a practised player: it acts on what it saw a moment ago, its
/// eye and its thumb are not exact, and now and then its attention wanders.
/// </summary>
public sealed class Fighter(TestGame game, uint seed)
{
    public const int usualReactionMilliseconds = 300;

    private const float _thinkSeconds = 0.1f;

    /// <summary>Radians by which the stick may miss the direction that was meant.</summary>
    private const float _thumbError = 0.2f;

    /// <summary>By how much it may misjudge a threat's place, and the share of its speed.</summary>
    private const float _eyeError = 0.25f;

    private const float _lapseOdds = 0.04f;
    private const float _lapseSeconds = 0.45f;

    /// <summary>After this long without a hit it starts to close in and to try other places.</summary>
    private const float _patienceSeconds = 2.5f;

    /// <summary>A room that lasts this long cannot be finished.</summary>
    private const float _maxRoomSeconds = 300;

    private readonly Queue<Glance> _glances = [];
    private readonly Footwork _footwork = new();
    private Random32 _random = new(seed * 0x9E3779B9 | 1);
    private Positioning _positioning = null!;
    private long _toughness;
    private double _lastHitTime;

    /// <summary>Without this it still keeps away from walkers, but takes no notice of shots, shells and charges.</summary>
    public bool dodges { get; init; } = true;

    public int reactionMilliseconds { get; init; } = usualReactionMilliseconds;

    private World _world => game.world;

    /// <summary>Plays room after room, until the level is won or lost.</summary>
    /// <param name="leftRoom">Told the seconds that it spent in each room that it walks out of.</param>
    public void PlayLevel(Action<double>? leftRoom = null)
    {
        while (!_world.Exists<CurrentLevelCoinReward>())
        {
            var start = game.host.time;
            Fight();
            WalkOut();
            if (!_world.Exists<PlayerAvatarLink>())
                leftRoom?.Invoke(game.host.time - start);
            game.StepUntil(() => _world.Exists<CurrentLevelStatusPlaying>() || _world.Exists<CurrentLevelCoinReward>());
        }

        game.LiftFinger();
    }

    /// <summary>Fights until the last zombie or the hero is dead.</summary>
    public void Fight()
    {
        if (_world.Exists<CurrentLevelStatusWaiting>())
            game.BeginPlay();

        PlayWhile<CurrentLevelStatusPlaying>(isDoorOpen: false, glance =>
        {
            var range = _world.Get<PlayerWeaponStats>(game.hero).value.attackRadius - 0.6f;
            _positioning.SeekFight(glance, MathF.Max(3, range - LosePatience(glance) / 2));
        });
    }

    /// <summary>Walks through the door of a cleared room, while the coins fly in.</summary>
    private void WalkOut() => PlayWhile<CurrentLevelStatusRoomComplete>(isDoorOpen: true, glance =>
    {
        LosePatience(glance);
        _positioning.SeekExit(glance);
    });

    private void PlayWhile<TStatus>(bool isDoorOpen, Action<Glance> plan) where TStatus : struct, IComponent
    {
        _positioning = new(new(_world.Singleton<RoomCells>(), isDoorOpen));
        _glances.Clear();
        var start = _lastHitTime = game.host.time;
        while (IsOn())
        {
            if (game.host.time > start + _maxRoomSeconds)
                throw new StuckException($"the room does not end: hero at {game.heroPosition}, {game.zombies.Length} zombies");

            var glance = Recall();
            plan(glance);
            Act(glance);
            var end = game.host.time + (_random.NextFloat() < _lapseOdds ? _lapseSeconds : _thinkSeconds) - game.frameTime / 2;
            game.StepUntil(() => game.host.time >= end || !IsOn());
        }

        game.Steer(Vector2.Zero);

        bool IsOn() => _world.Exists<TStatus>() && _world.Exists<PlayerAvatarLink>();
    }

    /// <summary>Looks at the room, and gives the latest glance that there has been time to react to.</summary>
    private Glance Recall()
    {
        var glance = new Glance(game, seesAttacks: dodges);
        foreach (ref var threat in CollectionsMarshal.AsSpan(glance.threats))
        {
            threat.position += new Vector2(EyeError(), EyeError());
            threat.velocity *= 1 + EyeError();
        }

        _glances.Enqueue(glance);
        var seenBy = game.host.time - reactionMilliseconds / 1000.0 + game.frameTime / 2;
        while (_glances.Count > 1 && _glances.ElementAt(1).time < seenBy)
            _glances.Dequeue();
        return _glances.Peek();

        float EyeError() => _random.NextFloat(-_eyeError, _eyeError);
    }

    /// <returns>The seconds for which its patience has been at an end.</returns>
    private float LosePatience(Glance glance)
    {
        if (glance.toughness != _toughness)
        {
            (_toughness, _lastHitTime) = (glance.toughness, game.host.time);
            _positioning.Refresh();
        }

        var overdue = MathF.Max(0, (float)(game.host.time - _lastHitTime) - _patienceSeconds);
        if (overdue > 0)
            _positioning.TireOf(game.heroPosition, _thinkSeconds);
        return overdue;
    }

    private void Act(Glance glance)
    {
        if (WantsEquipment(glance))
        {
            game.LiftFinger();
            return;
        }

        var (hero, level) = SelectedHero.Of(game.host.GetSystem<PlayerInputUpdateSystem>());
        var speed = _world.Get<PlayerMaxVelocity>(game.hero).maxVelocity * (1 + hero.GetMoveSpeedMultiplier(level));
        var (age, velocity) = ((float)(game.host.time - glance.time), _world.Get<GridVelocity>(game.hero).value);
        var stick = _footwork.Choose(glance, age, _positioning, game.heroPosition, velocity, speed);
        game.Steer(Vector2.Transform(stick, Matrix3x2.CreateRotation(_random.NextFloat(-_thumbError, _thumbError))));
    }

    /// <summary>What is put down waits for zombies to come near; what is thrown needs only a target.</summary>
    private bool WantsEquipment(Glance glance)
    {
        if (!_world.TryGetSingleton(out PlayerEquipmentCharge charge) || !charge.isCharged || glance.foes.Count < 3
            || !_world.Singleton<PlayerController>().isHeld)
            return false;

        var hero = game.heroPosition;
        var nearest = glance.foes.Min(foe => Vector2.Distance(foe.position, hero));
        return _world.Has<PlayerEquipmentPlaced>(game.hero)
            ? nearest < 2.8f
            : nearest is > 2 and < 6 && _world.Get<PlayerAutoTargeting>(game.hero).hasTarget;
    }
}
