namespace Game;

/// <summary>The game scene's hold on the main data assets, for code that needs more of them than their blobs carry.</summary>
public sealed class AssetReferences : Behaviour
{
    private static AssetReferences? _instance;

    public LevelProgressionAuthoring levelProgression = null!;
    public CharacterCollectionAuthoring characterCollection = null!;
    public WeaponCollectionAuthoring weaponCollection = null!;

    public static AssetReferences instance => _instance ?? throw new InvalidOperationException("The game scene has not woken yet.");

    [StartupHook(StartupStage.BeforeSplash)]
    public static void ForgetInstance() => _instance = null;

    protected override void OnWake()
    {
        _instance ??= this;
        if (_instance != this)
        {
            sceneObject.Destroy();
            return;
        }
    }
}
