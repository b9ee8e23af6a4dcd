namespace Game.Scenes;

/// <summary>What every boot of the game has in common, in a window or headless.</summary>
public static class GameSetup
{
    public static readonly Type[] types = [.. typeof(Console).Assembly.GetTypes(), .. typeof(GameSetup).Assembly.GetTypes()];

    /// <summary>The first is loaded at start.</summary>
    public static readonly SceneDefinition[] scenes =
        [new(StartScene.name, StartScene.Build), new(GameScene.name, GameScene.Build)];

    /// <summary>What stands in for a phone's services, wherever there is no phone.</summary>
    public static object[] CreateStandIns(string dataFolder) =>
        [new AnalyticsFile(dataFolder), new StandInAdService(), new StandInReviewService(), new StandInVibratorService()];

    /// <summary>Reads and checks the content folder beside the program.</summary>
    public static ContentLibrary LoadContent() =>
        ContentLibrary.FromFolder(Path.Combine(AppContext.BaseDirectory, "content"), types);
}
