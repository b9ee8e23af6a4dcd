/*
 * Writes what each kind of crate can hold, what it costs and how long the free one takes to come
 * back. A label's tag picks the elements, and a marker component such as CrateCollectionFree picks
 * the entity whose CrateCollection is read. The range base class turns a minimum and a maximum
 * into one key and one text, and the cards, coins and XP classes below it only supply the range.
 * The sealed range systems add no code: they just pair a tag with a kind. Costs are read from the
 * marker component itself.
 */
namespace Game.UI;

/// <summary>The range of something that one kind of crate can hold.</summary>
public abstract class CrateRangeTextUpdateSystem<TTag, TKind> : TextIntUpdateSystem<TTag>
    where TTag : IComponent where TKind : IComponent
{
    /// <summary>
    /// The two ends of the range fill the two halves of the key, so a change at either end rewrites
    /// the label.
    /// </summary>
    protected override int _value => _range.min;
    protected override int _wording => _range.max;
    /// <summary>
    /// An attribute cannot take the type parameter TKind, so its presence is tested here instead of
    /// with Requires. Update asks this before it builds a key, which keeps _range from looking up a
    /// kind that does not exist.
    /// </summary>
    protected override bool _isHeld => !Exists<TKind>();

    protected abstract (int min, int max) _range { get; }
    /// <summary>
    /// The collection sits on the same entity as the marker, so TKind alone decides which crates
    /// are read.
    /// </summary>
    protected CrateCollectionBlob _crates => world.Get<CrateCollection>(SingletonEntity<TKind>()).blob;

    /// <summary>
    /// The n0 format groups thousands by the current culture, unlike Plain: 1200 to 3500 reads "x
    /// 1,200-3,500" in English. Reading _wording works the range out once more, which happens only
    /// when a text is formatted.
    /// </summary>
    protected override string Format(int value) => $"x {value:n0}-{_wording:n0}";
}

[Requires<LevelProgress>, Requires<Buffer<ChapterProgress>>, Requires<WeaponCollection>, Requires<StoreMenu>]
public abstract class CrateCardsTextUpdateSystem<TTag, TKind> : CrateRangeTextUpdateSystem<TTag, TKind>
    where TTag : IComponent where TKind : IComponent
{
    protected override (int min, int max) _range
    {
        get
        {
            var weapons = Singleton<WeaponCollection>().blob;
            // Unlocked chapter, prestige level and odds decide which rarities count, and these
            // feed the draw's range, so the label can change with progress while the crate data
            // stays the same.
            var rarities = weapons.GetAvailableRarities(this.MaxUnlockedChapter(), this.PrestigeLevel(), _crates.commonOdds);
            _crates.GetCardCountRange(rarities, this.MaxUnlockedLevel(), out var min, out var max);

            // That range is of a draw, by which the crate's own number of cards is multiplied.
            var (fewest, most) = (int.MaxValue, 0);
            // The starting values give way to the first crate, and later ones widen the span:
            // crates of 2 and 5 weapon cards leave fewest at 2 and most at 5.
            foreach (var crate in _crates.crates)
                (fewest, most) = (Math.Min(fewest, crate.weaponCards), Math.Max(most, crate.weaponCards));
            // The lowest draw goes with the smallest crate and the highest with the largest. A
            // draw of 3 to 10 with crates of 2 and 5 gives 6 to 50.
            return (min * fewest, max * most);
        }
    }
}

public abstract class CrateCoinsTextUpdateSystem<TTag, TKind> : CrateRangeTextUpdateSystem<TTag, TKind>
    where TTag : IComponent where TKind : IComponent
{
    /// <summary>
    /// Coins come straight from the collection, so player progress plays no part in this range,
    /// unlike that of the cards.
    /// </summary>
    protected override (int min, int max) _range => (_crates.minCoins, _crates.maxCoins);
}

public abstract class CrateXPTextUpdateSystem<TTag, TKind> : CrateRangeTextUpdateSystem<TTag, TKind>
    where TTag : IComponent where TKind : IComponent
{
    protected override (int min, int max) _range => (_crates.minXP, _crates.maxXP);
}

public struct CrateFreeCardsText : IComponent;
public struct CrateFreeCoinsText : IComponent;
public struct CrateFreeXPText : IComponent;
/// <summary>
/// The tag and the kind must name the same crate. A mismatched pair would still compile, and the
/// label would show another crate's range.
/// </summary>
public sealed class CrateFreeCardsTextUpdateSystem : CrateCardsTextUpdateSystem<CrateFreeCardsText, CrateCollectionFree>;
public sealed class CrateFreeCoinsTextUpdateSystem : CrateCoinsTextUpdateSystem<CrateFreeCoinsText, CrateCollectionFree>;
public sealed class CrateFreeXPTextUpdateSystem : CrateXPTextUpdateSystem<CrateFreeXPText, CrateCollectionFree>;

