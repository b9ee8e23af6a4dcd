/*
 * Models the snowbound theme's pieces under the bone that Kit.Recipe passes to Build. Build shares
 * the work among Walls, Lodge, Furniture and Forest, and adds the pit and floor marks itself.
 * IceWall, Logs and Crystals are bases that several pieces start from, so a change to one shows in
 * each of those. Snow is usually a separate block sunk a little into what it covers, which hides
 * the join.
 */
using static Art.Palette;

namespace Art.Rooms;

/// <summary>A snowed-in outpost: walls of ice, a log lodge with lit windows, and pines all round.</summary>
public static class FrostKit
{
    private const uint _ice = 0x58B8F0, _deepIce = 0x3474D0, _snow = 0xF4FAFF;
    private const uint _log = 0x9A5C3C, _pine = 0x1C7880, _glass = 0xFFE090;

    public static void Build(Bone kit)
    {
        Walls(kit);
        Lodge(kit);
        Furniture(kit);
        Forest(kit);
        // The ripples are functions that Pit calls later with the bottom's height, here -60. With
        // the bare bottom that Pit adds, there are four variants.
        kit.Pit(_snow, _ice, 0x14388C, 60, 0.5f, Kit.Ripples(_deepIce, -14, 20), Kit.Ripples(_deepIce, 6, -12), Floes);
        kit.Piece("floorMark", piece => piece.Crack(white));
        kit.Piece("floorMark", piece => piece.Crack(0x88A8D8));
        kit.Piece("floorMark", piece =>
        {
            // Flattened to about 5 high and centred on the floor, so the lower half is buried and
            // no edge hangs free.
            piece.Ball(_snow, 36).Stretch(1.2f, 0.14f, 0.9f);
            piece.Ball(_snow, 22, 6).Stretch(1, 0.16f, 1).At(30, 0, -22);
        });
    }

    private static void Floes(Bone piece, float y)
    {
        // The floe is 10 thick and centred on the bottom's height, so it floats half sunk.
        piece.Cylinder(Pale(_ice), 22, 10, 5).Stretch(1.2f, 1, 0.9f).At(-10, y, 10);
        piece.Cylinder(Pale(_ice), 11, 8, 5).At(26, y, -20);
    }

    private static void Walls(Bone kit)
    {
        kit.Piece("wall", piece => IceWall(piece, 112));
        kit.Piece("block", piece => IceWall(piece, 96));
        kit.Piece("nearWall", piece => piece.Block(_snow, 120, 40, 90, bevel: 18));
        kit.Piece("pillar", piece =>
        {
            piece.Block(_deepIce, 112, 120, 120, bevel: 12).Fade(_ice);
            piece.Block(_snow, 124, 30, 132, 112, 13);
            // The snow's top is at 112 + 30 = 142, so crystals that start at 132 are rooted in it.
            Crystals(piece, 132, 1);
            piece.Lamp(1, 180, -10);
        });
    }

    /// <summary>
    /// The snow is 116 wide on a cell of 100 and overlaps its neighbours, which makes one unbroken
    /// drift along a row of walls. It starts 6 below the ice's top. The second icicle is 44 along
    /// and 8 higher, to look less regular.
    /// </summary>
    private static void IceWall(Bone piece, float height)
    {
        piece.Block(_deepIce, 102, height, 100, bevel: 8).Fade(_ice);
        piece.Block(_snow, 116, 30, 110, height - 6, 13);
        piece.Cone(Pale(_ice), 8, 36, 4).Turn(180).At(-24, height, -53).Row(2, 44, 8, 0);
    }

    private static void Crystals(Bone piece, float y, float size)
    {
        // The profile is given as radius and height pairs: it widens from 13 to 19 at 70 percent
        // of the height, then closes to a point.
        Part Shard(float height) =>
            piece.Lathe(_ice, 5, (0, 0), (13, 0), (19, height * 0.7f), (0, height)).Fade(white).Glow(0.7f);

        Shard(84).Stretch(size, size, size).At(0, y, 0);
        // The order counts. The shard leans, moves out by 10 and is then scaled with that offset,
        // so size 0.55 brings it to 5.5. The lift comes after the scaling, so y stays in the
        // piece's own units, and the copies round the middle come last.
        Shard(54).Turn(32).At(0, 0, 10).Stretch(size, size, size).At(0, y, 0).Around(3);
    }

