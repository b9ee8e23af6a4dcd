namespace Game;

/// <summary>What a reward holds.</summary>
/// <param name="characterIndex">A hero to present with it. Whoever makes the reward does the unlocking.</param>
public record struct Crate(
    int coins = 0, int gems = 0, int characterXP = 0, int weaponCards = 0, int characterIndex = Crate.noCharacter)
{
    public const int noCharacter = -1;
}

/// <summary>The names go to analytics as they are spelled here.</summary>
public enum CrateType { Free, Premium, Epic, Legendary, Level, Pack, DailyReward, CoinPack, GemPack }

/// <summary>Every reward of the game is an entity with one of these, which lives for one frame.</summary>
/// <param name="weaponCardsIndex">The weapon that gets the crate's cards.</param>
public record struct CrateOpenRequest(Crate crate, CrateType crateType, byte weaponCardsIndex = 0) : IComponent;

/// <summary>Pays every reward into the wallet and the weapons' cards.</summary>
[InGroup<InitializationSystemGroup>]
[Requires<CrateOpenRequest>, Requires<Wallet>, Requires<Buffer<WeaponUpgradeProgress>>, Requires<Buffer<ChapterProgress>>]
public sealed class CrateOpenRequestProcessingSystem : EntitySystem
{
    protected override void Update()
    {
        foreach (var entity in Query<CrateOpenRequest>())
        {
            var (crate, crateType, weaponIndex) = world.Get<CrateOpenRequest>(entity);
            var parameters = Analytics.CreateParameters(this);
            Analytics.OnCrateOpened(parameters, crateType.ToString(), crate.coins, crate.gems, crate.characterXP);
            if (crate.weaponCards > 0)
            {
                ref var progress = ref SingletonBuffer<WeaponUpgradeProgress>()[weaponIndex];
                progress.cards = int.CreateSaturating((long)progress.cards + crate.weaponCards);
            }

            Singleton<Wallet>().Add(crate.coins, crate.gems, crate.characterXP);

            // One by one, so that a request made later in this frame is not swept away unpaid.
            CommandsAt<StartOfFramePoint>().Destroy(entity);
        }
    }
}
