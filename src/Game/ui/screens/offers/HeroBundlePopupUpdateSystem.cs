namespace Game.UI;

/// <summary>
/// Pops the hero bundle up as a session begins in the menus: at most once a day, and only when both special offers are over.
/// </summary>
[Requires<SelectedHeroBundle>, Requires<GemPackCollection>, Requires<Buffer<ChapterProgress>>]
public sealed class HeroBundlePopupUpdateSystem : EntitySystem
{
    private const int _firstLevel = 4;

    private bool _newSession;

    [ConsoleCommand("setHeroBundlePopupVisible")]
    public static IConsoleCommandInvoker GetSetHeroBundlePopupVisibleInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<HeroBundlePopupUpdateSystem>().SetHeroBundlePopupVisible, arguments.Flag(0));

    public void SetHeroBundlePopupVisible(bool value) => this.SetMenuVisible<HeroBundlePopup>(value);

    protected override void OnCreate() => SessionManager.onNewSession += OnNewSession;

    protected override void Update()
    {
        if (!_newSession)
            return;

        _newSession = false;

        // Shown while the clock ran ahead, it counts as shown today.
        var shown = GameSaveData.heroBundleLastShownDateTime = host.NoLaterThanLocalNow(GameSaveData.heroBundleLastShownDateTime);
        var isNewDay = (host.localNow - shown.Date).Days >= 1;
        if (!UIUtils.InMenus(this) || !isNewDay || !AreSpecialOffersOver() || this.MaxUnlockedLevel() < _firstLevel)
            return;

        GameSaveData.heroBundleLastShownDateTime = host.localNow;
        SetHeroBundlePopupVisible(true);
    }

    private void OnNewSession() => _newSession = true;

    // An elite offer that was never shown lies infinitely far back, and so counts as over.
    private bool AreSpecialOffersOver()
    {
        var offers = Singleton<GemPackCollection>().blob;
        var hasLapsed = GameSaveData.specialOfferShownLevel >= 1
            && host.SinceUtc(GameSaveData.specialOfferShownTime).TotalHours > offers.specialOffer.duration;
        var hasEliteLapsed =
            host.SinceUtc(GameSaveData.specialOfferEliteShownTime).TotalHours > offers.specialOfferElite.duration;
        return (hasLapsed || GameSaveData.specialOfferUsed) && (hasEliteLapsed || GameSaveData.specialOfferEliteUsed);
    }
}
