namespace Game.UI;

/// <summary>The tile for one kind of thing in a crate. It is shown only when the crate holds some.</summary>
public class CrateOpenSequenceContents : Behaviour
{
    public required Label text;

    public void Show(int amount)
    {
        sceneObject.active = amount > 0;
        text.text = $"+{amount}";
    }
}

public sealed class CrateOpenSequenceWeaponCardContents : CrateOpenSequenceContents
{
    public required Label weaponName, cardCount;
    public required Image image, background, cardProgressFill;
    public required SceneObject notFullMarker, fullMarker;

    public void ShowWeapon(WeaponAuthoring weapon, CardProgress cards)
    {
        (weaponName.text, image.sprite, background.sprite) = (weapon.displayName, weapon.card, weapon.background);
        // Past the last level no card is needed any more, and what is held beyond the last threshold is no progress.
        var isMaxed = cards.required <= 0;
        cardCount.text = isMaxed ? "MAX" : $"{cards.held}/{cards.required}";
        cardProgressFill.fillAmount = cards.fraction;
        notFullMarker.active = isMaxed || cards.held < cards.required;
        fullMarker.active = !notFullMarker.active;
    }
}

public sealed record CrateModelSettings(Mesh crate, Mesh latch, Mesh lid, Material material);

/// <summary>The three moving parts of a chest, which every type of crate dresses in meshes of its own.</summary>
public sealed class CrateModel : Behaviour
{
    public required MeshRenderer crate, latch, lid;

    public void SetSettings(CrateModelSettings settings)
    {
        (crate.mesh, latch.mesh, lid.mesh) = (settings.crate, settings.latch, settings.lid);
        crate.material = latch.material = lid.material = settings.material;
    }
}
