namespace Game.UI;

/// <summary>
/// Presents one crate: it drops and opens on the show timeline, waits for a tap, and pours into the wallet on the collect
/// timeline, which ends by calling <see cref="ConsumeContents"/>.
/// </summary>
public sealed class CrateOpenSequence : AnimateVisible, IRunsCommands
{
    public required WeaponCollectionAuthoring weaponList;

    /// <summary>All that belongs to one crate, as opposed to the backdrop and the wallet, which stay between crates.</summary>
    public SceneObject presentation = null!;
    public SceneObject crateDrop = null!, coinDrop = null!, gemDrop = null!;
    public CrateOpenSequenceContents coinContents = null!, gemContents = null!, characterXPContents = null!;
    public CrateOpenSequenceWeaponCardContents weaponCardContents = null!;
    public Image characterCard = null!;
    public Label coinsText = null!, gemsText = null!, characterXPText = null!;
    public CrateModel crateModel = null!;
    public TimelinePlayer collectDirector = null!;
    public Color weaponCardColorCommon, weaponCardColorRare, weaponCardColorEpic;
    public string acknowledgeCrateOpenedConsoleCommand = "";

    /// <summary>From the second hero on: the first is never a reward.</summary>
    public Sprite?[] characterIcons = [];

    /// <summary>By crate type.</summary>
    public CrateModelSettings[] crateModelSettings = [];

    private IConsoleCommandInvoker? _acknowledgeCrateOpenedCommandInvoker;
    private int _acknowledgedBefore;

    public CrateOpenedContents contents
    {
        get;
        set
        {
            field = value;
            _acknowledgedBefore = _acknowledgedCount;
            ShowContents();
            ShowDrop();
            ShowWallet(share: 0);
        }
    }

    /// <summary>The crate on the screen is the one at the head of the queue, so an acknowledgement would be for it.</summary>
    public bool isOnShow => visible && _acknowledgedBefore == _acknowledgedCount;

    public IEnumerable<string> commandLines => [acknowledgeCrateOpenedConsoleCommand];

    private int _acknowledgedCount => host.GetSystem<CrateOpenedUpdateSystem>().acknowledgedCount;
    private float _collectSeconds => collectDirector.timeline.signals[^1].time;

    public override void Convert(Entity entity, Conversion conversion) => conversion.Add(entity, this);

    /// <summary>A tap cuts the opening short, or collects what lies open.</summary>
    public void Advance()
    {
        if (state == State.Showing)
            showAnimationDirector.Stop();
        else if (isOnShow && !collectDirector.playing)
            collectDirector.Play();
    }

    public void ConsumeContents()
    {
        if (!isOnShow)
            return;

        ShowWallet(share: 1);
        _acknowledgeCrateOpenedCommandInvoker?.Invoke();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _acknowledgeCrateOpenedCommandInvoker = Console.CreateInvoker(acknowledgeCrateOpenedConsoleCommand);
    }

    protected override void LateUpdate()
    {
        if (visible && collectDirector.playing)
            ShowWallet(collectDirector.time / _collectSeconds);
    }

    protected override void OnStateChanged(State newState)
    {
        if (newState == State.Hiding)
            ShowWallet(share: 1);
        else if (newState == State.Hidden)
            collectDirector.Stop();
    }

    protected override void SetVisible(bool shown) => presentation.active = shown;

    private void ShowContents()
    {
        var crate = contents.crate;
        coinContents.Show(crate.coins);
        gemContents.Show(crate.gems);
        characterXPContents.Show(crate.characterXP);
        weaponCardContents.Show(crate.weaponCards);

        var weapon = weaponList.weapons[contents.weaponCardsIndex];
        weaponCardContents.ShowWeapon(weapon, new(contents.totalWeaponCards, contents.requiredWeaponCards));
        weaponCardContents.cardCount.color = weapon.rarity switch
        {
            WeaponRarity.Epic => weaponCardColorEpic,
            WeaponRarity.Rare => weaponCardColorRare,
            _ => weaponCardColorCommon,
        };

        characterCard.sceneObject.parent!.active = crate.characterIndex > 0;
        if (crate.characterIndex > 0)
            characterCard.sprite = characterIcons[crate.characterIndex - 1];
    }

    private void ShowDrop()
    {
        coinDrop.active = contents.crateType == CrateType.CoinPack;
        gemDrop.active = contents.crateType == CrateType.GemPack;
        crateDrop.active = !coinDrop.active && !gemDrop.active;
        if (crateDrop.active)
            crateModel.SetSettings(crateModelSettings[(int)contents.crateType]);
    }

    /// <param name="share">How much of the crate has been counted in.</param>
    private void ShowWallet(double share)
    {
        coinsText.text = Count(contents.originalCoins, contents.crate.coins);
        gemsText.text = Count(contents.originalGems, contents.crate.gems);
        characterXPText.text = Count(contents.originalCharacterXP, contents.crate.characterXP);

        string Count(int original, int gain) => $"{int.CreateSaturating(original + gain * share)}";
    }
}

/// <summary>Shows the queued crates in turn, each once the last has left the screen.</summary>
[Requires<CrateOpenSequence>]
public sealed class CrateOpenSequenceUpdateSystem : EntitySystem
{
    /// <summary>A crate is queued that the player has not been shown yet, and so cannot have meant to dismiss.</summary>
    public static bool IsCrateOnItsWay(EntitySystem game) =>
        UIUtils.ShowCrateOpened(game) && game.Exists<CrateOpenSequence>() && !game.Singleton<CrateOpenSequence>().isOnShow;

    // Runs without a queue too: the last acknowledgement may take the queue with it before this sees it empty.
    protected override void Update()
    {
        var sequence = Singleton<CrateOpenSequence>();
        if (!sequence.isOnShow)
            sequence.visible = false;

        if (sequence.state == AnimateVisible.State.Hidden && UIUtils.ShowCrateOpened(this))
        {
            sequence.contents = SingletonBuffer<CrateOpenedContents>()[0];
            sequence.visible = true;
        }
    }
}
