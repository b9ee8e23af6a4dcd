/*
 * Checks that a room's floor and door lights follow the room in and out, and that faulty theme
 * content is refused on loading. The looks are judged by the host's draw list after stepping, the
 * refusal by the exact error text.
 */
namespace Game.Tests;

public class RoomDressingTests
{
    [Fact]
    public void A_rooms_looks_come_with_it_and_leave_with_it()
    {
        using var game = TestGame.Boot().UseRooms([TestGame.RoomFrom("", "frost"), TestGame.RoomFrom("", "sewer")]);
        game.StartLevel().BeginPlay();
        Assert.Equal(["textures/floor_frost"], FloorsDrawn(game));

        game.ClearRoom();
        game.WalkOut();
        // TryGetSingleton lets the wait run through frames in which no room exists.
        game.StepUntil(() => game.world.TryGetSingleton<RoomCells>(out var cells) && cells.theme == "sewer");
        Assert.Equal(["textures/floor_sewer"], FloorsDrawn(game));

        game.LeaveLevel();
        game.Step();
        Assert.Empty(FloorsDrawn(game));
        Assert.False(game.world.Any<RoomDoorLight>());
    }

    [Fact]
    public void A_kit_that_lacks_a_piece_stops_the_start()
    {
        // The theme stands on the second line of the text, which is the 2 in the expected message.
        var error = Assert.Throws<ContentException>(() => TestGame.ContentFrom("""
            - { id: plain, type: Material, shader: unlit }
            - { id: theme_x, type: RoomTheme, kit: coin, floor: plain, ground: plain,
                walls: plain, furniture: plain, halo: plain }
            """));

        Assert.Equal("fixture.yaml:2: the kit coin needs a node for Wall", error.Message);
    }

    private static IEnumerable<string> FloorsDrawn(TestGame game) =>
        from batch in game.host.drawList.batches
        where batch.mesh.name == "room floor"
        select batch.material.values.GetTexture("_MainTexture")!.name;
}
