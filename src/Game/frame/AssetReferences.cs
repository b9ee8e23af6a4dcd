namespace Game;

/// <summary>The game scene's hold on the main data assets, for code that needs more of them than their blobs carry.</summary>
public sealed class AssetReferences : Behaviour
{
    private static AssetReferences? _instance;

    public LevelProgressionAuthoring levelProgression = null!;
    public CharacterCollectionAuthoring characterCollection = null!;
    public WeaponCollectionAuthoring weaponCollection = null!;
    public GlobalRenderingSettings? globalRenderSettings;

    public static AssetReferences instance =>
        _instance ?? throw new InvalidOperationException("The game scene has not woken yet.");

    /// <summary>An avatar for each hero, in the catalogue's order, switched off until that hero enters a room.</summary>
    public PlayerAvatarControl[] players { get; private set; } = [];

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

        globalRenderSettings?.SetRenderSettings(host.shaderGlobals);
        players = [.. characterCollection.characters.Select(CreateAvatar)];
    }

    private PlayerAvatarControl CreateAvatar(CharacterAuthoring hero)
    {
        var avatar = hero.avatarPrefab?.Create() ?? throw hero.source.Error("a hero needs an 'avatarPrefab'");
        avatar.active = false;
        return host.scene.Add(avatar).Get<PlayerAvatarControl>();
    }
}
