/*
 * Builds a spider's bones, body and six clips in one constructor, which both public factories call
 * with their own colours, leg count and size. The factories then hang eyes and ornaments on the
 * finished bones; these follow the clips, which pose bones and not parts. Scuttle is the base
 * motion: idle, walk and run differ in its pace and stride, and Rear lays its own turns over it.
 * Death stands alone.
 */
using static Art.Curves;
using static Art.Palette;

namespace Art;

/// <summary>The spider boss and her brood, who share a skeleton and clips.</summary>
public sealed class Spiders
{
    private const float _bodyHeight = 44;

    private readonly Sculpture _sculpture = new();
    private readonly Bone _body, _head, _abdomen, _fang;
    private readonly Bone[] _legs;

    private Spiders(uint shell, uint skin, int legPairs, float legThickness, float size)
    {
        _sculpture.size = size;
        _body = _sculpture.root.Child("thorax", 0, _bodyHeight, 0);
        _head = _body.Child("head", 0, 8, 30);
        _abdomen = _body.Child("abdomen", 0, 10, -16);
        _fang = _head.Pair("Fang", 14, -12, 25);
        _legs = [.. Enumerable.Range(0, legPairs).Select(i => _body.Pair($"Leg{i}", 20, 0, 14 - i * 10))];

        _body.Box(Dark(shell), 50, 34, 56);
        _abdomen.Ball(shell, 46, 10).Stretch(1, 0.9f, 1.1f).At(0, 22, -32);
        _head.Box(skin, 66, 54, 50).At(0, 10, 2);
        _head.Plate(gullet, 34, 12).At(0, -5, 27);
        _fang.Cone(ivory, 8, 28, 5).Outline(0.6f).Turn(155, 0, -10).At(0, 6, 2).Mirror();
        for (var i = 0; i < legPairs; i++)
        {
            // Spreads the legs from 46 degrees forward to 62 back: four pairs stand at -46, -10,
            // 26 and 62, three at -46, 8 and 62. It takes at least two pairs, since one would
            // divide zero by zero.
            var fan = -46 + 108f * i / (legPairs - 1);
            _legs[i].Limb(Dark(shell), legThickness, new(0, 0, 0), new(46, 30, 0)).Turn(0, fan).Mirror();
            // The shin's top lands near the knee at (46, 30) and its foot about 40 below the hip,
            // some 4 above the floor at a body height of 44. The fan comes after the placement, so
            // thigh and shin swing together round the hip.
            _legs[i].Box(danger, legThickness / 2, 76, legThickness / 2).Taper(2.5f, 2.5f).Fade(shell)
                .Turn(0, 0, 18).At(59, -4, 0).Turn(0, fan).Mirror();
        }

        _sculpture.Animate("idle", 2, (pose, t) => Scuttle(pose, t, stride: 2));
        // Two cycles in a clip of length 1 match the pace of run, which does one in half that
        // length.
        _sculpture.Animate("walk", 1, (pose, t) => Scuttle(pose, 2 * t, stride: 10));
        _sculpture.Animate("run", 0.5f, (pose, t) => Scuttle(pose, t, stride: 14));
        _sculpture.Animate("aim", 0.6f, (pose, t) => Rear(pose, t, 1));
        _sculpture.Animate("fire", 1, (pose, t) => Rear(pose, t, Bump(t, 0, 0.5f, 1)));
        _sculpture.Animate("death", 0.8f, Death);
    }

