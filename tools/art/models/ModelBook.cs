/*
 * Gathers the model tables into recipes for glb files; a sculpture is built only when its recipe
 * runs, since Model wraps the build in a lambda.
 */
namespace Art;

/// <summary>Every figure, gun and thing, as glTF.</summary>
public sealed class ModelBook : RecipeBook
{
    public override string[] sourceFolders => ["modelling", "models"];

    /// <summary>
    /// Things, props and markers keep their bare keys, so a key found in two of those tables would
    /// give two recipes one path.
    /// </summary>
    public override IEnumerable<Recipe> recipes =>
    [
        .. Zombies.all.Select(zombie => Model($"zombie_{zombie.Key}", zombie.Value)),
        .. Heroes.all.Select(hero => Model($"hero_{hero.name}", hero.build)),
        .. Guns.all.Select(gun => Model($"gun_{gun.Key}", gun.Value)),
        .. Chests.all.Select(chest => Model($"chest_{chest.Key}", chest.Value)),
        .. Things.all.Concat(Props.all).Concat(Markers.all).Select(thing => Model(thing.Key, () => Sculpture.Of(thing.Value))),
    ];

    private static Recipe Model(string name, Func<Sculpture> build) => new($"models/{name}.glb", file => build().WriteGlb(file));
}