public struct CratePremiumCardsText : IComponent;
public struct CratePremiumCoinsText : IComponent;
public struct CratePremiumXPText : IComponent;
public sealed class CratePremiumCardsTextUpdateSystem : CrateCardsTextUpdateSystem<CratePremiumCardsText, CrateCollectionPremium>;
public sealed class CratePremiumCoinsTextUpdateSystem : CrateCoinsTextUpdateSystem<CratePremiumCoinsText, CrateCollectionPremium>;
public sealed class CratePremiumXPTextUpdateSystem : CrateXPTextUpdateSystem<CratePremiumXPText, CrateCollectionPremium>;

public struct CrateEpicCardsText : IComponent;
public struct CrateEpicCoinsText : IComponent;
public struct CrateEpicXPText : IComponent;
public sealed class CrateEpicCardsTextUpdateSystem : CrateCardsTextUpdateSystem<CrateEpicCardsText, CrateCollectionEpic>;
public sealed class CrateEpicCoinsTextUpdateSystem : CrateCoinsTextUpdateSystem<CrateEpicCoinsText, CrateCollectionEpic>;
public sealed class CrateEpicXPTextUpdateSystem : CrateXPTextUpdateSystem<CrateEpicXPText, CrateCollectionEpic>;

public struct CrateLegendaryCardsText : IComponent;
public struct CrateLegendaryCoinsText : IComponent;
public struct CrateLegendaryXPText : IComponent;
public sealed class CrateLegendaryCardsTextUpdateSystem
    : CrateCardsTextUpdateSystem<CrateLegendaryCardsText, CrateCollectionLegendary>;
public sealed class CrateLegendaryCoinsTextUpdateSystem
    : CrateCoinsTextUpdateSystem<CrateLegendaryCoinsText, CrateCollectionLegendary>;
public sealed class CrateLegendaryXPTextUpdateSystem : CrateXPTextUpdateSystem<CrateLegendaryXPText, CrateCollectionLegendary>;

public struct CratePremiumCostText : IComponent;
/// <summary>
/// The kind is fixed here, so Requires can name it and no _isHeld override is needed.
/// </summary>
[Requires<CrateCollectionPremium>]
public sealed class CratePremiumCostTextUpdateSystem : TextIntUpdateSystem<CratePremiumCostText>
{
    protected override int _value => Singleton<CrateCollectionPremium>().costPerCrate;
}

public struct CrateEpicCostText : IComponent;
[Requires<CrateCollectionEpic>]
public sealed class CrateEpicCostTextUpdateSystem : TextIntUpdateSystem<CrateEpicCostText>
{
    protected override int _value => Singleton<CrateCollectionEpic>().costPerCrate;
}

public struct CrateLegendaryCostText : IComponent;
[Requires<CrateCollectionLegendary>]
public sealed class CrateLegendaryCostTextUpdateSystem : TextIntUpdateSystem<CrateLegendaryCostText>
{
    protected override int _value => Singleton<CrateCollectionLegendary>().costPerCrate;
}

public struct CrateFreeCooldownText : IComponent;
public sealed class CrateFreeCooldownTextUpdateSystem : TextIntUpdateSystem<CrateFreeCooldownText>
{
    /// <summary>
    /// The key is in whole seconds, so the text is formatted when the second turns and not on every
    /// frame.
    /// </summary>
    protected override int _value => host.GetSystem<CrateCollectionFreeUpdateSystem>().SecondsUntilNextCrate();
    protected override string Format(int value) => Countdown.WithColons(value);
}

/// <summary>Free crates come one at a time, so there are no ads to count.</summary>
public struct CrateFreeAmountText : IComponent;
public sealed class CrateFreeAmountTextUpdateSystem : TextIntUpdateSystem<CrateFreeAmountText>
{
    /// <summary>
    /// A constant key never changes, so a label is written with "WATCH: 0/5" when it is first seen
    /// and then left alone.
    /// </summary>
    protected override int _value => 0;
    protected override string Format(int value) => $"WATCH: {value}/5";
}

/// <summary>Crates are not sold by the ten.</summary>
public struct CratePaid10CostText : IComponent;
[Requires<CrateCollectionPremium>]
public sealed class CratePaid10CostTextUpdateSystem : TextIntUpdateSystem<CratePaid10CostText>
{
    /// <summary>
    /// The constant makes the label read "0" from its first write on.
    /// </summary>
    protected override int _value => 0;
}

/// <summary>Nothing writes it: the element keeps the text that it was built with.</summary>
public struct CrateLevelAmountText : IComponent;
