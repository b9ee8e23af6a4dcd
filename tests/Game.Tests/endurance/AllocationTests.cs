/*
 * Measures the bytes allocated by a typical frame, taking the median so that an occasional
 * allocating frame does not fail the test.
 */
namespace Game.Tests;

public sealed class AllocationTests
{
    [Theory]
    [InlineData("hideAllTabs")]
    [InlineData("setStoreMenuVisible 1 test")]
    [InlineData("setWeaponsMenuVisible 1")]
    [InlineData("setTalentsMenuVisible 1")]
    [InlineData("setMapMenuVisible 1")]
    public void The_median_frame_of_an_idle_menu_allocates_nothing(string command)
    {
        using var game = TestGame.Boot();
        game.Run(command);
        // Two seconds let the opening of the menu pass before sampling starts.
        game.StepSeconds(2);
        Assert.Equal(0, new FrameSamples(game, frames: 60).medianBytes);
    }

    [Fact]
    public void The_median_frame_of_a_fight_allocates_nothing()
    {
        using var game = TestGame.Boot();
        var fight = new SustainedFight(game, zombies: 30);
        // The first 300 frames are a warm-up whose result is dropped.
        fight.Measure(frames: 300);
        Assert.Equal(0, fight.Measure(frames: 200).medianBytes);
    }
}