    private static void Lodge(Bone kit)
    {
        kit.Piece("backWall", Logs);
        kit.Piece("backWall", piece =>
        {
            Logs(piece);
            piece.Plate(leather, 80, 76, 10).At(0, 120, -60);
            // The pane covers 3 to 31 along x, so its mirror image leaves a bar 6 wide between
            // them. It lies 1 in front of the frame.
            piece.Panel(_glass, 28, 58).Glow().At(17, 120, -66).Mirror();
            piece.Box(_snow, 88, 14, 24).At(0, 80, -64);
        });
        kit.Piece("backLamp", piece =>
        {
            Logs(piece);
            piece.WallLamp(_glass, 130);
        });
        kit.Piece("corner", piece =>
        {
            piece.Cylinder(_log, 64, 240, 8).At(0, 120, 0);
            piece.Ball(_snow, 72).Stretch(1, 0.45f, 1).At(0, 246, 0);
        });
        kit.Piece("doorFrame", piece =>
        {
            piece.Gateway(_log, _snow, orange);
            // The frame's cap ends at 264, so this snow starts 8 inside it.
            piece.Block(_snow, 300, 26, 120, 256, 12);
        });
        kit.SteelDoor(0x22B5B8, _glass);
    }

    /// <summary>
    /// The log centres are 40 apart with a radius of 21, so neighbours overlap slightly. The flat
    /// face, moved back to z -44, closes the view behind them. Whatever hangs on this wall must be
    /// in front of z -59, where the logs end.
    /// </summary>
    private static void Logs(Bone piece)
    {
        piece.Front(leather, 200).At(0, 0, 6);
        piece.Pipe(_log, 21, 100).At(0, 20, -38).Row(5, 0, 40, 0);
        piece.Block(_snow, 120, 34, 136, 196, 14);
        piece.Cone(Pale(_ice), 7, 40, 4).Turn(180).At(-22, 204, -66).Row(2, 46, 12, 0);
    }

    private static void Furniture(Bone kit)
    {
        kit.Piece("cover", piece =>
        {
            piece.Block(navy, 92, 98, 90, bevel: 16).Taper(0.85f, 0.85f).Fade(0x6C70A8);
            piece.Block(_snow, 84, 26, 82, 88, 12);
            piece.Cone(Pale(_ice), 7, 30, 4).Turn(180).At(-18, 92, -42).Row(2, 32, 6, 0);
        });
        kit.Piece("cover", piece =>
        {
            piece.Ball(_snow, 46, 10).At(0, 38, 0);
            // The ring covers the join where the body, which ends at 84, meets the head, which
            // starts at 68.
            piece.Ring(0x8C50E0, 26, 16).At(0, 76, 0);
            piece.Ball(_snow, 32, 10).At(0, 100, 0);
            piece.Cone(orange, 6, 24).Detail().Turn(-70).At(0, 104, -28);
            piece.Ball(ink, 4.5f, 4).Detail().At(11, 116, -25).Mirror();
        });
        kit.Piece("barrier", piece =>
        {
            // The lower logs are 34 apart and 38 thick, so they press into each other, and the
            // third rests in the groove between them.
            piece.Pipe(_log, 19, 96).At(0, 18, -17).Row(2, 0, 0, 34);
            piece.Pipe(_log, 19, 92).At(0, 44, 0);
            piece.Block(_snow, 70, 12, 26, 56, 5);
        });
        kit.Piece("clutter", piece => Crystals(piece, 0, 0.55f));
    }

    private static void Forest(Bone kit)
    {
        foreach (var size in (float[])[1, 0.8f, 1.15f])
        {
            kit.Piece("scenery", piece =>
            {
                // The trunk is not scaled. Its top at 60 still reaches the lowest tier, which is
                // set at 36, 45 or 51.75 for the three sizes.
                piece.Cylinder(leather, 18, 60, 6).At(0, 30, 0);
                for (var tier = 0; tier < 3; tier++)
                {
                    // Each tier is 28 narrower and 66 higher than the last: at size 1 the radii
                    // are 112, 84 and 56.
                    var (radius, y) = ((112 - tier * 28) * size, (45 + tier * 66) * size);
                    piece.Cone(_pine, radius, 120 * size, 8).At(0, y, 0);
                    // Eight sides span 45 degrees each, so a turn of 22 puts the snow's corners
                    // over the middles of the green sides.
                    piece.Cone(_snow, radius * 0.72f, 88 * size, 8).Turn(0, 22).At(0, y + 42 * size, 0);
                }
            });
        }

        kit.Piece("scenery", piece =>
        {
            piece.Ball(steel, 84, 6).Fade(_snow).Stretch(1.2f, 0.9f, 1).At(-20, 20, 0);
            piece.Ball(steel, 48, 6).Fade(_snow).At(76, 10, -50);
        });
    }
}
