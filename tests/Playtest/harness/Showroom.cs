/*
 * Builds a sample room from a fixed plan and aims a camera at it. The constructor adds the camera
 * to the host's scene, but there is no room until Enter is called with a theme; each later call
 * swaps the room and applies that theme's lighting.
 */
namespace Game.Playtest;

/// <summary>A dressed and lit room with every kind of cell and nobody in it, under a camera like the game's.</summary>
public sealed class Showroom
{
    /// <summary>What shows where nothing is drawn.</summary>
    public static readonly Color voidColor = new(1, 0, 1);

    /// <summary>
    /// Spans 6 - -5 = 11 columns and 17 rows, which the plan's strings must match.
    /// </summary>
    public static readonly GridArea area = new(new(-5, 0), new(6, 17));

    private static readonly string[] _plan =
    [
        "==.......==",
        "=.........=",
        "...........",
        "..##...##..",
        "..#.....#..",
        "...........",
        "--.......=.",
        "...........",
        "........OO.",
        "........OO.",
        "=..........",
        "...........",
        ".-.....---.",
        ".-.........",
        "...........",
        "...........",
        "=........==",
    ];

    private readonly Host _host;
    private Entity _room;

    public Showroom(Host host)
    {
        _host = host;
        camera = host.scene.Add(new SceneObject("camera") { localRotation = Maths.EulerDegrees(new(57, 0, 0)) })
            .Add(new Camera { lean = 0.28f, order = int.MaxValue, background = voidColor });
        LookAt(new(0, 8.5f));
    }

    public static IEnumerable<string> themes => TestGame.content.All<RoomTheme>().Select(theme => theme.id["theme_".Length..]);

    public Camera camera { get; }

    /// <summary>
    /// The height of 34 over the setback of 22 is about the tangent of the camera's 57 degree tilt,
    /// which keeps the point near the centre of view.
    /// </summary>
    public void LookAt(Vector2 point) => camera.sceneObject.localPosition = new(point.X, 34, point.Y - 22);

    /// <summary>Replaces the room. It is dressed in the next frame.</summary>
    public void Enter(string theme)
    {
        // The plan's last string comes first in the cells. A symbol's place in ".#=-O" is its
        // RoomCell value, so '=' becomes 2, and that order must follow the enum.
        RoomCell[] cells =
            [.. Enumerable.Reverse(_plan).SelectMany(row => row).Select(symbol => (RoomCell)".#=-O".IndexOf(symbol))];
        _host.world.Destroy(_room);
        _room = _host.conversion.Convert(new("room"), withDescendants: false);
        _host.world.Add(_room, new RoomCells(theme, area, cells));
        _host.world.Add(_room, new CurrentRoom { dimensions = area });
        _host.content.Get<LevelLightingAuthoring>($"level_lighting_{theme}").levelLighting.Apply(_host.shaderGlobals, area);
    }
}
