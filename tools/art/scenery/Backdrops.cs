/*
 * Paints five full-screen scenes, one public method for each, for SceneryBook to turn into
 * sprites. Every scene works from back to front: wall or sky, distant shapes, ground, standing
 * landmarks, and Light last, so that the darkened edges fall over everything. That order matters,
 * because later layers hide the overrun of earlier ones. The private helpers draw bricks, paving,
 * pipes, skylines and specks, and their random numbers start from fixed seeds, so each run gives
 * the same picture.
 */
using Art.Sprites;
using Engine;
using SkiaSharp;
using static Art.Scenery.Landmarks;
using static Art.Sprites.Painter;
using static Art.Sprites.Shapes;

namespace Art.Scenery;

/// <summary>What lies behind the main menu's hero, in panel units. The hero hides the middle, from y = 600 to 1400.</summary>
public static class Backdrops
{
    /// <summary>
    /// SceneryBook multiplies these by 0.75 for the sprite, 810 by 1440, and scales the painting to
    /// match.
    /// </summary>
    public const float width = 1080, height = 1920;

    private const float _horizon = 1130;

    private static SKPath _wall => Box(0, 0, width, _horizon);
    private static SKPath _ground => Box(0, _horizon, width, height - _horizon);

    public static void Bunker(Painter p)
    {
        Bricks(p, 0xFF26235E, 0xFF5B59B0, 180, 94);
        p.Solid(Box(-20, 950, 1120, 26), Tone.gold, bevel: 6, ink: 4);
        Pipe(p, "M-30 500 H110 Q150 500 150 460 V-20", Tone.steel);
        Pipe(p, "M1110 560 H1000 Q960 560 960 520 V-20", Tone.red);
        // Must come before Paving. The door's rim reaches 810 + 49 * 7.4, about 1173, and the
        // floor then covers what lies below the horizon at 1130.
        p.At(540, 810, 7.4f, VaultDoor);
        Paving(p, 0xFF8A80C0, 0xFF3E4290);
        p.At(100, 720, 1.2f, Lamp);
        p.At(980, 720, 1.2f, Lamp);
        p.Stand(Crate, 70, 1230, 220);
        // Rests on the crate before it. That one's lid is 10 units down its square, at 1230 - 220
        // + 22 = 1032, so a ground of 1035 sets this one on top.
        p.Stand(Crate, 50, 1035, 170);
        p.Stand(Barrel(Tone.blue), 900, 1200, 190);
        p.Stand(Barrel(Tone.red), 1020, 1270, 220);
        Light(p, 0xFFFFC890);
    }

    public static void Suburb(Painter p)
    {
        p.Fade(_wall, 0xFF2C2470, 0xFF6A3C9C, 0xFFE0609A, 0xFFFFB066);
        Specks(p, 50, 0, 620, 3.5f, White(0.8f));
        p.Glow(540, 800, 620, Tone.gold.light, 0.7f);
        p.Fade(Circle(540, 800, 300), 0xFFFFF6C8, 0xFFFFC878);
        foreach (var (x, y) in new[] { (150, 560), (930, 490), (800, 680) })
            p.Fill(Box(x - 150, y, 300, 50, 25).Plus(Circle(x - 40, y, 46)).Plus(Circle(x + 35, y + 6, 36)), 0x88FFC0D8);
        Skyline(p, 0xFF9A4A9C, 0xFFFFD9A0);
        p.Fade(_ground, 0xFF5CB040, 0xFF1B5448);
        p.Solid(Svg("M440 1130 H640 L1100 1930 H-20 Z"), Tone.Of(0xF5D8BC, 0xC9A0A0, 0x8A6A90), ink: 4);
        p.Stand(Tree, 20, 1100, 480);
        p.Stand(Tree, 1070, 1100, 520);
        p.Stand(House(Tone.paper, Tone.blue), 170, 1150, 400);
        p.Stand(House(Tone.ice, Tone.red), 915, 1150, 380);
        // Each fence is 180 wide, so centres 180 apart join into one run. The runs end at 340 and
        // start again at 740, which leaves the path open.
        foreach (var x in (float[])[70, 250, 830, 1010])
            p.Stand(Fence, x, 1215, 180);
        p.Stand(Tombstone, 75, 1380, 150);
        Light(p, 0xFFFFD090);
    }

