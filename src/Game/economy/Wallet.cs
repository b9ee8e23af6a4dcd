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
        this.coins = int.CreateSaturating((long)this.coins + coins);
        this.gems = int.CreateSaturating((long)this.gems + gems);
        this.characterXP = int.CreateSaturating((long)this.characterXP + characterXP);
    }
}
