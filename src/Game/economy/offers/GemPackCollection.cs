/*
 * Describes the store's gem packs, one-time offers and upgrade packs, and turns their authored
 * values into a GemPackCollection singleton. GameStoreUpdateSystem reads the amounts from its blob
 * when it grants an item. Check refuses special offers that point to a hero or weapon that does
 * not exist, since the grant uses those indexes unchecked.
 */
using System.Collections.Immutable;

namespace Game;

public record struct GemPack(int gems);

/// <param name="duration">The hours for which the offer stands after it was first shown.</param>
public record struct SpecialOffer(int gems, int coins, int weaponIndex, int weaponCards, int characterIndex, int duration);

public record struct PackHeroUpgrade(int characterXP, int coins, int gems);

/// <param name="firstAvailableLevel">The pack is offered once the player has unlocked this level.</param>
public record struct PackWeaponBooster(int rareWeaponCards, int epicWeaponCards, int coins, int firstAvailableLevel);

/// <summary>What the store's packs and one-time offers hold.</summary>
public sealed record GemPackCollectionBlob(
    ImmutableArray<GemPack> gemPacks,
    GemPack gemPackOffer,
    SpecialOffer specialOffer,
    SpecialOffer specialOfferElite,
    PackHeroUpgrade packHeroUpgrade,
    PackWeaponBooster packWeaponBooster);

public struct GemPackCollection : IComponent
{
    public GemPackCollectionBlob blob;
}

public sealed class GemPackCollectionAuthoring : CollectionAuthoring
{
    /// <summary>
    /// A pack's place in this array is the index that GiveGemPack takes, so reordering changes what
    /// an index grants.
    /// </summary>
    public required GemPack[] gemPacks;
    public GemPack gemPackOffer;
    public SpecialOffer specialOffer;
    public SpecialOffer specialOfferElite;

    /// <summary>The offer's hero holding the offer's weapon.</summary>
    public Sprite? specialOfferPicture, specialOfferElitePicture;

    public PackHeroUpgrade packHeroUpgrade;
    public PackWeaponBooster packWeaponBooster;

    /// <summary>
    /// The two pictures are left out of the blob, which carries only the values.
    /// </summary>
    public override void Convert(Entity entity, Conversion conversion) => conversion.world.Add(entity, new GemPackCollection
    {
        blob = new([.. gemPacks], gemPackOffer, specialOffer, specialOfferElite, packHeroUpgrade, packWeaponBooster),
    });

    protected override void Check(ContentLibrary content)
    {
        // An offer left at its defaults is checked too, as hero 0 and weapon 0.
        foreach (var offer in new[] { specialOffer, specialOfferElite })
        {
            CharacterCollectionAuthoring.CheckIndex(content, offer.characterIndex, source);
            // The index must fit every weapon catalogue: with 12 weapons, 11 passes and 12 or -1
            // fails. Without a catalogue there is nothing to compare with, and it passes.
            if (content.All<WeaponCollectionAuthoring>().Any(catalogue => (uint)offer.weaponIndex >= catalogue.weapons.Length))
                throw source.Error($"there is no weapon with the index {offer.weaponIndex}");
        }
    }
}