    public static void Sewer(Painter p)
    {
        Bricks(p, 0xFF122C48, 0xFF2F7078, 120, 62);
        Pipe(p, "M-30 470 H1110", Tone.orange);
        Pipe(p, "M990 470 V-20", Tone.orange);
        p.At(540, 830, 6.8f, Tunnel);
        p.Fade(_ground, slime.body, slime.shade, 0xFF12606A, 0xFF122C48);
        Specks(p, 40, _horizon + 20, height, 14, White(0.25f));
        p.At(105, 960, 4, Outfall);
        p.At(975, 960, 4, Outfall);
        p.Solid(Box(-30, 1250, 1140, 700), masonry, ink: 6);
        // Paving fills everything from the horizon down, so without this clip it would cover the
        // slime. Starting 12 below the walkway's top leaves a strip of masonry as its edge.
        p.Within(Box(0, 1262, width, height), () => Paving(p, 0xFF5E9CA0, 0xFF1E4460));
        p.Stand(Mushrooms, 80, 1370, 180);
        p.Stand(Barrel(Tone.purple), 1015, 1370, 200);
        Light(p, 0xFFB8FFC8);
    }

    public static void Frost(Painter p)
    {
        p.Fade(_wall, 0xFF171B5C, 0xFF27459C, 0xFF4C9CDC, 0xFFB8ECFF);
        p.Blur(Stroke("M-60 560 Q220 300 520 470 T1140 330", 120), 0x9950FFC0, 44);
        p.Blur(Stroke("M-60 330 Q300 420 600 260 T1140 520", 80), 0x77C070FF, 44);
        foreach (var (x, peak) in new[] { (130, 640), (950, 590), (540, 520) })
        {
            // The base at 1140 fills a gap: the snow drawn later dips to about 1137 near x = 750,
            // while the sky stops at 1130.
            var mountain = Svg($"M{x} {peak} L{x + 480} 1140 H{x - 480} Z");
            p.Fade(mountain, 0xFF5C78CC, 0xFF9CC4F4);
            p.Within(mountain, () =>
            {
                p.Fill(Svg("M0 -10 L220 190 L110 160 L60 230 L0 170 L-70 220 L-110 160 L-220 200 Z").Moved(x, peak), snow.body);
                p.Fill(Svg("M0 0 L30 160 L-20 300 L70 640 H600 Z").Moved(x, peak), 0x382A2C90);
            });
        }

        p.Fade(Svg("M0 1090 Q270 1040 540 1110 T1080 1070 V1920 H0 Z"), snow.body, 0xFF9CB8EC, 0xFF5870C0);
        p.Stand(Pine, 1050, 1120, 440);
        p.Stand(House(Tone.wood, snow), 890, 1170, 340);
        p.Stand(Pine, 230, 1140, 330);
        p.Stand(Pine, 70, 1210, 500);
        p.Stand(Snowman, 1000, 1360, 230);
        p.Stand(Crystals, 80, 1390, 170);
        Specks(p, 110, 0, height, 7, White(0.75f));
        Light(p, 0xFFFFFFFF);
    }

    public static void Foundry(Painter p)
    {
        p.Fade(_wall, 0xFF241434, 0xFF5C1E48, 0xFFC03C38, 0xFFFF9A38);
        Skyline(p, 0xFF6C2444, fire.body);
        p.Stand(Chimney, 110, 1140, 720);
        p.Stand(Chimney, 980, 1140, 640);
        p.At(230, 900, 2.6f, Gear, degrees: 12);
        p.At(860, 960, 2.2f, Gear);
        p.Stand(Furnace, 540, 1150, 720);
        // Repeating the shade keeps the bright part of the fade close to the horizon.
        p.Fade(_ground, fire.light, fire.shade, fire.shade, fire.shade, fire.shade, fire.shade);
        Specks(p, 26, _horizon + 14, 1220, 12, fire.light);
        p.Solid(Box(-30, 1225, 1140, 730), iron, ink: 6);
        p.Within(Box(0, 1237, width, height), () => Paving(p, 0xFF9A6870, 0xFF38284C));
        p.Stand(Barrel(Tone.red), 70, 1360, 200);
        p.Stand(Crate, 1020, 1360, 190);
        Specks(p, 60, 300, _horizon, 5, fire.body);
        Light(p, 0xFFFFA850);
    }

