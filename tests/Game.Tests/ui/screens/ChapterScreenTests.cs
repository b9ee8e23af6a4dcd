/*
 * Plays through the chapter map with taps and keys in a booted game. Finish completes a chapter,
 * claims its reward and leaves the map open; Choose taps an island there and checks that the
 * chapter is selected and the map gone. Choose therefore needs an open map, from Finish or from
 * the map button. The timed steps between actions let the screens come and go before they are
 * checked.
 */
using Game.UI;

namespace Game.Tests;

public sealed class ChapterScreenTests : IDisposable
{
    private readonly TestGame _game = TestGame.Boot().WithoutOffers();

    private int _selected => _game.world.Singleton<SelectedChapter>().value;

    /// <summary>
    /// Counts only animations that are playing at this moment, so it has to be read soon after the
    /// map opens.
    /// </summary>
    private IEnumerable<int> _unlocking => _game.host.scene.FindAll<ChapterUnlockAnimation>()
        .Where(animation => animation.director.playing).Select(animation => animation.index).Order();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_whole_campaign_is_walked_by_taps_to_a_prestige_and_begins_again()
    {
        var progression = AssetReferences.instance.levelProgression;
        // The last chapter is left out because there is no next one to choose; it is finished
        // after the loop and leads to the prestige.
        for (var index = 0; index < progression.chapters - 1; index++)
        {
            Finish(index);
            Assert.Null(_game.FindButton("close"));
            Choose(index + 1);

            var chapter = progression.GetChapterAtIndex(index + 1, out var iteration);
            var name = chapter.displayName + (iteration == 1 ? " 2" : "");
            // The heading counts from one, so the chapter chosen at index + 1 is shown as index +
            // 2. A chapter met in its second iteration has " 2" after its name.
            Assert.Equal([$"Chapter {index + 2}", name, $"Level 0/{chapter.levels.Count}"], _game.TextsOf("chapter"));
            Assert.Same(chapter.backgroundMaterial, _game.host.scene.FindAll<SelectedChapterBackground>().First().material);
        }

        Finish(progression.chapters - 1);
        _game.Tap("PRESTIGE");
        _game.StepSeconds(0.5f);
        Assert.Equal(1, _game.world.Singleton<LevelProgress>().prestigeLevel);
        Assert.Contains("Chapter 1", _game.TextsOf("chapter"));
        Assert.NotNull(_game.FindButton("startLevel"));

        // After the prestige the first chapter can be finished again, and its successor plays its
        // unlock once more.
        Finish(0);
        Assert.Equal([1], _unlocking);
    }

    [Fact]
    public void A_fork_unlocks_both_ways_once_and_either_can_be_chosen()
    {
        Finish(0);
        Assert.Equal([1], _unlocking);
        Choose(1);
        Finish(1);
        Assert.Equal([2, 3], _unlocking);
        Choose(3);

        _game.Restart();
        // The restarted game brings its offers and popup back, so they are cleared again before
        // the map is tapped.
        _game.WithoutOffers().Run("setHeroBundlePopupVisible 0");
        _game.Tap("setMapMenuVisible 1");
        _game.StepSeconds(0.3f);
        Assert.Empty(_unlocking);
        // The map opens scrolled to the selected chapter, whose item lies level with the middle of
        // the view to within one unit.
        Assert.Equal(ItemOf(3).FindAbove<MapScrollView>()!.sceneObject.position.Y, ItemOf(3).position.Y, tolerance: 1);
        // Buttons outside a map item give null, which OfType drops. The chapters left are those
        // that can be tapped.
        Assert.Equal([2, 3], _game.buttons.Select(button => button.sceneObject.FindAbove<MapScrollViewItem>()?.chapterIndex)
            .OfType<int>().Distinct().Order());
        // Having chosen 3 earlier does not close the other way.
        Choose(2);
    }

    [Fact]
    public void The_back_key_closes_the_map_for_good_over_a_finished_chapter()
    {
        Finish(0);
        Assert.True(_game.Sees("map"));
        _game.Press(Key.Escape);
        // A full second is waited so that a map that opened again by itself would be noticed.
        _game.StepSeconds(1);
        Assert.False(_game.world.Exists<MapMenu>());

        _game.Tap("setMapMenuVisible 1");
        _game.StepSeconds(0.5f);
        _game.Press(Key.Escape);
        _game.StepSeconds(1);
        Assert.False(_game.world.Exists<MapMenu>());

        // With nothing left to play here, BATTLE shows the way on.
        _game.Tap("startLevel");
        _game.StepSeconds(0.5f);
        Assert.True(_game.Sees("map"));
        // The tap must open the map without also starting a level.
        Assert.False(_game.world.Exists<CurrentLevel>());
        Choose(1);
    }

    [Fact]
    public void The_back_key_over_a_chapter_reward_leaves_the_map_to_come_after_it()
    {
        _game.FinishChapter(0);
        _game.StepUntil(() => _game.texts.Contains("Chapter 1 Complete!"));
        _game.Press(Key.Escape);
        _game.StepSeconds(0.5f);

        // The back key has not claimed the reward: its button is still there, and the map follows
        // only after the claim and the crates.
        _game.Tap("claimNextChapterReward");
        _game.CollectCrates();
        _game.StepSeconds(0.3f);
        Assert.True(_game.Sees("map"));
        Choose(1);
    }

    [Fact]
    public void The_map_marks_the_chapter_in_play_with_the_face_of_the_hero_in_play()
    {
        var heroes = AssetReferences.instance.characterCollection.characters;
        foreach (var hero in (string[])["rook", "kiri", "tess"])
        {
            _game.WithHero(hero);
            _game.Tap("setMapMenuVisible 1");
            _game.StepSeconds(0.5f);
            Assert.Equal([heroes.Single(each => each.id == $"character_{hero}").face], _game.SpritesOf("hero marker"));
            _game.Tap("close");
            _game.StepSeconds(0.5f);
        }
    }

    /// <summary>
    /// Takes the zero-based index, while the title waited for shows index + 1. The crates from the
    /// reward must be collected before the map can be used.
    /// </summary>
    private void Finish(int chapter)
    {
        _game.FinishChapter(chapter);
        _game.StepUntil(() => _game.texts.Contains($"Chapter {chapter + 1} Complete!"));
        _game.Tap("claimNextChapterReward");
        _game.CollectCrates();
        _game.StepSeconds(0.3f);
    }

    private void Choose(int chapter)
    {
        _game.Tap(ItemOf(chapter).FindNamed("island")!.Get<Button>());
        _game.StepSeconds(0.5f);
        Assert.Equal(chapter, _selected);
        Assert.False(_game.Sees("map"));
    }

    /// <summary>
    /// Single throws if the scene has no item, or more than one, for the chapter.
    /// </summary>
    private SceneObject ItemOf(int chapter) =>
        _game.host.scene.FindAll<MapScrollViewItem>().Single(item => item.chapterIndex == chapter).sceneObject;
}
