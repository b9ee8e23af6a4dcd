namespace Game.UI;

// The balances stand still while crates are presented, so that they give away nothing that is still in a crate.

public struct CoinsText : IComponent;
[Requires<Wallet>]
public sealed class CoinsTextUpdateSystem : TextIntUpdateSystem<CoinsText>
{
    protected override int _value => Singleton<Wallet>().coins;
    protected override bool _isHeld => Exists<CrateOpened>();
}

public struct GemsText : IComponent;
[Requires<Wallet>]
public sealed class GemsTextUpdateSystem : TextIntUpdateSystem<GemsText>
{
    protected override int _value => Singleton<Wallet>().gems;
    protected override bool _isHeld => Exists<CrateOpened>();
}

public struct CharacterXPText : IComponent;
[Requires<Wallet>]
public sealed class CharacterXPTextUpdateSystem : TextIntUpdateSystem<CharacterXPText>
{
    protected override int _value => Singleton<Wallet>().characterXP;
    protected override bool _isHeld => Exists<CrateOpened>();
}
