/*
 * Models the sewer's pieces under the bone that Kit.Recipe passes to Build. Build calls Walls,
 * Furniture and Works, and adds the exit, the pit and the floor marks itself. The straight walls
 * get their body from Masonry, which takes a number of brick courses instead of a height, so
 * anything mounted on them has to be placed from courses times 31. Pipes, drums and crates come
 * from the extensions in Kit.
 */
using static Art.Palette;

namespace Art.Rooms;

/// <summary>Wet teal brick and copper pipes, standing in a glowing flood.</summary>
public static class SewerKit
{
    private const uint _brick = 0x2F6C88, _mortar = 0x1A3050, _stone = 0x7CA8C0, _copper = 0xD9844A, _ooze = 0x3CE0B0;

    /// <summary>
    /// The order matters to Bricks: even courses take the first two colours and odd courses the
    /// last two. Both half bricks at the ends of an odd course get the third, so they match the
    /// halves in the next cell.
    /// </summary>
    private static readonly uint[] _bricks = [_brick, 0x3A7C84, 0x2A6070, 0x3C7468];

    public static void Build(Bone kit)
    {
        Walls(kit);
        Furniture(kit);
        Works(kit);
        kit.Piece("doorFrame", piece => piece.Gateway(_brick, _stone, gold));
        kit.SteelDoor(_copper, 0xC8FFE0);
        kit.Pit(silver, _mortar, 0x0E8C88, 70, 0.9f, Kit.Ripples(_ooze, -14, 20), Kit.Ripples(_ooze, 6, -12), Bubbles);
        kit.Piece("floorMark", piece => piece.Grate(0x8498AC, 0x4C5C78));
        kit.Piece("floorMark", piece => piece.Crack(0x60748C));
        kit.Piece("floorMark", piece =>
        {
            // The three discs lie at 1, 1.5 and 2, which keeps overlapping faces apart. The
            // stretch leaves y at 1 so that these heights hold.
            piece.Disc(0x84B8C4, 36).Stretch(1.2f, 1, 0.8f);
            piece.Disc(0x84B8C4, 20, 1.5f).At(30, 0, -24);
            piece.Disc(0xC8F0F0, 10, 2).Stretch(1.6f, 1, 0.4f).At(-12, 0, 10);
        });
    }

    private static void Walls(Bone kit)
    {
        kit.Piece("wall", piece =>
        {
            Masonry(piece, 4);
            // The pipe is as long as the cell, so it runs on through a row of walls. Four courses
            // and the cap end at 140, and the pipe's underside at 135 rests in the cap.
            piece.Pipe(_copper, 15, 100).At(0, 150, -14);
            piece.Pipe(Dark(_copper), 19, 10).At(0, 150, -14);
        });
        kit.Piece("pillar", piece =>
        {
            piece.Cylinder(_brick, 66, 160, 8).At(0, 80, 0);
            piece.Cylinder(_stone, 74, 24, 8).At(0, 168, 0);
            piece.Cylinder(iron, 34, 12, 8).At(0, 184, -18);
            piece.Ball(0xB8FFE0, 24).Glow().At(0, 192, -18);
            piece.Lamp(1, 196, -20);
        });
        kit.Piece("backWall", piece => Masonry(piece, 7));
        kit.Piece("backWall", piece =>
        {
            Masonry(piece, 7);
            piece.Cylinder(_copper, 38, 30, 10).Forward().At(0, 135, -56);
            // The disc's own height of 1 becomes a step toward the viewer once it is turned, so it
            // lies at z -72, just in front of the pipe's mouth at -71.
            piece.Disc(ink, 27).Turn(-90).At(0, 135, -71);
            // The stream rises from the floor to 122, which is inside the dark opening between 108
            // and 162, so it seems to pour out of it.
            piece.Plate(_ooze, 32, 122, 8).Glow().At(0, 61, -70);
            piece.Disc(_ooze, 38, 2).Glow().Stretch(1, 1, 0.6f).At(0, 0, -70);
            piece.Lamp(1, 20, -80);
        });
        kit.Piece("backLamp", piece =>
        {
            Masonry(piece, 7);
            piece.WallLamp(0xFFF0B0, 140);
        });
        kit.Piece("corner", piece =>
        {
            piece.Cylinder(_brick, 74, 250, 8).At(0, 125, 0);
            piece.Cylinder(_stone, 82, 26, 8).At(0, 256, 0);
        });
        kit.Piece("nearWall", piece => Masonry(piece, 1));
        kit.Piece("block", piece =>
        {
            Masonry(piece, 3);
            piece.Block(Dark(_copper), 88, 8, 92, 106, 3);
            // Row sets four strips 18 apart, from -27 to 27, centred on the copper plate and 1
            // above its top at 114.
            piece.Patch(_copper, 70, 12, 115).At(0, 0, -27).Row(4, 0, 0, 18);
        });
    }

