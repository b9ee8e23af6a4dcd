/*
 * Joins the recipes of five static classes into one list, built anew at each read.
 */
namespace Art.Sprites;

/// <summary>The interface's flat art.</summary>
public sealed class SpriteBook : RecipeBook
{
    public override string[] sourceFolders => ["sprites"];

    public override IEnumerable<Recipe> recipes =>
        [.. Surfaces.recipes, .. Decorations.recipes, .. Treasure.recipes, .. Emblems.recipes, .. Symbols.recipes];
}
