namespace Game.Playtest;

/// <summary>A fight without end: the hero runs and shoots, cannot be hurt, and each zombie that falls is replaced.</summary>
public sealed class SustainedFight
{
    private const int _roomLength = 24;
    private const float _secondsPerLap = 6;

    private static readonly string[] _mix =
        ["walker", "runner", "walker", "shield", "walker", "spitter", "runner", "brute", "walker", "dasher"];

    private readonly TestGame _game;

    /// <summary>
    /// Each zombie of the crowd and its kind. A fallen one is replaced by one of its kind: were the next of the mix to take its
    /// place, the kinds that last longest would crowd out the rest, and the fight would never settle.
    /// </summary>
    private readonly (Entity zombie, string kind)[] _crowd;

    private Random32 _random = new(0x5EED);

    public SustainedFight(TestGame game, int zombies)
    {
        _game = game;
        _crowd = [.. Enumerable.Range(0, zombies).Select(place => (Entity.none, "zombie_" + _mix[place % _mix.Length]))];
        game.WithWeapon("smg").UseRooms(string.Join('\n', [".....w.....", .. Enumerable.Repeat("...........", _roomLength - 1)]));
        game.StartLevel().BeginPlay();

        // The room's own zombie carries the level's coins. It falls at the hero's feet as the crowd gathers, so that the run's
        // first coins are made and taken then, not in whichever measured frame it would have fallen.
        var feet = Player.PositionIn(game.world);
        foreach (var zombie in game.zombies)
        {
            game.world.Set(zombie, new GridPosition(feet));
            game.world.Set(zombie, new Translation(SpaceConversionUtility.Convert2DTo3D(feet, 0)));
            game.Kill(zombie);
        }
    }

    /// <summary>Plays on for that many frames.</summary>
    public FrameSamples Measure(int frames) => new(_game, frames, KeepGoing);

    private void KeepGoing()
    {
        if (!_game.world.Exists<CurrentLevelStatusPlaying>())
            throw new InvalidOperationException("The fight has ended.");

        var room = _game.world.Singleton<CurrentRoom>().dimensions;
        foreach (ref var member in _crowd.AsSpan())
        {
            if (_game.world.Has<Zombie>(member.zombie))
                continue;

            var (x, z) = (_random.NextFloat(room.min.x, room.max.x - 1), _random.NextFloat(room.min.y + 4, room.max.y - 1));
            member.zombie = _game.SpawnOnFloor(member.kind, x, z);
            _game.world.Get<Health>(member.zombie).damaged = true;
        }

        var (sin, cos) = Math.SinCos(_game.host.time * Math.Tau / _secondsPerLap);
        _game.Steer(new((float)cos, (float)sin));
    }
}
