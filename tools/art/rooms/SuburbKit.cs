/*
 * Builds a suburban yard from simple solids. Build runs four helpers that register pieces on the
 * kit by name, and adds the pit and the floor marks itself. Several pieces share a name, such as
 * the two backWall pieces, and differ only in shape. Siding and Pickets draw parts that more than
 * one piece uses. Blocks rise from a base height, while plates, cylinders and balls are placed by
 * their centre, and stacked parts overlap a little so that no gap shows.
 */
using static Art.Palette;

namespace Art.Rooms;

/// <summary>A paved yard at sunset: hedges behind white fences, a garage at the far end, the neighbours beyond.</summary>
public static class SuburbKit
{
    private const uint _hedge = 0x1F8A5A, _leaf = 0x3FB562, _yew = 0x124858, _glint = 0xA8ECFF;
    private const uint _brick = 0xC8604A, _siding = 0xFFDFA0, _roof = 0x4A6FC4, _glass = 0xFFF0B0;

    public static void Build(Bone kit)
    {
        Fences(kit);
        Garage(kit);
        Furniture(kit);
        Neighbourhood(kit);
        kit.Pit(
            white, 0x7FE0F0, 0x1FA6E8, 45, 0.75f,
            Kit.Ripples(_glint, -14, 22), Kit.Ripples(_glint, 8, -14), Kit.Ripples(_glint, -20, -4), LilyPads);
        kit.Piece("floorMark", piece => piece.Crack(0xA08C88));
        kit.Piece("floorMark", piece =>
        {
            piece.Disc(0x8C8498, 40);
            // The smaller disc lies higher and leaves a rim of 40 - 33 = 7 round it. The patches
            // go higher still, at 3, so that no two faces share a plane.
            piece.Disc(0xA8A0B0, 33, 2);
            piece.Patch(0x6C6480, 44, 5, 3).At(0, 0, -12).Row(3, 0, 0, 12);
        });
        kit.Piece("floorMark", piece =>
        {
            piece.Disc(0xE8A040, 8, 1, 5).Stretch(1.6f, 1, 1).At(24, 0, 6).Around(3);
            piece.Disc(0xD8B850, 7, 2, 5).Stretch(1, 1, 1.6f).At(-8, 0, 36).Around(2);
        });
    }

    /// <summary>
    /// Handed to Pit as a method, so y arrives when it is called. All heights are offsets from y,
    /// which keeps the pads and the ball together.
    /// </summary>
    private static void LilyPads(Bone piece, float y)
    {
        piece.Disc(_leaf, 21, y + 2, 8).At(-10, 0, 8);
        piece.Disc(_hedge, 13, y + 2, 8).At(22, 0, -16);
        piece.Ball(brain, 8, 5).Detail().At(-8, y + 7, 8);
    }

    private static void Fences(Bone kit)
    {
        kit.Piece("wall", piece =>
        {
            piece.Block(_hedge, 112, 128, 84, bevel: 20).Fade(_leaf).At(0, 0, 14);
            Pickets(piece, 96, -44);
        });
        kit.Piece("pillar", piece =>
        {
            piece.Block(_brick, 100, 132, 104, bevel: 6);
            piece.Block(ivory, 114, 16, 118, 130, 5);
            // Centred at 152 and 18 tall, the stem spans 143 to 161: its foot sinks into the cap,
            // which ends at 146, and its top into the globe, which starts at 156.
            piece.Cylinder(iron, 16, 18).At(0, 152, -14);
            piece.Ball(_glass, 22).Glow().At(0, 178, -14);
            piece.Lamp(1, 180, -16);
        });
        kit.Piece("nearWall", piece =>
        {
            piece.Block(_hedge, 110, 34, 60, bevel: 12).Fade(_leaf).At(0, 0, -14);
            Pickets(piece, 44, 30);
        });
        kit.Piece("block", piece =>
        {
            // Darker than any zombie, so that one shows against it.
            piece.Block(_brick, 104, 30, 104);
            // Each layer starts below the top of the last: this cap at 28 under the brick's 30,
            // the hedge at 34 under the cap's 38.
            piece.Block(ivory, 108, 10, 108, 28, 3);
            piece.Block(_yew, 104, 72, 104, 34, 14).Fade(0x1C7A62);
            piece.Ball(0x1C7A62, 27, 6).Fade(_hedge).Stretch(1, 0.6f, 1).At(20, 104, 16).Around(3);
            piece.Disc(white, 6, 122, 5).At(24, 0, 12).Around(3);
        });
    }

    private static void Pickets(Bone piece, float height, float z)
    {
        // Planks at -33, 0 and 33, each 22 wide, leave gaps of 11. Centring them at half their
        // height puts their feet on the floor whatever height is passed.
        piece.Plate(white, 22, height, 7).At(-33, height / 2, z).Row(3, 33, 0, 0);
        piece.Plate(silver, 100, 10, 6).At(0, height * 0.65f, z + 4);
    }

