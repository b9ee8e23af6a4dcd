/*
 * Holds the player's balances and keeps the save in step with them. OnCreate builds the Wallet
 * singleton from the save, other code then changes its balances in place, and Update compares each
 * with the one last saved to find what was gained. The saved balance is therefore the memory of
 * the previous update: code that writes it directly would distort the lifetime totals.
 */
namespace Game;

/// <summary>The player's currencies. The lifetime totals follow the balances by themselves.</summary>
public struct Wallet : IComponent
{
    public int coins;
    public int gems;
    public int characterXP;
    public int coinsLifetime;
    public int gemsLifetime;
    public int characterXPLifetime;

    /// <summary>Adds to the balances, which stop at the 32-bit limits.</summary>
    public void Add(int coins = 0, int gems = 0, int characterXP = 0)
    {
        // The sum is made in 64 bits, so it cannot wrap before it is clamped: 2,147,483,600 plus
        // 100 gives 2,147,483,647. A negative amount is subtracted, and nothing stops the balance
        // at zero.
        this.coins = int.CreateSaturating((long)this.coins + coins);
        this.gems = int.CreateSaturating((long)this.gems + gems);
        this.characterXP = int.CreateSaturating((long)this.characterXP + characterXP);
    }
}

/// <summary>Saves the wallet, and counts each rise in a balance towards its lifetime total, wherever it came from.</summary>
[After<PreTransformSystemGroup>, Requires<Wallet>, Requires<LevelProgression>, Requires<Buffer<ChapterProgress>>]
public sealed class WalletUpdateSystem : EntitySystem
{
    private bool _sentGameStart;

    [ConsoleCommand("giveCoins")]
    public static IConsoleCommandInvoker GetGiveCoinsCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<WalletUpdateSystem>().GiveCoins, arguments.Int(0));

    [ConsoleCommand("giveGems")]
    public static IConsoleCommandInvoker GetGiveGemsCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<WalletUpdateSystem>().GiveGems, arguments.Int(0));

    [ConsoleCommand("giveCharacterXP")]
    public static IConsoleCommandInvoker GetGiveCharacterXPCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<WalletUpdateSystem>().GiveCharacterXP, arguments.Int(0));

    public void GiveCoins(int amount) => Singleton<Wallet>().Add(coins: amount);

    public void GiveGems(int amount) => Singleton<Wallet>().Add(gems: amount);

    public void GiveCharacterXP(int amount) => Singleton<Wallet>().Add(characterXP: amount);

    protected override void OnCreate() => world.Create(new Wallet
    {
        coins = GameSaveData.coins,
        gems = GameSaveData.gems,
        characterXP = GameSaveData.characterXP,
        coinsLifetime = GameSaveData.coinsLifetime,
        gemsLifetime = GameSaveData.gemsLifetime,
        characterXPLifetime = GameSaveData.characterXPLifetime,
    });

    protected override void Update()
    {
        if (!_sentGameStart)
            Analytics.OnGameStart(Analytics.CreateParameters(this));
        _sentGameStart = true;

        ref var wallet = ref Singleton<Wallet>();
        // The gain has to be counted before the next line saves the balance; the other way round,
        // the two would be equal and no gain would ever show.
        GameSaveData.coinsLifetime = CountGain(ref wallet.coinsLifetime, GameSaveData.coins, wallet.coins);
        GameSaveData.coins = wallet.coins;
        GameSaveData.gemsLifetime = CountGain(ref wallet.gemsLifetime, GameSaveData.gems, wallet.gems);
        GameSaveData.gems = wallet.gems;
        GameSaveData.characterXPLifetime =
            CountGain(ref wallet.characterXPLifetime, GameSaveData.characterXP, wallet.characterXP);
        GameSaveData.characterXP = wallet.characterXP;
    }

    /// <summary>
    /// Only a net rise between updates counts: 500 to 650 adds 150, 650 to 400 adds nothing, and
    /// earning 100 while spending 30 in one frame adds 70. The result is stored through the
    /// reference and also returned, so the component and the save get the same total.
    /// </summary>
    private static int CountGain(ref int lifetime, int saved, int balance) =>
        lifetime = int.CreateSaturating(lifetime + Math.Max(0, (long)balance - saved));
}
