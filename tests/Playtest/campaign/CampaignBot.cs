namespace Game.Playtest;

/// <summary>The bot can get no further.</summary>
public sealed class StuckException(string message) : Exception(message);

/// <summary>Plays a fresh save toward the first prestige. It reads the world, but acts only by touch.</summary>
public sealed class CampaignBot(TestGame game, Fighter fighter, Scorecard scorecard)
{
    /// <summary>No way through the menus takes more taps than this.</summary>
    private const int _maxMenuSteps = 60;

    private static readonly string[] _answers = ["close", "claimNextChapterReward", "prestige"];

    private readonly Shopper _shopper = new(game);
    private LevelRecord? _attempted;

    /// <summary>Without this it buys only what the tutorial makes it buy.</summary>
    public required bool shops { get; init; }

    /// <summary>It gives up on a level that has beaten it this often.</summary>
    public required int maxTries { get; init; }

    private World _world => game.world;
    private int _roomIndex => _world.Singleton<CurrentLevelProgress>().roomIndex;

    /// <summary>The <c>campaign</c> verb.</summary>
    public static void Run(Options options)
    {
        var seed = (uint)options.Number("seed");
        var never = options.Text("never", "");
        if (never is not ("" or "dodge" or "upgrade"))
            throw new UsageException("--never takes dodge or upgrade.");
        var (levels, tries) = (options.Number("levels", int.MaxValue, least: 1), options.Number("tries", 8, least: 1));
        var (fps, reaction) = (options.Number("fps", 60, least: 1),
            options.Number("reaction", Fighter.usualReactionMilliseconds, least: 0));

        using var game = TestGame.Boot(seed, withTutorial: true);
        game.frameTime = 1f / fps;
        var scorecard = new Scorecard();
        var fighter = new Fighter(game, seed) { dodges = never != "dodge", reactionMilliseconds = reaction };
        var bot = new CampaignBot(game, fighter, scorecard) { shops = never != "upgrade", maxTries = tries };
        try
        {
            bot.Play(levels);
        }
        finally
        {
            scorecard.PrintTotals(game.world.Singleton<LevelProgress>().prestigeLevel, game.host.time);
        }
    }

    public void Play(int levels)
    {
        while (scorecard.levelsCleared < levels && EnterLevel())
            PlayLevel();
    }

    /// <returns>False once the campaign is over and the prestige is taken.</returns>
    private bool EnterLevel()
    {
        var hasShopped = !shops;
        for (var step = 0; step < _maxMenuSteps; step++)
        {
            game.StepUntil(() => !_world.Exists<CurrentLevelStatusTransition>());
            if (_world.Exists<CurrentLevelStatusWaiting>())
                return true;
            if (_world.Singleton<LevelProgress>().prestigeLevel > 0)
                return false;

            game.StepSeconds(1);
            if (!game.inMenus || AnswerScreen())
                continue;

            if (game.tutorialStep is not (TutorialStep.Complete or TutorialStep.GoToFourthIntroLevel))
                game.FollowTutorial();
            else if (hasShopped)
                game.Tap("battle");
            else
                Shop();
            game.Step();
        }

        throw new StuckException($"lost in the menus: {string.Join(" | ", game.texts)}");

        void Shop()
        {
            _shopper.Shop();
            hasShopped = true;
        }
    }

    /// <summary>Deals with whatever has put itself in front of the menus. Offers are declined.</summary>
    private bool AnswerScreen()
    {
        if (game.ads.showing is not null)
            game.Tap("SKIP");
        else if (_world.Exists<CrateOpened>())
            game.CollectCrates();
        else if (_world.Exists<MapMenu>() && !_world.Exists<ChapterRewardMenu>() && game.FindButton("close") is null)
            PickChapter();
        else if (_answers.Select(game.FindButton).FirstOrDefault(found => found is not null) is { } button)
            game.Tap(button);
        else
            return false;
        return true;
    }

    /// <summary>The earliest open chapter. At the fork, odd seeds take the other arm first.</summary>
    private void PickChapter()
    {
        var progress = _world.SingletonBuffer<ChapterProgress>();
        var next = _world.Singleton<LevelProgression>().blob.chapters
            .Where(each => progress[each.index].levelIndex is >= 0 and var cleared && cleared < each.levels.Length)
            .MinBy(each => (each.levelStartIndex, game.host.setup.seed % 2 == 0 ? each.index : -each.index))!;
        var island = $"{AssetReferences.instance.levelProgression.GetChapterAtIndex(next.index, out var iteration)} {iteration}";
        game.ScrollTo(island, within: "map");
        game.StepUntil(() => FindIsland() is not null);
        game.Tap(FindIsland()!);

        Button? FindIsland() =>
            game.buttons.Find(button => button.sceneObject.FindAbove<MapScrollViewItem>()?.chapterIndex == next.index);
    }

    private void PlayLevel()
    {
        var record = _attempted ??= new(_world.Singleton<CurrentLevel>(), _world.Exists<CurrentLevelBoss>());
        record.BeginTry(game, _shopper.purchases);
        var won = PlayRooms(record);
        record.coins += _world.Singleton<CurrentLevelCoinReward>().coins;
        if (won || record.tries == maxTries)
            scorecard.Add(record, cleared: won);

        if (won)
            _attempted = null;
        else if (record.tries == maxTries)
            throw new StuckException($"{record.name} is not cleared in {maxTries} tries");

        // After every second defeat it goes to see what its coins will buy.
        game.Tap(won ? "COLLECT" : record.tries % 2 == 1 ? "RETRY" : "HOME");
        game.Step();
    }

    private bool PlayRooms(LevelRecord record)
    {
        while (true)
        {
            var start = game.host.time;
            fighter.PlayLevel(seconds => record.AddRoom(seconds, _roomIndex));
            record.seconds += game.host.time - start;
            if (_world.Exists<CurrentLevelStatusCleared>())
                return true;

            record.deaths.Add(_roomIndex + 1);
            if (record.hasContinued || !TryContinue())
                return false;
            record.hasContinued = true;
        }
    }

    /// <summary>
    /// It pays only where much would be lost: in the last room of a level that has beaten it before. Never at a boss, whom the
    /// continue's blast could kill, so that every boss is shown to be beatable.
    /// </summary>
    private bool TryContinue()
    {
        if (_attempted!.tries < 2 || game.wallet.gems < _world.Singleton<LevelProgression>().continueCost
            || _world.Exists<CurrentLevelBoss>() || _roomIndex < _world.Singleton<CurrentLevel>().rooms - 1)
            return false;

        game.Tap("CONTINUE");
        game.StepUntil(() => !_world.Exists<CurrentLevelStatusGameOver>());
        return true;
    }
}
