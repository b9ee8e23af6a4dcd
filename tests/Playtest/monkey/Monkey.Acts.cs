/*
 * Holds the monkey's acts and the draw that chooses among them. ActAtRandom picks one by weight,
 * runs it and then steps a random number of frames, sometimes none, so that the input of several
 * acts can meet in one frame. Acts work through touches, keys, console lines, frame lengths and
 * the clock, and note what they do. LeaveRoom and FindWayToFight have a goal, so they call LetGo
 * first to clear input that earlier acts left held. FindWayToFight also serves as a check, and
 * throws when no fight can be reached.
 */
namespace Game.Playtest;

// What the monkey can do. Most acts run no frame of their own, so that several land in one.
public sealed partial class Monkey
{
    /// <summary>
    /// Random touches use fingers 0 to 2, apart from the stick's finger 7, which LetGo lifts
    /// separately.
    /// </summary>
    private const int _fingers = 3;
    /// <summary>
    /// Each try steps at least 0.3 s, so this many take three minutes of play or more.
    /// </summary>
    private const int _triesToReachAFight = 600;
    private const float _secondsOfWalking = 4;
    private const float _mapDrag = 600;
    private const int _dragsAcrossMap = 20;

    /// <summary>
    /// Repeated entries are weights: 1/60 s has three chances in seven, 1/20 s two.
    /// </summary>
    private static readonly float[] _frameTimes = [1 / 60f, 1 / 60f, 1 / 60f, 1 / 30f, 1 / 20f, 1 / 20f, 1 / 240f];
    private static readonly float[] _oddFrameTimes = [0, 1e-7f, 1e-4f, 0.3f, 10];
    private static readonly double[] _jumpHours = [0.1, 0.6, 4, 25, 24 * 8, 24 * 40, 24 * 400];

    private Input _input => game.host.input;
    /// <summary>
    /// Waiting counts as well, so Fight must check again for real play before it touches hero or
    /// zombies.
    /// </summary>
    private bool _isFighting => _world.Exists<CurrentLevelStatusWaiting>() || _world.Exists<CurrentLevelStatusPlaying>();
    private bool _isDoorOpen => _world.Exists<CurrentLevelStatusRoomComplete>();

    private string _whereabouts => _world.Exists<Player>() ? $"with the hero at {game.heroPosition}" : "with no hero";

    private void ActAtRandom()
    {
        // Arms are tried in order, and a draw whose condition fails falls to a later one. With no
        // fight and no open door, draws below 80 land on TapButton, which then has 100 chances in
        // 200 instead of 20, and 130 without the console.
        Action act = _random.NextInt(200) switch
        {
            < 80 when _isFighting => Fight,
            < 80 when _isDoorOpen => LeaveRoom,
            < 100 => TapButton,
            < 115 => TapAnywhere,
            < 130 => MoveFinger,
            < 138 => Drag,
            < 150 => PressKey,
            < 180 => _usesConsole ? RunCommands : TapButton,
            < 186 => ChangeFrameTime,
            < 190 => RunOddFrames,
            < 194 => Pause,
            < 197 => MoveClock,
            _ => FindWayToFight,
        };
        act();
        game.Step(Pick([0, 0, 1, 1, 2, 5, 15, 40]));
        if (OneIn(3))
            CloseDeveloperTools();
    }

    private void TapButton()
    {
        if (game.buttons is not [_, ..] buttons)
            return;

        var button = Pick(buttons);
        Note($"tap {button.sceneObject.path}");
        _tappedButtons.Add(button.sceneObject.path);
        var point = game.PointOn(button.sceneObject)!.Value;
        // Both taps of a double tap are fed before any frame runs.
        for (var taps = OneIn(6) ? 2 : 1; taps > 0; taps--)
            FeedTap(point);
    }

    private void TapAnywhere()
    {
        var point = RandomPoint();
        Note($"tap {point}");
        FeedTap(point);
    }

    private void FeedTap(Vector2 point)
    {
        // The input drops the beginning of a finger that is already down, and MoveFinger may have
        // left finger 0 so; ending it first makes the tap count. Touches are fed as fractions of
        // the screen, hence the division.
        _input.FeedTouch(0, TouchPhase.Ended, point / Canvas.panelSize);
        _input.FeedTouch(0, TouchPhase.Began, point / Canvas.panelSize);
        _input.FeedTouch(0, TouchPhase.Ended, point / Canvas.panelSize);
    }

