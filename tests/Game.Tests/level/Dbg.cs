/*
 * Plays up to two rooms of a level, steering the hero toward the first zombie, and collects a
 * trace of positions, weapon state and health. The trace is the message of Assert.Fail, so the
 * test always ends as failed.
 */
namespace Game.Tests;
public class Dbg
{
    [Fact]
    public void Fight()
    {
        using var game = TestGame.Boot();
        game.StartLevel().BeginPlay();
        var o="";
        for (var r=0;r<2;r++){
        game.StepUntil(game.world.Exists<CurrentLevelStatusPlaying>);
        // At most 1500 steps, so a fight that gets stuck still ends and prints its trace.
        for (var i=0;i<1500 && !game.world.Exists<CurrentLevelStatusRoomComplete>();i++){
        // The hero walks only while not firing.
        if (game.zombies is [var zombie, ..] && !game.world.Get<PlayerWeapon>(game.hero).firing)
            game.SteerToward(game.world.Get<GridPosition>(zombie));
        else
            game.Steer(Vector2.Zero);
        game.Step();
        if (i%100==0) o+=$"{i} {game.heroPosition:F2} f={game.world.Get<PlayerWeapon>(game.hero).firing} m={game.world.Get<PlayerWeapon>(game.hero).muzzlePosition:F2} d={game.world.Get<PlayerWeapon>(game.hero).muzzleDirection:F2} "+string.Join(" ",game.zombies.Select(z=>$"{game.world.Get<GridPosition>(z).value:F2}h{game.world.Get<Health>(z).health}"))+"\n";
        }
        if (!game.world.Exists<CurrentLevelStatusRoomComplete>()) break;
        game.StepUntil(() => !game.world.Any<CoinPickup>());game.WalkOut();}
        Assert.Fail(o);
    }
}
