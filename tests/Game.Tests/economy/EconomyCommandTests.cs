/*
 * Runs the console commands of the economy's types against the game and checks two promises:
 * commands given while the data loads hand out no rewards, and a restart brings back the state
 * that any mix of commands left. The command names come by reflection from the fixture's _types,
 * so a new command there is covered without a change here. The first test starts during loading,
 * and the second waits for the game scene itself.
 */
using System.Reflection;

namespace Game.Tests;

public sealed class EconomyCommandTests() : EconomyFixture(awaitData: false)
{
    /// <summary>
    /// Zero and one stand twice and so are drawn twice as often. 256 and 65536 wrap to 0 when cast
    /// to a byte or a ushort, and the two extremes overflow on negation or addition.
    /// </summary>
    private static readonly int[] _arguments = [0, 0, 1, 1, 2, 3, -1, 256, 65536, int.MaxValue, int.MinValue];

    /// <summary>
    /// GetMethods() returns public methods, so a command on a private one is not tried. OfType
    /// drops the nulls of methods without the attribute.
    /// </summary>
    private static readonly string[] _commands =
    [
        .. _types.SelectMany(type => type.GetMethods())
            .Select(method => method.GetCustomAttribute<ConsoleCommandAttribute>()?.consoleCommandName)
            .OfType<string>(),
    ];

    [Fact]
    public void Commands_that_come_while_the_data_loads_work_or_do_nothing()
    {
        while (!_world.Any<WeaponCollection>())
            Assert.Empty(Play(EveryCommand()));

        // The catalogues are there now, but not yet the progress that goes with them.
        Assert.Empty(Play(EveryCommand()));
        Assert.False(GameSaveData.specialOfferUsed || GameSaveData.gemOfferUsed);
        // Play steps one frame per call, and a whole round of commands nets one coin, so coins and
        // frames stay equal.
        Assert.Equal(_game.host.frame, _balances.coins);

        static string EveryCommand() => string.Join("; ", _commands.Select(command => $"{command} 1 1"));
    }

    [Fact]
    public void Whatever_is_commanded_a_restart_finds_the_game_as_it_was_left()
    {
        // The fixed seed repeats the same draws in each run, so a failure can be replayed.
        var random = new Random32(7);
        string Draw<T>(T[] items) => FormattableString.Invariant($"{items[random.NextInt(items.Length)]}");
        // Boxed tuples compare item by item, so one Assert.Equal covers the wallet and the
        // singletons.
        object State() => (_game.wallet, _world.Singleton<CrateCollectionFreeProgress>(),
            _world.Singleton<CrateCollectionPaidProgress>(), _world.Singleton<DailyRewardProgress>(),
            _world.Singleton<SelectedWeapon>(), _world.Singleton<SelectedCharacter>(), _world.Singleton<SelectedChapter>());

        _game.AwaitGameScene();
        for (var run = 0; run < 10; run++)
        {
            for (var frame = 0; frame < 30; frame++)
            {
                for (var line = 0; line < 10; line++)
                    _game.Run($"{Draw(_commands)} {Draw(_arguments)} {Draw(_arguments)}");
                _game.ads.Finish(watched: frame % 2 == 0);
                // Up to 299 minutes pass, so the 240-minute crate cooldown sometimes ends between
                // two frames and sometimes does not.
                Wait(minutes: random.NextInt(300));
                _game.Step();
            }

            // The spans are copied before the restart, as the properties would afterwards read the
            // new state.
            var (state, heroes, chapters) = (State(), _heroes.span.ToArray(), _chapters.span.ToArray());
            _game.Restart();
            Assert.Equal(state, State());
            Assert.Equal(heroes, _heroes.span.ToArray());
            Assert.Equal(chapters, _chapters.span.ToArray());
        }
    }
}
