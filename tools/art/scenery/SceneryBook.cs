using Art.Sprites;

namespace Art.Scenery;

/// <summary>The chapters as the menus show them: a backdrop for the main menu and an island for the map.</summary>
public sealed class SceneryBook : RecipeBook
{
    private const float _backdropScale = 0.75f;

    public override string[] sourceFolders => ["scenery", "sprites"];

    public override IEnumerable<Recipe> recipes =>
    [
        Backdrop("bunker", Backdrops.Bunker),
        Backdrop("suburb", Backdrops.Suburb),
        Backdrop("sewer", Backdrops.Sewer),
        Backdrop("frost", Backdrops.Frost),
        Backdrop("foundry", Backdrops.Foundry),
        .. Islands.recipes,
    ];

    private static Recipe Backdrop(string theme, Action<Painter> paint) => Painter.Sprite(
        theme, (int)(Backdrops.width * _backdropScale), (int)(Backdrops.height * _backdropScale),
        p => p.At(50 * _backdropScale, 50 * _backdropScale, _backdropScale, paint)) with { path = $"backdrops/{theme}.png" };
}
