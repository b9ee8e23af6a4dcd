namespace Game.Tests;

/// <summary>The real campaign's fairness. Whether it can be won is for <c>Playtest campaign</c> to show.</summary>
public class CampaignTests
{
    private const float _secondsToReact = 1.5f;

    // The next room's fight begins by itself, whether or not the player's finger is on the stick.
    [Fact]
    public void Nothing_hurts_a_hero_who_stands_at_a_rooms_entrance_for_a_moment()
    {
        using var game = TestGame.Boot();
        game.frameTime = Host.maxDeltaTime;
        var (world, status) = (game.world, game.host.GetSystem<CurrentLevelStatusUpdateSystem>());
        var chapters = world.Singleton<LevelProgression>().blob.chapters;
        var visited = new HashSet<ushort>();
        var unfair = new List<string>();

        // From the last level back, so that each room is met at its fullest.
        foreach (var chapter in Enumerable.Reverse(chapters))
        {
            foreach (var (index, level) in chapter.levels.Index().Reverse())
            {
                if (level.roomPrefabs.Count(room => visited.Add(room.roomIndex)) == 0)
                    continue;

                game.StartLevel($"startChapterLevel {chapter.index} {index}").BeginPlay();
                for (var room = 0; room < level.roomPrefabs.Length && !world.Exists<CurrentLevelStatusGameOver>(); room++)
                {
                    game.StepUntil(world.Exists<CurrentLevelStatusPlaying>);
                    var health = world.Get<Health>(game.hero).health;
                    game.StepSeconds(_secondsToReact);
                    if (world.Get<Health>(game.hero).health < health)
                        unfair.Add($"chapter {chapter.index}, level {index}, room {room}");
                    else
                        status.ExitCurrentLevelRoom();
                    game.Step();
                }
            }
        }

        Assert.Empty(unfair);
    }
}
