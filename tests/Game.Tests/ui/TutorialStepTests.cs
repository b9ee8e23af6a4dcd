/*
 * Turns short words into a save and an open screen, and checks which tutorial step follows from
 * them. Each case boots its own game, sets the progress of the first chapter, applies its facts
 * and then asks the system for the step directly. The test steps no frame in between, so the
 * answer has to come from the state as it stands.
 */
using static Game.UI.TutorialStep;

namespace Game.Tests;

/// <summary>The step that follows from a save and a screen, on the road and off it.</summary>
public sealed class TutorialStepTests
{
    /// <summary>
    /// The rows follow the road: after two levels come the crate, the weapon and the request for
    /// notifications, after three the hero and the offer. The open screen picks the step within a
    /// goal: with two levels cleared and no crate, the weapons tab gives GoToStore and the store
    /// tab OpenVideoCrate. Rows such as "newWeapon" at 0 are off the road and give Complete.
    /// </summary>
    [Theory]
    [InlineData(0, "", FirstIntroLevel)]
    [InlineData(0, "firstWeaponCard", FirstIntroLevel)]
    [InlineData(0, "newWeapon", Complete)]
    [InlineData(0, "newHero", Complete)]
    [InlineData(1, "prestige", Complete)]
    [InlineData(1, "otherChapter", Complete)]
    [InlineData(1, "justWon", FirstIntroLevelComplete)]
    [InlineData(1, "playing", SecondIntroLevel)]
    [InlineData(1, "replayed", SecondIntroLevel)]
    [InlineData(2, "justWon", SecondIntroLevelComplete)]
    [InlineData(2, "weaponsTab", GoToStore)]
    [InlineData(2, "storeTab", OpenVideoCrate)]
    [InlineData(2, "crate storeTab", GoToWeapons)]
    [InlineData(2, "replayed", GoToStore)]
    [InlineData(2, "crate weaponsTab", UpgradeWeapon)]
    [InlineData(2, "crate newWeapon", NotifyCratesAvailable)]
    [InlineData(2, "crate weapon asked weaponsTab", FirstGoToBattle)]
    [InlineData(2, "crate weapon asked", Play)]
    [InlineData(2, "crate weapon asked playing", ThirdIntroLevel)]
    [InlineData(3, "crate weapon asked justWon", ThirdIntroLevelComplete)]
    [InlineData(3, "crate weapon asked", GoToCharacters)]
    [InlineData(3, "crate weapon asked replayed", GoToCharacters)]
    [InlineData(3, "crate weapon asked heroesTab", UpgradeCharacter)]
    [InlineData(3, "crate weapon asked hero heroesTab", LastGoToBattle)]
    [InlineData(3, "crate weapon asked hero offerSeen offerOpen", ShowingOffer)]
    [InlineData(3, "crate weapon asked hero offerSeen heroesTab", GoToFourthIntroLevel)]
    [InlineData(3, "crate weapon asked hero offerSeen playing", FourthIntroLevel)]
    [InlineData(4, "crate weapon asked hero offerSeen justWon", Complete)]
    [InlineData(4, "crate weapon asked hero heroesTab", LastGoToBattle)]
    [InlineData(4, "crate weapon asked hero", Complete)]
    public void The_first_goal_that_is_not_met_decides_the_step(sbyte cleared, string facts, TutorialStep step)
    {
        using var game = TestGame.Boot();
        var world = game.world;
        // Level indices count from zero, so the number of cleared levels is also the index of the
        // next one to play.
        world.SingletonBuffer<ChapterProgress>()[0].levelIndex = cleared;
        // The values are actions, so a fact takes effect only if a row names it. "playing" puts
        // the next level in the world, while "justWon" and "replayed" both use the level before it
        // and differ in its type. "weapon" and "newWeapon" are separate facts: an upgrade of
        // weapon 0 and a card for weapon 2.
        var effects = new Dictionary<string, Action>
        {
            ["prestige"] = () => world.Singleton<LevelProgress>().prestigeLevel = 1,
            ["otherChapter"] = () => world.Singleton<SelectedChapter>().value = 1,
            ["firstWeaponCard"] = () => game.Run("setWeaponCards 0 9"),
            ["newWeapon"] = () => game.Run("setWeaponCards 2 1"),
            ["weapon"] = () => game.Run("setWeaponUpgradeLevel 0 1"),
            ["newHero"] = () => game.Run("setCharacterUnlocked 1 1"),
            ["hero"] = () => game.Run("setCharacterUpgradeLevel 0 1"),
            ["crate"] = () => world.Singleton<CrateCollectionFreeProgress>().crateIndex = 1,
            ["asked"] = () => GameSaveData.requestedCrateNotifications = true,
            ["offerSeen"] = () => GameSaveData.specialOfferShownLevel = 3,
            ["offerOpen"] = () => world.Create(new SpecialOfferMenu()),
            ["playing"] = () => world.Create(new CurrentLevel { chapterLevelIndex = cleared }),
            ["justWon"] = () => world.Create(new CurrentLevel { chapterLevelIndex = cleared - 1 }),
            // The last level won, tried out again from the console or the level picker: it is not what has just been won.
            ["replayed"] = () =>
                world.Create(new CurrentLevel { chapterLevelIndex = cleared - 1, type = CurrentLevelType.Selected }),
            ["storeTab"] = () => world.Create(new StoreMenu()),
            ["weaponsTab"] = () => world.Create(new WeaponsMenu()),
            ["heroesTab"] = () => world.Create(new TalentsMenu()),
        };
        // Facts apply from left to right. Dropping empty entries lets "" mean no facts; a word
        // that is not in the dictionary throws.
        foreach (var fact in facts.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            effects[fact]();

        Assert.Equal(step, game.host.GetSystem<EnabledWithTutorialStepsUpdateSystem>().GetTutorialStep());
    }
}
