namespace Art.Rooms;

/// <summary>What the chapters' rooms are built from: a kit of pieces, a floor and the ground outside for each theme.</summary>
public sealed class RoomBook : RecipeBook
{
    public override string[] sourceFolders => ["rooms", "modelling", "sprites"];

    public override IEnumerable<Recipe> recipes =>
    [
        Kit.Recipe("bunker", BunkerKit.Build),
        Kit.Recipe("suburb", SuburbKit.Build),
        Kit.Recipe("sewer", SewerKit.Build),
        Kit.Recipe("frost", FrostKit.Build),
        Kit.Recipe("foundry", FoundryKit.Build),
        .. Floors.recipes,
    ];
}
