namespace Game;

/// <summary>The hero being played, and the upgrade level at which its strengths are read.</summary>
public readonly record struct SelectedHero(Character character, int level)
{
    public static SelectedHero Of(EntitySystem system)
    {
        var index = system.Singleton<SelectedCharacter>().index;
        return new(
            system.Singleton<CharacterCollection>().blob.characters[index],
            system.SingletonBuffer<CharacterUpgradeProgress>()[index].level);
    }
}