    private static void Bubbles(Bone piece, float y)
    {
        piece.Ring(_ooze, 20, 5, 10).Detail().Glow(0.8f).At(-10, y, 8);
        // The bubbles are centred on the surface, so half of each shows. The first sits in the
        // ring and the second is 36 along and 28 nearer the face.
        piece.Ball(_ooze, 9, 6).Detail().Glow(0.8f).At(-10, y, 8).Row(2, 36, 0, -28);
    }

    /// <summary>
    /// The mortar block is only a backing: bricks stand 1 in front of it and are 4 lower than a
    /// course, so it shows between them. The 31 in the height and the 31 given to Bricks must stay
    /// equal, or the courses would not fill the wall. The cap overhangs the bricks by 2.
    /// </summary>
    private static void Masonry(Bone piece, int courses)
    {
        var height = courses * 31;
        piece.Block(_mortar, 100, height, 100, bevel: 1);
        piece.Bricks(_bricks, 0, courses, 31);
        piece.Block(_stone, 102, 18, 106, height - 2, 6);
    }

    private static void Furniture(Bone kit)
    {
        kit.Piece("cover", piece => piece.Drum(0x9C64E0, 0, 0));
        kit.Piece("cover", piece =>
        {
            piece.Cylinder(iron, 46, 22, 10).At(0, 11, 0);
            piece.Cylinder(_copper, 36, 90, 10).At(0, 50, 0);
            piece.Cylinder(iron, 44, 16, 10).At(0, 96, 0);
            piece.Ring(gold, 28, 11).At(0, 120, 0);
            piece.Plate(gold, 56, 8, 8).At(0, 118, 0).Around(4);
        });
        kit.Piece("barrier", piece =>
        {
            // The pipe hangs 9 above the floor, carried by the two iron blocks, which reach 5
            // above its top.
            piece.Pipe(_copper, 21, 100).At(0, 30, 0);
            piece.Block(iron, 16, 56, 56).At(32, 0, 0).Mirror();
        });
        kit.Piece("clutter", piece =>
        {
            foreach (var (x, z, radius) in ((float, float, float)[])[(-10, 4, 17), (16, -10, 11)])
            {
                // Sizes follow the cap's radius. For 17 the stem ends at 23.8, while the flattened
                // cap spans about 16 to 35, so the stem's top is hidden inside it.
                piece.Cylinder(ivory, radius / 3, radius * 1.4f, 6).At(x, radius * 0.7f, z);
                piece.Ball(0xC888FF, radius).Glow(0.7f).Stretch(1, 0.55f, 1).At(x, radius * 1.5f, z);
            }
        });
    }

    private static void Works(Bone kit)
    {
        kit.Piece("scenery", piece =>
        {
            // With a radius of 48 and its centre at 30, the pipe is sunk 18 into the ground.
            piece.Pipe(_mortar, 48, 290).At(0, 30, 0);
            piece.Pipe(Dark(_copper), 56, 22).At(-90, 30, 0).Row(3, 90, 0, 0);
        });
        kit.Piece("scenery", piece =>
        {
            piece.Cylinder(_brick, 110, 90, 10).At(0, 45, 0);
            piece.Ring(_stone, 100, 28, 10).At(0, 90, 0);
            // The ooze lies 2 above the end of the brick, inside the stone ring, so the tank looks
            // full without being hollow.
            piece.Disc(_ooze, 90, 92).Glow(0.8f);
        });
        kit.Piece("scenery", piece =>
        {
            piece.Block(_mortar, 230, 30, 230);
            piece.Drum(0x7048B0, -50, 40);
            // The crate is given the slab's height of 30 as its base, so it stands on top.
            piece.Crate(Dark(wood), 84, 45, 30, -30, 15);
        });
    }
}
