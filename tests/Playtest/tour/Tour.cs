using System.Reflection;

namespace Game.Playtest;

/// <summary>Marks a static method that takes a <see cref="Tour"/>, plays its game to a sight, and shoots it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TourStopAttribute : Attribute;

/// <summary>Takes pictures of the game in the real window. Every stop gets a fresh save.</summary>
public sealed class Tour
{
    private readonly TestWindow _window;
    private readonly string _folder;
    private readonly int _scale;
    private int _pictures;

    private Tour(TestWindow window, string folder, int scale) => (_window, _folder, _scale) = (window, folder, scale);

    /// <summary>Booted as far as the game scene.</summary>
    public TestGame game { get; private set; } = null!;

    /// <summary>
    /// Visits the stops whose <c>Class.Method</c> contains <c>--only</c>, or looks <c>--at</c> one entry of the content.
    /// A stop that fails holds up no other.
    /// </summary>
    public static void Run(Options options)
    {
        var subject = options.Text("at", "");
        var stops = subject == "" ? StopsNamedLike(options.Text("only", "")) : [(subject, CloseUps.Of(subject))];
        var (folder, scale) = (Directory.CreateDirectory(options.Text("out")).FullName, options.Number("scale", 1, least: 1));
        using var window = new TestWindow();
        var tour = new Tour(window, folder, scale);
        var failures = stops.Select(stop => tour.Visit(stop.name, stop.play)).OfType<Exception>().ToList();
        Figures.Print("pictures", tour._pictures);
        if (failures.Count > 0)
            throw new AggregateException(failures);
    }

    /// <summary>Lets <paramref name="after"/> seconds pass, and saves the last frame as <c>NAME.png</c>.</summary>
    public void Shoot(string name, float after = 0)
    {
        game.StepSeconds(after);
        _window.Photograph(game, _scale).SavePng(Path.Combine(_folder, name + ".png"));
        _pictures++;
    }

    /// <summary>Boots again on a fresh save.</summary>
    public void StartOver()
    {
        game.Dispose();
        game = _window.Watch(new());
        game.AwaitGameScene();
    }

    /// <summary>Boots again with the engine alone: no scene, and none of the game's systems.</summary>
    public void LeaveGame()
    {
        game.Dispose();
        game = _window.Watch(TestGame.With());
    }

    private static List<(string name, Action<Tour> play)> StopsNamedLike(string wanted)
    {
        var stops = typeof(Tour).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods())
            .Where(method => method.IsDefined(typeof(TourStopAttribute)))
            .Select(method => (name: $"{method.DeclaringType!.Name}.{method.Name}", play: method.CreateDelegate<Action<Tour>>()))
            .Where(stop => stop.name.Contains(wanted, StringComparison.OrdinalIgnoreCase))
            .OrderBy(stop => stop.name, StringComparer.Ordinal)
            .ToList();
        return stops.Count > 0 ? stops : throw new UsageException($"No stop is named like '{wanted}'.");
    }

    private Exception? Visit(string name, Action<Tour> play)
    {
        game = _window.Watch(new());
        try
        {
            game.AwaitGameScene();
            play(this);
            return null;
        }
        catch (Exception error) when (error is not ContentException)
        {
            return new InvalidOperationException($"The stop {name} failed: {error.Message}", error);
        }
        finally
        {
            game.Dispose();
        }
    }
}
