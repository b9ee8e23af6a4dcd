namespace Game.UI;

/// <summary>
/// Keeps the store's scroll position, its section buttons and <see cref="StoreMenu.selection"/> in step. Its purchases go
/// through here so that one that is short of gems scrolls on to the gem packs.
/// </summary>
public sealed class StoreScrollView : Behaviour, IRunsCommands
{
    private const string _premiumCrateLine = "purchaseCratePremium";
    private const string _epicCrateLine = "purchaseCrateEpic";
    private const string _legendaryCrateLine = "purchaseCrateLegendary";
    private const string _coinPack0Line = "purchaseCoinPack 0";
    private const string _coinPack1Line = "purchaseCoinPack 1";
    private const string _coinPack2Line = "purchaseCoinPack 2";

    public required ScrollView scrollView;

    /// <summary>One for each <see cref="StoreMenuSelection"/>. The current section's cannot be pressed.</summary>
    public required Button[] scrollButtons;

    /// <summary>Children of the scrolled content, whose pivots mark where the sections start.</summary>
    public required LayoutRect[] scrollCategories;

    /// <summary>How early a section becomes the current one, as a share of the whole way.</summary>
    public float scrollPositionOffset;

    private StoreMenuSelection _selection;
    private IConsoleCommandInvoker? _purchasePremiumCrateCommandInvoker;
    private IConsoleCommandInvoker? _purchaseEpicCrateCommandInvoker;
    private IConsoleCommandInvoker? _purchaseLegendaryCrateCommandInvoker;
    private IConsoleCommandInvoker? _purchaseCoinPack0CommandInvoker;
    private IConsoleCommandInvoker? _purchaseCoinPack1CommandInvoker;
    private IConsoleCommandInvoker? _purchaseCoinPack2CommandInvoker;

    public IEnumerable<string> commandLines =>
        [_premiumCrateLine, _epicCrateLine, _legendaryCrateLine, _coinPack0Line, _coinPack1Line, _coinPack2Line];

    public void OnPurchasePremiumCrateClicked() => Purchase(_purchasePremiumCrateCommandInvoker);

    public void OnPurchaseEpicCrateClicked() => Purchase(_purchaseEpicCrateCommandInvoker);

    public void OnPurchaseLegendaryCrateClicked() => Purchase(_purchaseLegendaryCrateCommandInvoker);

    public void OnPurchaseCoinPack0Clicked() => Purchase(_purchaseCoinPack0CommandInvoker);

    public void OnPurchaseCoinPack1Clicked() => Purchase(_purchaseCoinPack1CommandInvoker);

    public void OnPurchaseCoinPack2Clicked() => Purchase(_purchaseCoinPack2CommandInvoker);

    public void OnScrollButtonClicked(int index)
    {
        var position = PositionOf(Math.Min(index, scrollCategories.Length - 1));
        scrollView.normalizedPosition = new(0, position);
        UpdateScrollButtons(position);
    }

    /// <summary>Scrolls to the section that the menu asks for.</summary>
    /// <param name="force">Even if that is the current one, in which case it goes back to the section's start.</param>
    public void SnapToDefaultSelection(bool force)
    {
        if (!isAwake || !host.world.TryGetSingleton(out StoreMenu menu) || !force && menu.selection == _selection)
            return;

        _selection = menu.selection;
        OnScrollButtonClicked((int)_selection);
    }

    /// <param name="value">The scroll position: 1 at the top, 0 at the bottom.</param>
    public void UpdateScrollButtons(float value)
    {
        var current = 0;
        while (current + 1 < scrollCategories.Length && value - scrollPositionOffset <= PositionOf(current + 1))
            current++;

        for (var i = 0; i < scrollButtons.Length; i++)
            scrollButtons[i].interactable = i != current;
        if (current == (int)_selection)
            return;

        _selection = (StoreMenuSelection)current;
        if (host.world.Exists<StoreMenu>())
            host.world.Singleton<StoreMenu>().selection = _selection;
    }

    protected override void OnWake()
    {
        scrollView.valueChanged += OnScrollViewChanged;
        _purchasePremiumCrateCommandInvoker = Console.CreateInvoker(_premiumCrateLine);
        _purchaseEpicCrateCommandInvoker = Console.CreateInvoker(_epicCrateLine);
        _purchaseLegendaryCrateCommandInvoker = Console.CreateInvoker(_legendaryCrateLine);
        _purchaseCoinPack0CommandInvoker = Console.CreateInvoker(_coinPack0Line);
        _purchaseCoinPack1CommandInvoker = Console.CreateInvoker(_coinPack1Line);
        _purchaseCoinPack2CommandInvoker = Console.CreateInvoker(_coinPack2Line);
    }

    private void OnScrollViewChanged(Vector2 position) => UpdateScrollButtons(position.Y);

    private void Purchase(IConsoleCommandInvoker? invoker)
    {
        invoker?.Invoke();
        SnapToDefaultSelection(force: false);
    }

    /// <summary>The scroll position that brings a section's start to the top of the view, or as near as it can come.</summary>
    private float PositionOf(int category) => Maths.InverseLerp(
        scrollView.layoutRect.rect.size.Y - scrollView.content.rect.size.Y,
        scrollCategories[0].localPosition.Y,
        scrollCategories[category].localPosition.Y);
}

/// <summary>Scrolls the store to the section that it was opened for, each time it is shown.</summary>
public sealed class StoreScrollViewDisabledListener : Behaviour
{
    public required StoreScrollView storeScrollView;

    protected override void OnEnable() => storeScrollView.SnapToDefaultSelection(force: true);
}
