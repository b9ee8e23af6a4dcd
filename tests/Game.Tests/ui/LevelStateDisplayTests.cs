/*
 * Runs a chosen set of display systems on level states that the tests create as entities and
 * components. The constructor makes one level of four rooms; a test then adds a status, a
 * transition or a powerup, builds elements with Following, Text or Fill, and reads what they show.
 * Building runs a frame, so whatever that frame must see is created first.
 */
namespace Game.Tests;

/// <summary>What the level's conditions and bindings make of states that are set by hand, with no level running.</summary>
public sealed class LevelStateDisplayTests : IDisposable
{
    /// <summary>
    /// Only the systems named here are given to the game, so a test of a further condition or
    /// binding has to add its system to this list.
    /// </summary>
    private readonly TestGame _game = TestGame.With(
        typeof(UIDisabledUpdateSystem), typeof(EnabledWithLevelPlayUpdateSystem), typeof(EnabledWithTopBarUpdateSystem),
        typeof(EnabledWithBottomBarInGameUpdateSystem), typeof(EnabledWithLevelProgressUpdateSystem),
        typeof(EnabledShortlyAfterLevelPlayUpdateSystem), typeof(EnabledWithFirstLossUpdateSystem),
        typeof(EnabledWithActivePowerupSlowZombiesUpdateSystem), typeof(ActivePowerupSlowZombiesTimeRemainingTextUpdateSystem),
        typeof(LevelProgressFillUpdateSystem), typeof(RoomNumberTextUpdateSystem), typeof(LevelTransitionFadeUpdateSystem));

    private readonly Entity _level;

    public LevelStateDisplayTests()
    {
        _level = _world.Create(new CurrentLevel { rooms = 4 });
        _world.Add(_level, new CurrentLevelProgress { roomIndex = 2 });
    }

    private World _world => _game.world;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_status_shows_its_own_parts_of_the_display()
    {
        (string name, SceneObject element)[] parts =
        [
            ("play", _game.Following<EnabledWithLevelPlay>()), ("bottom", _game.Following<EnabledWithBottomBarInGame>()),
            ("progress", _game.Following<EnabledWithLevelProgress>()), ("top", _game.Following<EnabledWithTopBar>()),
            ("settled", _game.Following<EnabledShortlyAfterLevelPlay>()),
        ];

        // Names are joined in the order of the parts array, so the expected strings must keep that
        // order too.
        Assert.Equal("progress settled", ShownIn<CurrentLevelStatusEnteringLevel>());
        Assert.Equal("play bottom progress", ShownIn<CurrentLevelStatusWaiting>());
        Assert.Equal("play bottom progress", ShownIn<CurrentLevelStatusPlaying>(seconds: 1));
        // The time carries over from the line before, as no frame runs between two statuses:
        // "settled" is still hidden after 1 second of play and shows after 0.5 more. These lines
        // therefore depend on their order.
        Assert.Equal("play bottom progress settled", ShownIn<CurrentLevelStatusPlaying>(seconds: 0.5f));
        Assert.Equal("play bottom progress settled", ShownIn<CurrentLevelStatusRoomComplete>());
        Assert.Equal("progress", ShownIn<CurrentLevelStatusExitingRoom>());
        Assert.Equal("settled", ShownIn<CurrentLevelStatusCleared>());
        Assert.Equal("top settled", ShownIn<CurrentLevelStatusGameOver>());

        string ShownIn<TStatus>(float seconds = 0.01f) where TStatus : struct, IComponent
        {
            var status = _world.Create(new TStatus());
            _game.StepSeconds(seconds);
            // Removed at once so that the next call has a single status in the world. The parts
            // keep their flags, since no frame runs before they are read.
            _world.Destroy(status);
            return string.Join(' ', parts.Where(part => part.element.active).Select(part => part.name));
        }
    }

