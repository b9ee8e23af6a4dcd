/*
 * Registers the bunker's room pieces on a kit bone, each under a name with a function that models
 * it. `Build` is the entry point: walls, furniture and machinery first, then the door, pit and
 * floor marks. Several pieces share a name and are alternatives of one kind. Here the front faces
 * -z, so details on a face have a z slightly beyond half the depth.
 */
using static Art.Palette;

namespace Art.Rooms;

/// <summary>Violet concrete, gold trim and cold running lights, among the machinery that keeps it all alive.</summary>
public static class BunkerKit
{
    private const uint _wall = 0x5B59B0, _cap = 0x8D92DE, _pillar = 0x7476CC, _trim = 0xFFB52E, _machine = 0x3E3C8A;

    public static void Build(Bone kit)
    {
        Walls(kit);
        Furniture(kit);
        Machinery(kit);
        kit.Piece("doorFrame", piece => piece.Gateway(_pillar, _cap, _trim));
        kit.SteelDoor(0x22B5B8, 0xFFF3A8);
        kit.Pit(_trim, _cap, 0x1C1A58, 150, 0.8f);
        kit.Piece("floorMark", piece => piece.Grate(0xA8A4C8, 0x4C4878));
        kit.Piece("floorMark", piece => piece.Disc(0xB0AAC4, 5).At(30, 0, 30).Around(4));
        kit.Piece("floorMark", piece => piece.Crack(0x9C96B4));
        kit.Piece("floorMark", piece => piece.Crack(0xA8A2BE));
    }

    private static void Walls(Bone kit)
    {
        kit.Piece("wall", piece =>
        {
            piece.Front(_wall, 125);
            piece.Block(_cap, 100, 18, 90, 122, 5).At(0, 0, -9);
            piece.Plate(_trim, 100, 9, 8).At(0, 84, -53);
            piece.Plate(Dark(_wall), 100, 20, 8).At(0, 10, -52);
        });
        kit.Piece("pillar", piece =>
        {
            // The front is at -2 - 62 = -64, so the light panel below, at -65, lies just before
            // it. The cap starts at 146, sunk 4 into the 150 high shaft to hide the joint.
            piece.Block(_pillar, 112, 150, 124, bevel: 8).At(0, 0, -2);
            piece.Block(_cap, 124, 22, 136, 146, 7).At(0, 0, -2);
            piece.Box(0x9FF6FF, 36, 16, 26, 5).Glow().At(0, 170, -44);
            piece.Panel(0x9FF6FF, 30, 40).Glow().At(0, 95, -65);
            piece.Lamp(1, 176, -46);
        });
        kit.Piece("backWall", BackWall);
        // The plain wall is entered twice on purpose of count: two of the three entries under this
        // name are plain and one has a vent.
        kit.Piece("backWall", BackWall);
        kit.Piece("backWall", piece =>
        {
            BackWall(piece);
            piece.Plate(steel, 84, 56, 8).At(0, 150, -54);
            // The slats rise from 134 in steps of 11 to 167, centred on the plate, whose face at
            // -58 they clear by one.
            piece.Panel(ink, 70, 6).At(0, 134, -59).Row(4, 0, 11, 0);
        });
        kit.Piece("backLamp", piece =>
        {
            BackWall(piece);
            piece.WallLamp(0xFFF0B0, 140);
        });
        kit.Piece("corner", piece =>
        {
            piece.Block(_pillar, 124, 245, 130, bevel: 8);
            piece.Block(_cap, 138, 24, 144, 240, 7);
        });
        kit.Piece("nearWall", piece =>
        {
            piece.Front(_wall, 30).At(0, 0, 26);
            piece.Block(_cap, 100, 14, 80, 28, 5).At(0, 0, 12);
            piece.Patch(_trim, 100, 8, 43).At(0, 0, 30);
        });
        kit.Piece("block", piece =>
        {
            piece.Block(_wall, 104, 100, 104);
            piece.Block(_cap, 104, 22, 104, 96, 6);
            piece.Plate(_trim, 106, 9, 106).At(0, 72, 0);
            // The cap's top is 96 + 22 = 118; the extra half keeps the two surfaces from fighting
            // for the same depth.
            piece.Patch(Pale(_cap), 66, 66, 118.5f);
        });
    }

    /// <summary>
    /// The base of every back wall piece, called before their own additions.
    /// </summary>
    private static void BackWall(Bone piece)
    {
        piece.Front(Dark(_wall), 215);
        piece.Bricks([_wall, 0x6664BC, 0x6260B6], 0, 6, 35);
        piece.Block(_cap, 100, 18, 112, 210, 5);
        piece.Plate(_trim, 100, 9, 8).At(0, 68, -54);
    }

    private static void Furniture(Bone kit)
    {
        kit.Piece("cover", piece => piece.Drum(0x2FA8F0, 0, 0));
        kit.Piece("cover", piece =>
        {
            piece.Crate(0x4FA36B, 88, 0, 0, 0, 0);
            // Its height of 88 is the size of the crate beneath; change both together.
            piece.Crate(0xE09A44, 46, 8, 88, 6, 24);
        });
        kit.Piece("barrier", piece =>
        {
            piece.Block(silver, 96, 52, 58, bevel: 9);
            piece.Stripes(gold, 78, 20, 3, part => part.At(0, 26, -30));
        });
        kit.Piece("clutter", piece =>
        {
            piece.Block(gunmetal, 42, 7, 42, bevel: 2);
            piece.Cone(orange, 17, 56, 8).At(0, 6, 0);
            // The band follows the cone's slope about one unit outside it: at height 24 the cone's
            // radius is 11.5 and the band's 12.5.
            piece.Lathe(white, 8, (12.5f, 24), (9, 37)).Detail();
        });
    }

    private static void Machinery(Bone kit)
    {
        kit.Piece("scenery", piece =>
        {
            piece.Block(_machine, 220, 90, 220, bevel: 12);
            piece.Cylinder(_wall, 84, 30, 12).At(0, 98, 0);
            piece.Disc(ink, 68, 114);
            piece.Patch(_pillar, 26, 56, 116).At(10, 0, 34).Around(5);
        });
        kit.Piece("scenery", piece =>
        {
            piece.Block(_machine, 240, 20, 230);
            piece.Pipe(_wall, 52, 230).At(0, 66, -56).Row(2, 0, 0, 112);
            // The collars lie 112 apart with a radius of 55, so they clear each other by 2.
            piece.Pipe(_pillar, 55, 12).At(70, 66, -56).Row(2, 0, 0, 112);
        });
        kit.Piece("scenery", piece =>
        {
            // The mirrored cabinets have their centres at -56 and 56 with a gap of 12 between; the
            // lights go on one and the dark panel on the other.
            piece.Block(_machine, 100, 150, 130, bevel: 8).At(-56, 0, 0).Mirror();
            piece.Panel(spark, 14, 10).Glow(0.3f).At(-80, 115, -66).Row(3, 24, 0, 0);
            piece.Panel(Dark(_machine), 64, 70).At(56, 90, -66);
            piece.Patch(ink, 70, 10, 151).At(-56, 0, -36).Row(4, 0, 0, 24);
        });
    }
}
