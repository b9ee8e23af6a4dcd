/*
 * Fills a card with a hero's details and turns its button clicks into console commands.
 * CharacterList calls Initialize once, then UpdateCharacter whenever the card must show another
 * hero. The index set there feeds the command lines, the upgrade animation and the card's
 * entities, so all three change hero together.
 */
namespace Game.UI;

/// <summary>One of the carousel's three cards. It shows whichever hero it is handed, and its buttons act on that one.</summary>
public sealed class CharacterListItem : Behaviour, IRunsCommands
{
    public required Label characterName;
    public required Image icon;
    public required SceneObject equipmentArea;
    public required Image equipmentIcon;
    public required Label equipmentName;
    public required Label equipmentDescription;
    public required Graphic[] colorizedItems;
    public required CharacterUpgradeAnimation upgradeAnimation;

    private World _world = null!;
    private List<Entity> _convertedEntities = [];

    public byte index { get; private set; }

    public IEnumerable<string> commandLines => [_selectLine, _unlockLine, _upgradeLine];

    /// <summary>
    /// Built on each read, so a click always names the hero now shown: index 2 gives
    /// "selectCharacter 2".
    /// </summary>
    private string _selectLine => $"selectCharacter {index}";
    private string _unlockLine => $"purchaseCharacterUnlock {index}";
    private string _upgradeLine => $"purchaseCharacterUpgrade {index}";

    /// <summary>
    /// Must precede the first UpdateCharacter, which otherwise finds no entities to tag.
    /// </summary>
    public void Initialize(World world, List<Entity> convertedEntities) =>
        (_world, _convertedEntities) = (world, convertedEntities);

    public void UpdateCharacter(CharacterAuthoring hero, int heroIndex)
    {
        // The index has to fit in a byte, 0 to 255.
        upgradeAnimation.index = index = (byte)heroIndex;
        characterName.text = hero.displayName;
        icon.sprite = hero.icon;
        equipmentArea.active = hero.equipmentIcon is not null;
        equipmentIcon.sprite = hero.equipmentIcon;
        equipmentName.text = hero.equipmentDisplayName;
        equipmentDescription.text = hero.equipmentDescription;
        foreach (var graphic in colorizedItems)
            graphic.color = hero.color;
        foreach (var entity in _convertedEntities)
            _world.Add(entity, new CharacterIndex(index));
    }

    public void OnSelectClicked() => Run(_selectLine);

    public void OnUnlockClicked() => Run(_unlockLine);

    public void OnUpgradeClicked() => Run(_upgradeLine);

    /// <summary>
    /// Does nothing when no invoker is created for the line.
    /// </summary>
    private static void Run(string line) => Console.CreateInvoker(line)?.Invoke();
}
