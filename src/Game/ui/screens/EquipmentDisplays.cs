namespace Game.UI;

/// <summary>Keeps the image of its object showing the selected hero's equipment.</summary>
public sealed class SelectedEquipmentIcon : ElementBehaviour<SelectedEquipmentIcon>
{
    private int _selectedIndex = -1;

    /// <param name="selectedCharacterIndex">Negative while no hero is selected.</param>
    public void UpdateSelectedEquipment(int selectedCharacterIndex)
    {
        if (selectedCharacterIndex == _selectedIndex)
            return;

        _selectedIndex = selectedCharacterIndex;
        sceneObject.Get<Image>().sprite =
            _selectedIndex < 0 ? null : AssetReferences.instance.characterCollection.characters[_selectedIndex].equipmentIcon;
    }
}

public sealed class SelectedEquipmentIconUpdateSystem : EntitySystem
{
    protected override void Update() => Query<SelectedEquipmentIcon>().ForEach(
        TryGetSingleton(out SelectedCharacter hero) ? hero.index : -1,
        static (index, _, ref icon) => icon.UpdateSelectedEquipment(index));
}

/// <summary>On a <see cref="MeshGraphic"/> that repeats its texture once for each kill that the equipment needs.</summary>
public struct PlayerEquipmentRequiredZombiesMeshGraphic : IComponent;

[InGroup<UISyncSystemGroup>, Requires<PlayerEquipmentCharge>]
public sealed class PlayerEquipmentRequiredZombiesMeshGraphicUpdateSystem : EntitySystem
{
    protected override void Update() => Query<MeshGraphic>().With<PlayerEquipmentRequiredZombiesMeshGraphic>().ForEach(
        Singleton<PlayerEquipmentCharge>().requiredZombies,
        static (kills, _, ref graphic) => graphic.textureScale = new(kills, 1));
}
