/*
 * Puts the whole game through rough treatment: random play and console lines, foreign number
 * formats, unwritable or damaged files, a killed process and a throwing frame. Most tests then
 * restart or reboot the game and compare what was held in memory with what was saved. Progress
 * supplies both sides of that comparison, HeldBy for a world and SavedFor for the save.
 */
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
        // Without these minimums, a monkey stuck on its first screen would pass, having broken
        // nothing.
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
                // Five boots of 200 frames with ten lines each make the ten thousand. The lines go
                // in ahead of the step, so the first ten arrive before any frame has run.
                for (var line = 0; line < 10; line++)
                    Console.Input(lines.Next());
                game.Step();
            }

            // The world is kept from before the reboot, so that both sides of the comparison
            // concern the one that was played.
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
        // An index equal to the number of levels means that the chapter is complete. Clearing one
        // more level must not raise it further.
        Assert.Equal(levels, game.world.SingletonBuffer<ChapterProgress>()[0].levelIndex);
    }

    [Fact]
    public void The_game_plays_and_saves_the_same_in_every_number_format()
    {
        // The invariant culture sets the standard; the other runs use the same seed, so a
        // difference can only come from the format.
        var expected = PlayIn(CultureInfo.InvariantCulture);
        foreach (var name in (string[])["de-DE", "tr-TR", "sv-SE"])
        {
            // Swedish has a minus sign of its own; it is set here so that the test does not depend on the machine's locale data.
            var culture = (CultureInfo)CultureInfo.GetCultureInfo(name).Clone();
            if (name == "sv-SE")
                culture.NumberFormat.NegativeSign = "\u2212";
            Assert.Equal(expected, PlayIn(culture));
        }

        static List<string> PlayIn(CultureInfo culture)
        {
            // The jobs run on pool threads, which take the default rather than the culture of the thread that queued them.
            var (usual, usualDefault) = (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture);
            (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture) = (culture, culture);
            try
            {
                // The content is loaded here, after the switch of culture, so that reading its
                // numbers is tested as well.
                using var monkey = new Monkey(seed: 3, longestBoot: 3000, Scenes.GameSetup.LoadContent());
                monkey.Play(1000);
                Assert.True(monkey.roomsLeft > 0);
                var save = File.ReadAllBytes(Path.Combine(monkey.game.dataFolder, "saveData.dat"));
                // Saved values, analytics and the raw bytes of the save are compared together, so
                // a differently written number shows up wherever it lands.
                return [.. Progress.SavedValues(), .. monkey.game.TakeAnalytics(), Convert.ToHexString(save)];
            }
            finally
            {
                (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture) = (usual, usualDefault);
            }
        }
    }

    [Fact]
    public void A_game_that_cannot_write_its_data_plays_on_and_saves_once_it_can()
    {
        using var game = TestGame.InRooms(".....w.....");
        var errors = new List<string>();
        // Errors are taken after each step, so the list shows how often saving was tried and not
        // just the last failure.
        game.stepped += () => errors.AddRange(game.TakeErrors());

        // Folders in the files' places refuse every write, as a read-only folder would, even to an administrator.
        string[] files = ["saveData_temp.dat", "analytics.jsonl", "preferences.json.tmp"];
        foreach (var path in files.Select(file => Path.Combine(game.dataFolder, file)))
        {
            // A folder cannot be created where a file of that name exists, so the file has to go
            // first.
            File.Delete(path);
            Directory.CreateDirectory(path);
        }

        game.ClearLevel().LeaveLevel();
        game.Run("giveCoins 70");
        game.Step();
        var held = Progress.HeldBy(game.world)!;
        Assert.True(game.wallet.coins > 70 && errors.Count > 10, "The level paid nothing, or the save did not keep trying.");
        Assert.All(errors, error => Assert.StartsWith("Failed to save file: ", error));
        // The analytics failure is logged once, unlike the save errors, which come back with every
        // attempt.
        Assert.Single(game.log, line => line.StartsWith("Could not write the analytics file", StringComparison.Ordinal));
        // The file on disk must still be behind the wallet, or the folders would not have blocked
        // anything.
        Assert.NotEqual(game.wallet.coins, new ObfuscatedSaveFile(game.dataFolder, "saveData", game.clock).GetInt("coins", 0));

        foreach (var file in files)
            Directory.Delete(Path.Combine(game.dataFolder, file));
        errors.Clear();
        // One step has to be enough to write the save once the way is free.
        game.Step();
        Assert.Empty(errors);

        var world = game.world;
        game.Reboot();
        // The state noted during the blockage must arrive in the save, so nothing earned meanwhile
        // is lost.
        Assert.Equal(held, Progress.SavedFor(world));
    }

    [Fact]
    public void A_save_whose_keys_were_damaged_boots_and_plays_without_the_values_they_held()
    {
        // The check covers the values and not the keys, so a damaged key is the one change of a file that loads whole.
        using var game = TestGame.Boot();
        // These commands fill the save with many kinds of entries, so the damage can hit different
        // parts of the game.
        game.Run("unlockAll", "giveMonthlyCardLarge", "claimDailyReward", "openCrateFree");
        game.Run("selectChapter 2", "selectWeapon 4", "selectCharacter 2", "selectTalent 1", "prestige");
        game.Step();
        var path = Path.Combine(game.dataFolder, "saveData.dat");
        var whole = File.ReadAllBytes(path);

        // Past the header, each entry is a key of 32 digits after its length, then a value of four bytes.
        var keys = Enumerable.Range(0, BitConverter.ToInt32(whole, 12)).Select(entry => 17 + (entry * 37)).ToArray();
        Assert.All(keys, key => Assert.Equal(32, whole[key - 1]));

        var random = new Random32(5);
        for (var boot = 0; boot < 6; boot++)
        {
            // Each boot damages a fresh copy, so the damage does not pile up from one round to the
            // next.
            var damaged = whole.ToArray();
            foreach (var key in keys.Where(_ => random.NextInt(3) == 0))
                damaged[key + random.NextInt(32)] = (byte)'x';
            // The file is swapped while the game is closed, so the running game cannot write over
            // it before it is read.
            game.Restart(whileClosed: () => File.WriteAllBytes(path, damaged));
            game.Run("setDailyRewardMenuVisible 0", "startLevel");
            game.StepSeconds(3);
            Assert.False(game.inMenus);
            game.LeaveLevel();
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
        // Asking the host for the system adds it to the game, so the next step runs its Update and
        // throws.
        game.host.GetSystem<FaultySystem>();
        Assert.Throws<DivideByZeroException>(() => game.Step());

        game.Restart();
        Assert.Equal(70, game.wallet.coins);
    }

    private sealed class FaultySystem : EntitySystem
    {
        protected override void Update()
        {
            // Both the saved value and the wallet are cleared before the throw. If the broken
            // frame were saved after all, the restart would find 0 coins instead of 70.
            GameSaveData.coins = Singleton<Wallet>().coins = 0;
            throw new DivideByZeroException();
        }
    }
}
