namespace Game.UI;

/// <summary>Exists while crates wait to be presented; they are the <see cref="CrateOpenedContents"/> on its entity.</summary>
public struct CrateOpened : IComponent;

/// <summary>A crate that has been paid out and has yet to be seen.</summary>
public struct CrateOpenedContents : IBufferElement
{
    public Crate crate;
    public CrateType crateType;
    public byte weaponCardsIndex;

    /// <summary>The weapon's cards toward its next level, after this crate.</summary>
    public int totalWeaponCards;
    public int requiredWeaponCards;

    /// <summary>The balance before this crate.</summary>
    public int originalCoins, originalGems, originalCharacterXP;
}

/// <summary>Queues every reward for presentation, noting the balances before the economy pays it.</summary>
[InGroup<InitializationSystemGroup>, Before<CrateOpenRequestProcessingSystem>]
[Requires<Wallet>, Requires<WeaponCollection>, Requires<Buffer<WeaponUpgradeProgress>>]
public sealed class CrateOpenedUpdateSystem : EntitySystem
{
    private readonly Dictionary<int, int> _cardsThisFrame = [];

    /// <summary>How many crates have left the queue, which tells the one at its head from the one before.</summary>
    public int acknowledgedCount { get; private set; }

    [ConsoleCommand("acknowledgeCrateOpened")]
    public static IConsoleCommandInvoker GetAcknowledgeCrateOpenedInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<CrateOpenedUpdateSystem>().AcknowledgeCrateOpened);

    public void AcknowledgeCrateOpened()
    {
        if (!UIUtils.ShowCrateOpened(this))
            return;

        SingletonBuffer<CrateOpenedContents>().RemoveAt(0);
        acknowledgedCount++;
    }

    /// <summary>Lets every queued crate go unseen: each was paid as it was queued, and only its show is lost.</summary>
    public void AcknowledgeAll()
    {
        while (UIUtils.ShowCrateOpened(this))
            AcknowledgeCrateOpened();
    }

    // An emptied queue goes here rather than at its last acknowledgement, or a crate arriving in between would go with it.
    protected override void Update()
    {
        if (Any<CrateOpenRequest>())
            QueueRequests();
        else if (!UIUtils.ShowCrateOpened(this))
            world.Destroy(Query<CrateOpened>());
    }

    private void QueueRequests()
    {
        if (!Any<CrateOpened>())
            world.AddBuffer<CrateOpenedContents>(world.Create(new CrateOpened()));

        var wallet = Singleton<Wallet>();
        _cardsThisFrame.Clear();
        foreach (var entity in Query<CrateOpenRequest>())
        {
            var request = world.Get<CrateOpenRequest>(entity);
            var (crate, weapon) = (request.crate, request.weaponCardsIndex);
            var cards = this.CardsTowardNextLevel(weapon);
            var total = int.CreateSaturating((long)_cardsThisFrame.GetValueOrDefault(weapon, cards.held) + crate.weaponCards);
            _cardsThisFrame[weapon] = total;

            SingletonBuffer<CrateOpenedContents>().Add(new()
            {
                crate = crate,
                crateType = request.crateType,
                weaponCardsIndex = weapon,
                totalWeaponCards = total,
                requiredWeaponCards = cards.required,
                originalCoins = wallet.coins,
                originalGems = wallet.gems,
                originalCharacterXP = wallet.characterXP,
            });
            wallet.Add(crate.coins, crate.gems, crate.characterXP);
        }
    }
}
