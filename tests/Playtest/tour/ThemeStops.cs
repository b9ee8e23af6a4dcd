namespace Game.Playtest;

public static class ThemeStops
{
    private const string _plan =
        "==.......==" +
        "=.........=" +
        "..........." +
        "..##...##.." +
        "..#.....#.." +
        "..........." +
        "--.......=." +
        "..........." +
        "........OO." +
        "........OO." +
        "=.........." +
        "..........." +
        ".-.....---." +
        ".-........." +
        "..........." +
        "..........." +
        "=........==";

    /// <summary>Every kind of cell in every theme, from both ends of the room.</summary>
    [TourStop]
    public static void Showrooms(Tour tour)
    {
        var (host, world) = (tour.game.host, tour.game.world);
        var camera = host.scene.Add(new SceneObject("camera") { localRotation = Maths.EulerDegrees(new(57, 0, 0)) });
        camera.Add(new Camera { lean = 0.28f, order = int.MaxValue, background = Color.Hex(0xFF00FF) });
        host.shaderGlobals.SetColor("_BloodColor", Color.Hex(0xBB1C45));

        var area = new GridArea(new(-5, 0), new(6, _plan.Length / 11));
        RoomCell[] cells = [.. _plan.Chunk(area.width).Reverse().SelectMany(row => row).Select(symbol => (RoomCell)".#=-O".IndexOf(symbol))];
        foreach (var theme in host.content.All<RoomTheme>().Select(theme => theme.id["theme_".Length..]))
        {
            var room = host.conversion.Convert(new("room"), withDescendants: false);
            world.Add(room, new RoomCells(theme, area, cells));
            world.Add(room, new CurrentRoom { dimensions = area });
            host.content.Get<LevelLightingAuthoring>($"level_lighting_{theme}").levelLighting.Apply(host.shaderGlobals, area);
            for (var i = 0; i < 3; i++)
                world.Create(new BloodSplatter(new(i * 0.8f - 1, 0, 8 + i * 0.6f), 0.3f + 0.225f * i));
            world.Create(new BloodSplatter(new(-2, 0.7f, 12.5f), 0.75f));
            world.Create(new BloodSplatter(new(-2, 0.9f, 16.5f), 0.75f));

            foreach (var (end, x, z) in (ValueTuple<string, float, float>[])[("near", -0.8f, 7.2f), ("far", 0.8f, 10)])
            {
                camera.localPosition = new(x, 34, z - 22.5f);
                tour.game.Step();
                tour.Shoot($"theme_{theme}_{end}");
            }

            world.Destroy(room);
        }
    }
}