    private void MoveFinger()
    {
        // The phase ignores the finger's state, so a touch may end without a beginning or stay
        // down into later acts.
        var touch = new Touch(_random.NextInt(_fingers), Pick(Enum.GetValues<TouchPhase>()), RandomPoint());
        Note($"{touch}");
        _input.FeedTouch(touch.finger, touch.phase, touch.position / Canvas.panelSize);
    }

    private void Drag()
    {
        var (start, end) = (RandomPoint(), RandomPoint());
        Note($"drag or scroll from {start} to {end}");
        if (OneIn(3))
            _input.FeedWheel(_random.NextFloat(-20, 20), start / Canvas.panelSize);
        else
            game.Drag(start, end, _random.NextInt(12));
    }

    private void PressKey()
    {
        var key = OneIn(2) ? Key.Escape : Pick(Enum.GetValues<Key>());
        Note($"press {key}");
        _input.FeedText(_lines.Noise());
        _input.FeedKey(key, down: true);
        // One key in eight stays down, until a later press of it or LetGo releases it.
        if (!OneIn(8))
            _input.FeedKey(key, down: false);
    }

    private void RunCommands()
    {
        for (var count = Pick([1, 1, 1, 2, 5]); count > 0; count--)
        {
            // Quitting has its turn among the restarts; here it would keep every boot short.
            var line = _lines.Next();
            if (line.StartsWith("quit", StringComparison.Ordinal) && !OneIn(20))
                continue;

            Note($"> {line}");
            Console.Input(line);
        }
    }

    private void ChangeFrameTime()
    {
        game.frameTime = Pick(_frameTimes);
        Note($"frames of {game.frameTime} s");
    }

    private void RunOddFrames()
    {
        // The odd length must not outlast this act: with frames of 0 s, StepSeconds would divide
        // by zero and waits on host time could not end.
        var usual = game.frameTime;
        game.frameTime = Pick(_oddFrameTimes);
        Note($"a few frames of {game.frameTime} s");
        game.Step(_random.NextInt(1, 5));
        game.frameTime = usual;
    }

    private void Pause()
    {
        Note("pause");
        // No frame runs while paused, so the next one meets the resume and any jump of the clock
        // together.
        game.host.SetPaused(true);
        if (OneIn(2))
            MoveClock();
        game.host.SetPaused(false);
    }

    private void MoveClock()
    {
        var jump = TimeSpan.FromHours(Pick(_jumpHours) * (OneIn(4) ? -1 : 1));
        // AdjustTime can also move the clock back, as one jump in four does; Advance and SetUtcNow
        // refuse that.
        game.clock.AdjustTime(game.clock.GetUtcNow() + jump);
        if (OneIn(3))
        {
            // From 12 hours behind to 14 ahead in quarter hours: the upper bound is exclusive, and
            // 56 quarters are the 14 hours that a time zone may have at most.
            var offset = TimeSpan.FromMinutes(15 * _random.NextInt(-48, 57));
            game.clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("elsewhere", offset, null, null));
        }

