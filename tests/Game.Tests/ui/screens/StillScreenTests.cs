/*
 * Lets a game come to rest in the menus, in a started level and on the cleared screen, and checks
 * each time that one more frame raises no layout count.
 */
namespace Game.Tests;

public sealed class StillScreenTests
{
    [Fact]
    public void A_frame_in_which_nothing_changes_lays_nothing_out_in_the_menus_before_a_level_or_after_it()
    {
        using var game = TestGame.Boot().WithoutOffers();
        game.StepSeconds(5);
        AssertStill(game);

        game.StartLevel().StepSeconds(3);
        AssertStill(game);

        game.BeginPlay().ClearLevel().StepUntil(game.world.Exists<CurrentLevelStatusCleared>);
        game.StepSeconds(3);
        AssertStill(game);
    }

    private static void AssertStill(TestGame game)
    {
        // Counts are compared for the rects that exist before the step; one created during it is
        // not looked at. A failure lists the scene paths of the rects laid out again.
        var before = game.host.scene.FindAll<LayoutRect>().ToDictionary(rect => rect, rect => rect.layoutCount);
        game.Step();
        Assert.Empty(before.Where(pair => pair.Key.layoutCount != pair.Value).Select(pair => pair.Key.sceneObject.path));
    }
}