    [Fact]
    public void An_element_stays_as_it_is_while_its_condition_lacks_what_it_requires()
    {
        var status = _world.Create(new CurrentLevelStatusGameOver { showTutorialArrow = true });
        // Both elements are built while the status exists, so their first frame sets them to
        // (true, false). After the status is gone, a further frame must leave them so.
        var (arrow, noArrow) = (_game.Following<EnabledWithFirstLoss>(), _game.Following<DisabledWithFirstLoss>());
        _world.Destroy(status);
        _game.Step();
        Assert.Equal((true, false), (arrow.active, noArrow.active));
    }

    /// <summary>
    /// Both times lie halfway between two seconds: 2.5 goes down to 2 and 3.5 up to 4. Rounding
    /// halves upward would give 3 for the first.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2s")]
    [InlineData(3.5f, "4s")]
    public void A_powerup_rounds_its_time_to_the_even_second_and_hides_with_the_display(float secondsLeft, string text)
    {
        _world.Add<ActivePowerupSlowZombies>(_world.Create(new ActivePowerup { timeRemaining = secondsLeft, duration = 5 }));
        var gauge = _game.Following<EnabledWithActivePowerupSlowZombies>();
        Assert.Equal((text, true), (_game.Text<ActivePowerupSlowZombiesTimeRemainingText>().text, gauge.active));

        // The powerup is still there, so the gauge can go only because the display is disabled.
        _world.Create(new InGameUIDisabled());
        _game.Step();
        Assert.False(gauge.active);
    }

    /// <summary>
    /// For room index 2 of 4 the bar starts at 2/4 and ends at 3/4. After 0.1 of the 0.5 seconds it
    /// stands at 0.65, and after 0.3 seconds it is already full. The first room shows its 1/4 from
    /// the start.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, "ROOM 1/4", 0.25f)]
    [InlineData(2, 0.5f, "ROOM 3/4", 0.5f)]
    [InlineData(2, 0.4f, "ROOM 3/4", 0.65f)]
    [InlineData(2, 0.2f, "ROOM 3/4", 0.75f)]
    public void The_room_bar_grows_as_a_room_is_entered(int room, float timeRemaining, string text, float amount)
    {
        _world.Get<CurrentLevelProgress>(_level).roomIndex = room;
        var status = _world.Create(new CurrentLevelStatusTransition { duration = 0.5f, timeRemaining = timeRemaining });
        _world.Add<CurrentLevelStatusEnteringRoom>(status);
        Assert.Equal(amount, _game.Fill<LevelProgressFill>().fillAmount, tolerance: 1e-5f);
        Assert.Equal(text, _game.Text<RoomNumberText>().text);
    }

    /// <summary>
    /// The last two rows differ only in the hero: at the same time remaining the fade has fallen to
    /// 0.25 with a Player in the world, and stays at 1 without one.
    /// </summary>
    [Theory]
    [InlineData(CurrentLevelStatusTransitionType.ToGame, 0.15f, true, 0.5f)]
    [InlineData(CurrentLevelStatusTransitionType.FromGame, 0.1f, true, 0.25f)]
    [InlineData(CurrentLevelStatusTransitionType.FromGame, 0.1f, false, 1)]
    public void The_fade_follows_its_transition_waits_for_the_hero_and_then_goes(
        CurrentLevelStatusTransitionType type, float timeRemaining, bool hasHero, float alpha)
    {
        if (hasHero)
            _world.Create(new Player());
        _world.Add(_level, new CurrentLevelStatusTransition { type = type, duration = 0.5f, timeRemaining = timeRemaining });
        var fade = _game.Fill<LevelTransitionFade>();
        Assert.True(fade.enabled);
        Assert.Equal(alpha, fade.color.a, tolerance: 1e-5f);

        // The transition sits on the level entity, so it can be taken away while the level
        // remains; the image is then disabled, whatever alpha it had.
        _world.Remove<CurrentLevelStatusTransition>(_level);
        _game.Step();
        Assert.False(fade.enabled);
    }
}