    public static Sculpture Queen(uint shell, uint skin)
    {
        var spider = new Spiders(shell, skin, legPairs: 4, legThickness: 12, size: 1.75f);
        var (head, abdomen) = (spider._head, spider._abdomen);
        head.Box(danger, 20, 17, 10, 4).Glow().Outline(0.3f).At(14, 14, 27).Mirror();
        head.Plate(gold, 6, 11).Glow().At(13, 13, 32).Mirror();
        head.Plate(ink, 25, 6, 12).Turn(0, 0, 22).At(14, 24, 29).Mirror();
        head.Ball(danger, 6, 6).Glow().Outline(0.3f).At(29, 27, 22).Mirror();
        head.Cylinder(gold, 21, 11).At(0, 41, 0);
        head.Cone(gold, 8, 22, 4).Outline(0.6f).Turn(14).At(0, 42, 15).Around(5);
        abdomen.Box(danger, 24, 10, 24).Glow(0.6f).Outline(0.3f).Turn(0, 45).Turn(25).At(0, 56, -14);
        abdomen.Box(danger, 18, 10, 18).Glow(0.6f).Outline(0.3f).Turn(0, 45).Turn(-12).At(0, 60, -42);
        abdomen.Cone(ivory, 8, 26, 5).Turn(0, 0, -42).At(28, 48, -18).Mirror();
        abdomen.Cone(ivory, 8, 26, 5).Turn(-25, 0, -42).At(26, 46, -50).Mirror();
        return spider._sculpture;
    }

    public static Sculpture Spiderling()
    {
        var spider = new Spiders(shell: 0x9A4FE0, skin: 0xB6EE5A, legPairs: 3, legThickness: 15, size: 0.7f);
        spider._head.Box(white, 25, 26, 12, 5).Glow(0.6f).Outline(0.4f).At(15, 18, 27).Mirror();
        spider._head.Plate(danger, 11, 13).Glow().At(13, 17, 33).Mirror();
        spider._abdomen.Ball(orange, 18, 6).Detail().Stretch(1, 0.5f, 1).At(0, 57, -24);
        return spider._sculpture;
    }

    private void Scuttle(Pose pose, float t, float stride)
    {
        pose.Move(_body, 0, 1.5f * Wave(2 * t), 0);
        pose.Turn(_head, -24, 0, 4 * Wave(t));
        pose.Turn(_abdomen, 3 * Wave(2 * t), 7 * Wave(t - 0.2f));
        foreach (var side in sides)
        {
            pose.Turn(_fang.On(side), 0, 0, side * 14 * Wave(2 * t));
            for (var i = 0; i < _legs.Length; i++)
            {
                // Neighbouring legs are half a cycle apart, and so are the two sides. Pair 0 on
                // side 1 and pair 1 on side -1 thus share the offset 0.25, and two groups of legs
                // step in turn.
                var phase = t + i * 0.5f + side * 0.25f;
                // Runs a quarter cycle ahead of the swing and is cut off below zero, so a foot is
                // raised as it goes forward and stays down on the way back.
                var lift = 1.6f * stride * Math.Max(0, Wave(phase + 0.25f));
                pose.Turn(_legs[i].On(side), 0, -side * stride * Wave(phase), side * lift);
            }
        }
    }

    private void Rear(Pose pose, float t, float amount)
    {
        Scuttle(pose, t, stride: 2);
        pose.Turn(_body, -14 * amount);
        pose.Move(_body, 0, 8 * amount, 0);
        // The body's tilt has lowered the abdomen by 14 degrees, so 32 leaves it 18 above level.
        pose.Turn(_abdomen, 32 * amount);
        pose.Squash(_abdomen, 0.08f * amount * Wave(2 * t));
        foreach (var side in sides)
            pose.Turn(_legs[0].On(side), amount * (-48 + 8 * Wave(t + side * 0.25f)));
    }

    private void Death(Pose pose, float t)
    {
        // The ramp starts before zero, so a twelfth of its span is already over in the first pose.
        var flip = Ramp(t, -0.05f, 0.55f);
        pose.Turn(_body, 0, 0, 180 * flip);
        pose.Move(_body, 0, 45 * Bump(t, -0.05f, 0.25f, 0.6f) - 6 * flip, 0);
        pose.Turn(_abdomen, -30 * flip);
        foreach (var side in sides)
        {
            // Folds the legs towards the belly, which ends uppermost, while a twitch fades to
            // nothing at t = 1.
            foreach (var leg in _legs)
                pose.Turn(leg.On(side), 0, 0, side * (-42 * flip + 14 * (1 - t) * Wave(4 * t)));
        }
    }
}
