/*
 * Sets out one figure for each hero and zombie model in a grid and takes a single picture. The
 * models are found by file name, so a new one joins without a change here. Camera and figures
 * share one layer, which keeps everything on other layers out of the picture.
 */
namespace Game.Playtest;

public static class CastStops
{
    private const int _layer = 31;
    private const int _columns = 4;

    /// <summary>Every hero and zombie at rest, as the game's camera would see them. Bosses are shrunk to fit.</summary>
    [TourStop]
    public static void Lineup(Tour tour)
    {
        var host = tour.game.host;
        var camera = new Showroom(host).camera;
        (camera.layers, camera.background) = (1u << _layer, Color.Hex(0xEDC5A6));

        var models = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "models"), "*.glb")
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Where(name => name.Split('_')[0] is "hero" or "zombie")
            .Order(StringComparer.Ordinal);
        // The ordinal order gives each figure the same place on any machine.
        foreach (var (index, name) in models.Index())
        {
            var figure = host.scene.Add(name);
            // Four to a row, centred on x = 0. Index 5 is column 1 of row 1, at x = -1.35 and z =
            // 2.7.
            figure.localPosition = new((index % _columns - 1.5f) * 2.7f, 0, index / _columns * 3.7f - 1);
            figure.localRotation = Maths.Yaw(MathF.PI * 0.9f);
            figure.localScale = new(name.Contains("boss") ? 0.6f : 1);
            figure.Add(new ModelInstance
            {
                model = host.content.Load<Model>(name), material = host.content.Get<Material>("figure_skinned"), layer = _layer,
            });
        }

        tour.game.Step();
        tour.Shoot("cast");
    }
}