    private static void Garage(Bone kit)
    {
        kit.Piece("backWall", Siding);
        kit.Piece("backWall", piece =>
        {
            Siding(piece);
            piece.Plate(white, 84, 84, 8).At(0, 124, -54);
            // Two columns of two panes, at x = -18 and 18 and y = 106 and 142, leave bars of 6
            // between them. At -59 they lie just before the frame, whose face is at -58.
            piece.Panel(0x8FD8FF, 30, 30).Glow(0.7f).At(18, 106, -59).Row(2, 0, 36, 0);
            piece.Panel(0x8FD8FF, 30, 30).Glow(0.7f).At(-18, 106, -59).Row(2, 0, 36, 0);
            piece.Box(_leaf, 88, 20, 22).At(0, 76, -62);
        });
        kit.Piece("backLamp", piece =>
        {
            Siding(piece);
            piece.WallLamp(_glass, 130);
        });
        kit.Piece("corner", piece =>
        {
            piece.Block(_brick, 112, 270, 120, bevel: 6);
            piece.Block(ivory, 126, 18, 134, 266, 5);
        });
        kit.Piece("doorFrame", piece =>
        {
            piece.Block(white, 52, 195, 116).At(125, 0, 0).Mirror();
            // Starts at 186, below the tops of the posts at 195, so the beam bites into them. The
            // posts leave an opening from -99 to 99.
            piece.Block(white, 304, 50, 116, 186);
            piece.Box(_roof, 200, 18, 170, 5).Turn(0, 0, -22).At(86, 268, 0).Mirror();
            piece.Plate(_siding, 150, 60, 100).Taper(0.1f, 1).At(0, 262, 0);
            piece.Plate(iron, 100, 26, 6).At(0, 216, -60);
            piece.Patch(0xB0584C, 190, 56).At(0, 0, -88);
            piece.Patch(0xE8B878, 170, 38, 2).At(0, 0, -88);
        });
        kit.SteelDoor(0x22B5B8, _glass);
    }

    private static void Siding(Bone piece)
    {
        piece.Front(0xD8A868, 205);
        piece.Panel(_siding, 100, 22).At(0, 60, -51).Row(6, 0, 26, 0);
        piece.Bricks([_brick, 0xB45444], 0, 2, 23);
        // Each course is 19 higher and 50 further back than the last. The boxes are 62 deep, so
        // the courses lap like tiles and hide the joints.
        piece.Box(_roof, 104, 14, 62, 4).Turn(-16).At(0, 208, -42).Row(3, 0, 19, 50);
    }

    private static void Furniture(Bone kit)
    {
        kit.Piece("cover", piece =>
        {
            piece.Block(0x3C78D8, 72, 98, 72, bevel: 8).Taper(1.16f, 1.16f);
            piece.Block(0x6CA8F8, 92, 16, 92, 96, 6);
            // The body widens upwards to 1.16 times its foot, so its face leans out. At the
            // diamond's top, near y = 77, the face is about 40.5 deep, and -42 still clears it.
            piece.Panel(white, 30, 30).Turn(0, 0, 45).At(0, 56, -42);
        });
        kit.Piece("cover", piece =>
        {
            piece.Cylinder(_brick, 38, 44, 10).Taper(1.2f, 1.2f).At(0, 22, 0);
            piece.Ball(_hedge, 46, 10).Fade(_leaf).At(0, 80, 0);
            piece.Ball(brain, 8, 4).Detail().At(30, 110, 0).Around(5);
        });
        kit.Piece("barrier", piece =>
        {
            piece.Block(wood, 96, 38, 62, bevel: 5);
            piece.Block(_hedge, 84, 12, 50, 34);
            piece.Ball(gold, 9, 4).Detail().At(-28, 50, -10).Row(3, 28, 0, 0);
            piece.Ball(white, 9, 4).Detail().At(-14, 50, 12).Row(2, 28, 0, 0);
        });
        kit.Piece("clutter", piece =>
        {
            piece.Ball(white, 19).At(0, 19, 0);
            piece.Ring(0x3C78D8, 16, 9).Detail().Turn(30, 0, 40).At(0, 19, 0);
        });
    }

    private static void Neighbourhood(Bone kit)
    {
        foreach (var (shade, light) in ((uint, uint)[])[(_hedge, 0x6FD060), (0xD8702C, 0xFFC040), (0x1C7A62, _leaf)])
        {
            // The lambda captures this turn's shade and light. A foreach makes new variables for
            // each turn, so each tree keeps its own pair even if it is built later.
            kit.Piece("scenery", piece =>
            {
                piece.Cylinder(leather, 20, 110, 6).At(0, 55, 0);
                piece.Ball(shade, 100).Fade(light).At(0, 165, 0);
                piece.Ball(shade, 60, 6).Fade(light).At(66, 125, -30).Around(3);
            });
        }

        kit.Piece("scenery", piece =>
        {
            piece.Block(0xFFC8C0, 210, 130, 200);
            piece.Box(0xB8485C, 150, 16, 236, 5).Turn(0, 0, -32).At(60, 162, 0).Mirror();
            piece.Plate(0xFFC8C0, 200, 64, 196).Taper(0.05f, 1).At(0, 160, 0);
            piece.Panel(_glass, 46, 46).Glow().At(52, 78, -101).Mirror();
        });
    }
}