        Note($"clock to {game.clock.GetLocalNow():O}");
    }

    // Left to chance, hardly a room would ever be cleared, so the monkey cheats.
    private void Fight()
    {
        Note("fight");
        // Steer shortens anything longer than 1, so many of these are full deflections. The range
        // leans towards greater y, where the door is.
        game.Steer(new(_random.NextFloat(-1.5f, 1.5f), _random.NextFloat(-1, 1.5f)));
        game.Step(_random.NextInt(30));
        // The steps above may have ended the fight or removed the hero.
        if (!_world.Exists<CurrentLevelStatusPlaying>() || !_world.Exists<Player>())
            return;

        if (OneIn(40))
            game.Kill(game.hero);
        else if (OneIn(5) && _world.Exists<PlayerEquipmentCharge>())
            game.UseEquipment();
        else if (OneIn(3))
            Array.ForEach(game.zombies, game.Kill);
    }

    private void LeaveRoom()
    {
        Note("walk out");
        LetGo();

        // The way to the door knows nothing of crates, and could press the hero against a wedged one for ever.
        if (OneIn(3))
        {
            game.Steer(new(_random.NextFloat(-1, 1), _random.NextFloat(-1, 1)));
            game.StepSeconds(1);
        }

        // The stick is aimed anew before each frame, as the way depends on the cell the hero is
        // in. The loop ends when the room's status changes or the time is up.
        for (var end = game.host.time + _secondsOfWalking; _isDoorOpen && game.host.time < end; game.Step())
            game.SteerToDoor();
        // A room counts as left only if its open door is gone; after a timeout nothing is added.
        roomsLeft += _isDoorOpen ? 0 : 1;
    }

    /// <summary>A screen is stuck if a player with one finger and the back key cannot get from it into a fight.</summary>
    private void FindWayToFight()
    {
        Note("find the way to a fight");
        LetGo();
        // Tries are counted up to the limit, but while rewards wait in line about half are taken
        // back.
        for (var tries = 0; !_world.Exists<CurrentLevelStatusPlaying>(); tries++)
        {
            if (tries == _triesToReachAFight)
                throw new BrokenGameException($"Stuck at {game.tutorialStep} {_whereabouts}: {string.Join(" | ", game.texts)}");

            if (OneIn(2) && game.FindButton("startLevel") is { } start)
                game.Tap(start);
            else if (_world.Exists<MapMenu>() && OneIn(2))
                PlayFromMap();
            else if (OneIn(4))
                game.Press(Key.Escape);
            else if (_isDoorOpen && OneIn(2))
                LeaveRoom();
            else if (_isFighting && OneIn(2))
                game.Steer(Vector2.UnitY);
            else
                TapButton();
            game.StepSeconds(0.3f);
            CloseDeveloperTools();

            // A long line of rewards takes many taps, and is no dead end.
            if (_world.Any<CrateOpenRequest>() && OneIn(2))
                tries--;
        }
    }

    // The only chapter that can be played may lie at the far end of the map.
    private void PlayFromMap()
    {
        // The direction is drawn once, so that the drags add up to one end of the map. If it was
        // the wrong end, a later try may draw the other.
        var (middle, way) = (Canvas.panelSize / 2, new Vector2(0, OneIn(2) ? _mapDrag : -_mapDrag));
        for (var drags = 0; drags < _dragsAcrossMap && game.FindButton("PLAY") is null; drags++)
            game.Drag(middle, middle + way);
        if (game.FindButton("PLAY") is { } play)
            game.Tap(play);
    }

    /// <summary>Takes every finger off the screen and the keys, and brings the interface back.</summary>
    private void LetGo()
    {
        // The order matters: held fingers and keys go first and two frames let the game see it,
        // since closing the tools needs fresh key presses. The interface command is a toggle, so
        // it runs only while the interface is hidden.
        game.LiftFinger();
        for (var finger = 0; finger < _fingers; finger++)
            _input.FeedTouch(finger, TouchPhase.Ended, Vector2.Zero);
        foreach (var key in Enum.GetValues<Key>())
            _input.FeedKey(key, down: false);
        game.Step(2);
        CloseDeveloperTools();
        if (_world.Any<InGameUIDisabled>())
            game.Run("toggleInGameUIVisible");
        game.Step();
    }

    // While either is open it takes the touches or the keys that the rest of the game should get.
    private void CloseDeveloperTools()
    {
        var roots = game.host.scene.roots;
        if (roots.Any(root => root.Find<ConsoleGUI>() is { visible: true }))
            game.Press(Key.F1);
        if (roots.Any(root => root.Find<LevelDebugGUI>() is { visible: true }))
            game.Press(Key.F2);
    }

    /// <summary>
    /// The draw overshoots the screen by 5% on each side and is clamped back, so about one
    /// coordinate in eleven lies exactly on an edge.
    /// </summary>
    private Vector2 RandomPoint() => Canvas.panelSize * Vector2.Clamp(
        new(_random.NextFloat(-0.05f, 1.05f), _random.NextFloat(-0.05f, 1.05f)), Vector2.Zero, Vector2.One);
}
