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

    /// <summary>Visits the stops whose <c>Class.Method</c> contains <c>--only</c>. One that fails holds up no other.</summary>
    public static void Run(Options options)
    {
        var only = options.Text("only", "");
        var stops = typeof(Tour).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods())
            .Where(method => method.IsDefined(typeof(TourStopAttribute)))
            .Where(method => NameOf(method).Contains(only, StringComparison.OrdinalIgnoreCase))
            .OrderBy(NameOf, StringComparer.Ordinal)
            .ToList();
        if (stops.Count == 0)
            throw new UsageException($"No stop is named like '{only}'.");

        var folder = Directory.CreateDirectory(options.Text("out")).FullName;
        using var window = new TestWindow();
        var tour = new Tour(window, folder, options.Number("scale", 1));
        var failures = stops.Select(tour.Visit).OfType<Exception>().ToList();
        Figures.Print("pictures", tour._pictures);
        if (failures.Count > 0)
            throw new AggregateException(failures);
    }

    /// <summary>Saves the last frame as <c>NAME.png</c>.</summary>
    public void Shoot(string name)
    {
        _window.Photograph(game, _scale).SavePng(Path.Combine(_folder, name + ".png"));
        _pictures++;
    }

    /// <summary>Boots again with the engine alone: no scene, and none of the game's systems.</summary>
    public void LeaveGame()
    {
        game.Dispose();
        game = _window.Watch(TestGame.With());
    }

    private static string NameOf(MethodInfo stop) => $"{stop.DeclaringType!.Name}.{stop.Name}";

    private Exception? Visit(MethodInfo stop)
    {
        game = _window.Watch(new());
        try
        {
            game.AwaitGameScene();
            stop.CreateDelegate<Action<Tour>>()(this);
            return null;
        }
        catch (Exception error) when (error is not ContentException)
        {
            return new InvalidOperationException($"The stop {NameOf(stop)} failed.", error);
        }
        finally
        {
            game.Dispose();
        }
    }
}