    private static void Bricks(Painter p, SKColor top, SKColor bottom, float brickWidth, float brickHeight)
    {
        var random = new Random32(11);
        p.Fade(_wall, Mix(top, Tone.ink, 0.4f), Mix(bottom, Tone.ink, 0.4f));
        // Odd rows start half a brick to the left. The last row runs past the horizon, by 92 for
        // bricks 94 high, so the caller must paint its ground afterwards.
        for (var row = 0; row * brickHeight < _horizon; row++)
        for (var x = row % 2 * -brickWidth / 2; x < width; x += brickWidth)
        {
            var y = row * brickHeight;
            var color = Mix(Mix(top, bottom, y / _horizon), Tone.white, random.NextFloat() * 0.07f);
            p.Fade(Box(x + 3, y + 3, brickWidth - 6, brickHeight - 6, 9), Mix(color, Tone.white, 0.06f), color);
        }
    }

    /// <summary>Slabs that run toward the horizon.</summary>
    private static void Paving(Painter p, SKColor far, SKColor near)
    {
        p.Fade(_ground, far, near);
        for (var lane = -6; lane <= 6; lane++)
            p.Line($"M{540 + lane * 110} {_horizon} L{540 + lane * 330} {height}", Dark(0.22f), 5);
        // The step grows by 22 after each line, so the rows widen towards the viewer: 1130, 1174,
        // 1240, 1328 and so on to 1900.
        for (var (y, step) = (_horizon, 44); y < height; y += step, step += 22)
            p.Line($"M0 {y} H{width}", Dark(0.22f), 5);
        p.Fade(Box(0, _horizon, width, 70), Dark(0.55f), Dark(0));
    }

    private static void Pipe(Painter p, string course, Tone tone) => p.Solid(Stroke(course, 46), tone, bevel: 11, ink: 5);

    private static void Skyline(Painter p, SKColor walls, SKColor windows)
    {
        var random = new Random32(5);
        for (var x = -20; x < width; x += 96)
        {
            var top = 780 + random.NextFloat() * 200;
            p.Fill(Box(x, top, 90, _horizon - top), walls);
            // Twelve places make four rows of three. The lowest window ends 146 below the roof, so
            // even the lowest roof, near 980, keeps it above the horizon. Each place draws a
            // number whether lit or not, so changing the count alters all later buildings.
            for (var window = 0; window < 12; window++)
            {
                if (random.NextFloat() < 0.35f)
                    p.Fill(Box(x + 14 + window % 3 * 24, top + 20 + window / 3 * 36, 12, 18), windows);
            }
        }
    }

    /// <summary>Stars, snow, sparks or bubbles.</summary>
    private static void Specks(Painter p, int count, float top, float bottom, float radius, SKColor color)
    {
        // The count is also the seed: two calls with the same count scatter their specks in the
        // same pattern, stretched between their own top and bottom.
        var random = new Random32((uint)count);
        for (var i = 0; i < count; i++)
        {
            var (x, y) = (random.NextFloat() * width, float.Lerp(top, bottom, random.NextFloat()));
            p.Fill(Circle(x, y, radius * (0.4f + 0.6f * random.NextFloat())), color);
        }
    }

    /// <summary>A pool of light for the hero, and darker edges for the buttons and titles.</summary>
    private static void Light(Painter p, SKColor color)
    {
        p.Glow(540, 1280, 560, color, 0.45f);
        // The radius of 1150 just passes the farthest corners, about 1119 from the centre, so the
        // corners come close to the darkest stop.
        p.Radiate(Box(0, 0, width, height), 540, 980, 1150, Dark(0), Dark(0.04f), Dark(0.25f), Dark(0.62f));
    }
}
