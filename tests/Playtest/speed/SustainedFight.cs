namespace Game.Playtest;

/// <summary>A fight without end: the hero runs and shoots, cannot be hurt, and each zombie that falls is replaced.</summary>
public sealed class SustainedFight
{
    private const int _roomLength = 24;
    private const float _secondsPerLap = 6;

    private static readonly string[] _mix =
        ["walker", "runner", "walker", "shield", "walker", "spitter", "runner", "brute", "walker", "dasher"];

    private readonly TestGame _game;
    private readonly int _zombies;
    private Random32 _random = new(0x5EED);
    private int _spawned;

    public SustainedFight(TestGame game, int zombies)
    {
        (_game, _zombies) = (game, zombies);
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
        while (_game.world.Query<Zombie>().count < _zombies)
        {
            var (x, z) = (_random.NextFloat(room.min.x, room.max.x - 1), _random.NextFloat(room.min.y + 4, room.max.y - 1));
            var zombie = _game.SpawnOnFloor("zombie_" + _mix[_spawned++ % _mix.Length], x, z);
            _game.world.Get<Health>(zombie).damaged = true;
        }

        var (sin, cos) = Math.SinCos(_game.host.time * Math.Tau / _secondsPerLap);
        _game.Steer(new((float)cos, (float)sin));
    }
}
