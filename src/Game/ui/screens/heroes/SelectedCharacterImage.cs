namespace Game.UI;

public enum SelectedCharacterPicture { Equipment, Face }

/// <summary>Keeps the image of its object showing a picture of the selected hero, whichever hero that is.</summary>
public sealed class SelectedCharacterImage : ElementBehaviour<SelectedCharacterImage>
{
    public SelectedCharacterPicture picture;

    private int _selectedIndex = -1;

    /// <param name="selectedCharacterIndex">Negative while no hero is selected.</param>
    public void UpdateSelectedCharacter(int selectedCharacterIndex)
    {
        if (selectedCharacterIndex == _selectedIndex)
            return;

        _selectedIndex = selectedCharacterIndex;
        var hero = _selectedIndex < 0 ? null : AssetReferences.instance.characterCollection.characters[_selectedIndex];
        sceneObject.Get<Image>().sprite = picture == SelectedCharacterPicture.Face ? hero?.face : hero?.equipmentIcon;
    }
}

public sealed class SelectedCharacterImageUpdateSystem : EntitySystem
{
    protected override void Update() => Query<SelectedCharacterImage>().ForEach(
        TryGetSingleton(out SelectedCharacter hero) ? hero.index : -1,
        static (index, _, ref image) => image.UpdateSelectedCharacter(index));
}
