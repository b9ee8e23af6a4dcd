namespace Game.Playtest;

/// <summary>Does at random all that a player, a developer and the machine can do to the game. A seed repeats its run.</summary>
public sealed partial class Monkey : IDisposable
{
    private const int _rememberedActs = 40;

    /// <summary>Room for the models, sounds and pools that are made on first use.</summary>
    private const long _allowedMemoryGrowth = 64 << 20;

    private readonly uint _seed;
    private readonly RandomLines _lines;
    private readonly Queue<string> _recentActs = [];
    private readonly HashSet<string> _tappedButtons = [];
    private readonly int _longestBoot;
    private Random32 _random;
    private Invariants _invariants;
    private int _nextRestart;
    private bool _usesConsole;
    private int _entityGrowth;
    private long? _firstMemory;
    private long _memoryGrowth;

    /// <param name="seed">Even seeds play with the tutorial, and two in every four begin with the console.</param>
    /// <param name="longestBoot">The most frames between two restarts.</param>
    /// <param name="content">In place of the content that all boots share.</param>
    public Monkey(uint seed, int longestBoot = 40_000, ContentLibrary? content = null)
    {
        (_seed, _longestBoot) = (seed, longestBoot);
        _random = new(seed * 0x9E3779B9 | 1);
        _lines = new(_random.NextUInt());
        game = new(
            setup => setup with { seed = _random.NextSeed(), content = content ?? setup.content }, withTutorial: seed % 2 == 0);
        _invariants = new(game);
        _nextRestart = _random.NextInt(longestBoot / 2, longestBoot);
        _usesConsole = seed % 4 is 2 or 3;
        game.stepped += () =>
        {
            frames++;
            _invariants.Check();
        };
    }

    public TestGame game { get; }
    public int frames { get; private set; }
    public int restarts { get; private set; }
    public int roomsLeft { get; private set; }
    public int differentButtonsTapped => _tappedButtons.Count;

    private World _world => game.world;

    public static void Run(Options options)
    {
        var (seed, frames) = ((uint)options.Number("seed"), options.Number("frames", least: 1));
        using var monkey = new Monkey(seed);
        monkey.Play(frames);
        Figures.Print("frames", monkey.frames);
        Figures.Print("restarts", monkey.restarts);
        Figures.Print("rooms_left", monkey.roomsLeft);
        Figures.Print("different_buttons_tapped", monkey.differentButtonsTapped);
        Figures.Print("entity_growth", monkey._entityGrowth);
        Figures.Print("memory_growth_mb", monkey._memoryGrowth >> 20);
    }

    /// <summary>Plays at least that many frames, and ends with a restart.</summary>
    /// <exception cref="BrokenGameException">With the last things that were done.</exception>
    public void Play(int frameCount)
    {
        try
        {
            while (frames < frameCount)
            {
                if (frames >= _nextRestart || game.host.quitRequested)
                    Restart(startOver: OneIn(6));
                else
                    ActAtRandom();
            }

            Restart(startOver: false);
        }
        catch (Exception error)
        {
            var acts = string.Join('\n', _recentActs);
            throw new BrokenGameException($"Seed {_seed} broke in frame {frames}, after:\n{acts}\n", error);
        }
    }

    public void Dispose() => game.Dispose();

    private static void AssertSame(List<string> held, List<string> saved)
    {
        if (!held.SequenceEqual(saved))
            throw new BrokenGameException(
                $"The game held [{string.Join("; ", held.Except(saved))}] and saved [{string.Join("; ", saved.Except(held))}].");
    }

    /// <param name="startOver">Goes on as a new player, once the save has been checked.</param>
    private void Restart(bool startOver)
    {
        Note("restart");
        CheckMemory();
        _entityGrowth = Math.Max(_entityGrowth, _invariants.entityGrowth);

        game.Reboot(whileClosed: () =>
        {
            CheckSave();
            if (startOver)
                File.Delete(Path.Combine(game.dataFolder, "saveData.dat"));
            if (OneIn(3))
                MoveClock();
        });

        restarts++;
        _invariants = new(game);

        // Cheats soon leave nothing to earn or to learn, so half of the boots do without them.
        _usesConsole = OneIn(2);

        // Some boots end before the data has loaded; others last long enough for a leak to show.
        _nextRestart = frames + _random.NextInt(Pick([150, _longestBoot / 10, _longestBoot / 10, _longestBoot]));
    }

    private void CheckSave()
    {
        var (progress, values) = (Progress.HeldBy(_world), Progress.SavedValues());

        // Read by a boot of nothing but the save, since the whole game drops expired offers as it starts.
        using var reader = new Host(game.host.setup with { types = [typeof(GameSaveData)], scenes = [] });
        AssertSame(values, Progress.SavedValues());
        if (progress is not null)
            AssertSame(progress, Progress.SavedFor(_world));
    }

    private void CheckMemory()
    {
        var memory = GC.GetTotalMemory(forceFullCollection: true);
        _memoryGrowth = Math.Max(_memoryGrowth, memory - (_firstMemory ??= memory));
        if (_memoryGrowth > _allowedMemoryGrowth)
            throw new BrokenGameException($"The heap has grown from {_firstMemory >> 20} MB to {memory >> 20} MB.");
    }

    private void Note(string act)
    {
        _recentActs.Enqueue($"{frames,8} {act}");
        if (_recentActs.Count > _rememberedActs)
            _recentActs.Dequeue();
    }

    private bool OneIn(int times) => _random.NextInt(times) == 0;

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.NextInt(choices.Count)];
}
