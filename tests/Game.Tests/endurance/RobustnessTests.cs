using System.Globalization;

namespace Game.Tests;

public sealed class RobustnessTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)] // with the tutorial
    public void A_monkey_gets_deep_into_the_game_and_breaks_nothing(uint seed)
    {
        using var monkey = new Monkey(seed, longestBoot: 3000);
        monkey.Play(5000);
        Assert.True(monkey.roomsLeft > 0 && monkey.differentButtonsTapped > 3 && monkey.restarts > 1);
    }

    [Fact]
    public void Ten_thousand_random_lines_crash_nothing_from_before_the_first_frame_on()
    {
        var lines = new RandomLines(seed: 0xC0DE);
        using var game = new TestGame(withTutorial: true);
        for (var boot = 0; boot < 5; boot++)
        {
            for (var frame = 0; frame < 200; frame++)
            {
                for (var line = 0; line < 10; line++)
                    Console.Input(lines.Next());
                game.Step();
            }

            var world = game.world;
            game.Reboot();
            Assert.Equal(Progress.HeldBy(world), Progress.SavedFor(world));
        }
    }

    [Fact]
    public void A_chapter_that_a_cheat_completes_during_a_level_does_not_go_past_its_end()
    {
        using var game = TestGame.InRooms(".....w.....");
        game.Run("completeAllChapters");
        game.ClearLevel();
        var levels = game.world.Singleton<LevelProgression>().blob.chapters[0].levels.Length;
        Assert.Equal(levels, game.world.SingletonBuffer<ChapterProgress>()[0].levelIndex);
    }

    [Fact]
    public void The_game_plays_and_saves_the_same_in_every_number_format()
    {
        var expected = PlayIn(CultureInfo.InvariantCulture);
        foreach (var name in (string[])["de-DE", "tr-TR", "sv-SE"])
            Assert.Equal(expected, PlayIn(new(name)));

        static List<string> PlayIn(CultureInfo culture)
        {
            var usual = CultureInfo.CurrentCulture;
            CultureInfo.CurrentCulture = culture;
            try
            {
                using var monkey = new Monkey(seed: 3, longestBoot: 3000, Scenes.GameSetup.LoadContent());
                monkey.Play(1000);
                var save = File.ReadAllBytes(Path.Combine(monkey.game.dataFolder, "saveData.dat"));
                return [.. Progress.SavedValues(), .. monkey.game.TakeAnalytics(), Convert.ToHexString(save)];
            }
            finally
            {
                CultureInfo.CurrentCulture = usual;
            }
        }
    }

    [Fact]
    public void A_process_killed_while_it_saves_starts_again_with_the_previous_or_the_newer_save() =>
        Assert.Null(Record.Exception(() => Kills.KillAndRestart(count: 2)));

    [Fact]
    public void A_frame_that_throws_half_way_leaves_the_save_of_the_frame_before()
    {
        using var game = TestGame.Boot();
        game.Run("giveCoins 70");
        game.Step();
        game.host.GetSystem<FaultySystem>();
        Assert.Throws<DivideByZeroException>(() => game.Step());

        game.Restart();
        Assert.Equal(70, game.wallet.coins);
    }

    private sealed class FaultySystem : EntitySystem
    {
        protected override void Update()
        {
            GameSaveData.coins = Singleton<Wallet>().coins = 0;
            throw new DivideByZeroException();
        }
    }
}
