namespace Art;

/// <summary>Makes one file.</summary>
/// <param name="path">Where it goes below the content folder, such as <c>models/walker.glb</c>.</param>
/// <param name="write">Writes the file's bytes. Recipes run side by side.</param>
public sealed record Recipe(string path, Action<Stream> write);

/// <summary>A family of recipes, found by reflection and made again only when its sources change.</summary>
public abstract class RecipeBook
{
    /// <summary>The folders of this project whose code decides what the recipes write.</summary>
    public abstract string[] sourceFolders { get; }

    public abstract IEnumerable<Recipe> recipes { get; }
}
