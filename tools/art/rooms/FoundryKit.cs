/*
 * Models the foundry's pieces under the one bone that Kit.Recipe passes to Build. Build hands the
 * bone to Walls, Furniture and Works, then adds the exit, the pit and the floor marks itself.
 * Riveted, Stack and Gear are the shapes that pieces share: each adds parts to the piece it is
 * given and works out their places from its arguments. Heights are measured from the floor at 0,
 * and a cell is 100 wide.
 */
using static Art.Palette;

namespace Art.Rooms;

/// <summary>Riveted iron over a lake of molten metal. The heat stays outside: in the room, orange means danger.</summary>
public static class FoundryKit
{
    private const uint _iron = 0x54425E, _plate = 0x8C7490, _soot = 0x2E2238, _brass = 0xE0A848, _melt = 0xFFB030;
    private const uint _enamel = 0x1E8C9C;

    public static void Build(Bone kit)
    {
        Walls(kit);
        Furniture(kit);
        Works(kit);
        kit.Piece("doorFrame", piece => piece.Gateway(_iron, _plate, gold));
        kit.SteelDoor(0x22B5B8, 0xFFF3A8);
        // Pit puts a bare bottom before these two sights, so the kit gets three variants. The
        // lambda only reorders arguments, as Gear takes its height last.
        kit.Pit(_brass, _plate, 0x381430, 110, 0.8f, Embers, (piece, y) => Gear(piece, _iron, 34, y));
        kit.Piece("floorMark", piece => piece.Grate(0x6C6078, _soot));
        kit.Piece("floorMark", piece => piece.Disc(0x8C8098, 6, 1, 6).At(30, 0, 30).Around(4));
        kit.Piece("floorMark", piece => piece.Crack(0x706480));
    }

    private static void Embers(Bone piece, float y)
    {
        // The discs lie 1 and 2 above the bottom, so that no two faces share a plane and flicker.
        piece.Disc(0x50203C, 34, y + 1, 7).Glow();
        piece.Disc(0x883830, 7, y + 2, 5).Glow().At(14, 0, 6).Around(3);
    }

    private static void Walls(Bone kit)
    {
        kit.Piece("wall", piece =>
        {
            Riveted(piece, 120);
            // Row adds a second slot 18 higher, at 80. Both stand 2 in front of the wall's face at
            // z -50.
            piece.Panel(_melt, 56, 9).Glow().At(0, 62, -52).Row(2, 0, 18, 0);
        });
        kit.Piece("block", piece =>
        {
            piece.Block(_soot, 102, 100, 100);
            piece.Block(_enamel, 102, 18, 106, 98, 5);
            piece.Ring(_brass, 26, 9, 10).At(0, 117, 0);
            piece.Disc(_soot, 24, 117, 10);
            piece.Stripes(gold, 88, 24, 3, part => part.At(0, 56, -52));
        });
        kit.Piece("nearWall", piece => Riveted(piece, 28));
        kit.Piece("pillar", piece =>
        {
            piece.Block(_iron, 112, 140, 124, bevel: 10);
            Stack(piece, 48, 140, 50);
            // The stack's molten top is at 140 + 50 + 2 = 192, so the light sits just above it.
            // Move both together.
            piece.Lamp(1, 195, -10);
        });
        kit.Piece("backWall", piece =>
        {
            Riveted(piece, 210);
            piece.Cylinder(_brass, 13, 210, 6).At(22, 105, -58).Mirror();
        });
        kit.Piece("backWall", piece =>
        {
            Riveted(piece, 210);
            // The window is layered toward the viewer: the frame's front is at -57, the pane at
            // -58, the bars at -59 and the light at -64. Pane and bars are single faces, so
            // changing this order would hide them.
            piece.Plate(_soot, 86, 96, 10).At(0, 96, -52);
            piece.Panel(0xFFF0A0, 68, 76).Fade(orange).Glow().At(0, 96, -58);
            piece.Panel(_soot, 7, 76).At(-20, 96, -59).Row(3, 20, 0, 0);
            piece.Lamp(1, 96, -64);
        });
        kit.Piece("backLamp", piece =>
        {
            Riveted(piece, 210);
            piece.WallLamp(0xD8F4FF, 140);
        });
        kit.Piece("corner", piece =>
        {
            piece.Block(_iron, 126, 220, 130, bevel: 10);
            Stack(piece, 54, 220, 70);
        });
    }

    /// <summary>
    /// Height is that of the iron body, not of the whole: the cap starts 2 lower, to leave no gap,
    /// and ends 16 higher, with the rivets 1 above it. The width of 102 laps into the next cells
    /// and closes the seams.
    /// </summary>
    private static void Riveted(Bone piece, float height)
    {
        piece.Block(_iron, 102, height, 100);
        piece.Block(_plate, 102, 18, 106, height - 2, 5);
        piece.Disc(_brass, 5, height + 17, 5).At(34, 0, 34).Around(4);
    }

    /// <summary>
    /// Here y is the stack's foot. The glowing disc lies 2 above the rim and is 10 narrower than
    /// the stack, so the radius must be more than 10.
    /// </summary>
    private static void Stack(Bone piece, float radius, float y, float height)
    {
        piece.Cylinder(_soot, radius, height, 10).Fade(_plate).At(0, y + height / 2, 0);
        piece.Ring(_brass, radius - 6, 16, 10).At(0, y + height, 0);
        piece.Disc(_melt, radius - 10, y + height + 2, 10).Glow();
    }

    private static void Furniture(Bone kit)
    {
        kit.Piece("cover", piece => piece.Crate(0x4C88C8, 92, 0, 0, 0, 0));
        kit.Piece("cover", piece =>
        {
            // One hoop is at the floor and its copy spans 90 to 106. The brass body runs from 10
            // to 94, so both of its ends are hidden in the hoops.
            piece.Cylinder(iron, 47, 16, 12).At(0, 8, 0).Row(2, 0, 90, 0);
            piece.Cylinder(_brass, 37, 84, 12).At(0, 52, 0);
            piece.Disc(steel, 34, 107);
            piece.Disc(ink, 11, 108, 6);
        });
        kit.Piece("barrier", piece =>
        {
            piece.Block(gunmetal, 100, 40, 62);
            piece.Plate(gold, 100, 16, 8).At(0, 38, -32).Row(2, 0, 0, 64);
            // A pipe lies along x, so the quarter turn points it along z. Four of them, 25 apart
            // from -37.5, are centred on the block and half sunk in its top at 40.
            piece.Pipe(steel, 9, 54).Turn(0, 90).At(-37.5f, 40, 0).Row(4, 25, 0, 0);
        });
        kit.Piece("clutter", piece => Gear(piece, steel, 22, 0));
    }

    /// <summary>
    /// Here y is the underside, and everything else scales with the radius. Teeth reach from 0.85
    /// to 1.35 of it, so they are rooted in the body, and a gear of 34 extends about 46 from its
    /// middle, inside a cell's half width of 50.
    /// </summary>
    private static void Gear(Bone piece, uint color, float radius, float y)
    {
        piece.Cylinder(color, radius, radius / 2, 8).At(0, y + radius / 4, 0);
        piece.Plate(color, radius * 0.42f, radius * 0.4f, radius * 0.5f).At(0, y + radius / 4, radius * 1.1f).Around(8);
        piece.Disc(_soot, radius * 0.35f, y + radius / 2 + 1, 8);
    }

    private static void Works(Bone kit)
    {
        kit.Piece("scenery", piece =>
        {
            piece.Block(_soot, 240, 40, 240, bevel: 10);
            Stack(piece, 92, 40, 100);
        });
        kit.Piece("scenery", piece =>
        {
            piece.Block(_soot, 250, 50, 250, bevel: 10);
            Gear(piece, _plate, 84, 50);
        });
        kit.Piece("scenery", piece =>
        {
            // Centred at floor height, so only the upper half of each lump shows.
            piece.Ball(_soot, 96, 6).Fade(_iron).Stretch(1.2f, 0.7f, 1).At(-16, 0, 10);
            piece.Ball(_soot, 54, 6).Fade(_iron).At(80, 0, -66);
        });
    }
}
