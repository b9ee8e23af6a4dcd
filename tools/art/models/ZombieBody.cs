using static Art.Palette;

namespace Art;

/// <summary>A two-legged zombie's skeleton and the parts that most kinds share. Limbs hang straight down at rest.</summary>
public sealed class ZombieBody
{
    /// <summary>How far a pupil or a cross sinks to be out of sight.</summary>
    public const float eyeDepth = 16;

    public readonly Sculpture sculpture = new();
    public readonly Bone hips, torso, head, jaw, arm, leg;

    /// <summary>Rides on the torso and jiggles: a pack, a tank, a gun.</summary>
    public readonly Bone load;

    /// <summary>The crossed eyes of a corpse wait inside the head, and change places with the pupils in death.</summary>
    public readonly Bone pupils, crosses;

    private readonly uint _skin;
    private readonly Vector3 _headSize, _torsoSize;
    private readonly float _legLength;

    public ZombieBody(uint skin, Vector3 head, Vector3 torso, float legLength = 39, float size = 1, float stoop = 6)
    {
        (_skin, _headSize, _torsoSize, _legLength, sculpture.size) = (skin, head, torso, legLength, size);
        hips = sculpture.root.Child("hips", 0, legLength, 0);
        this.torso = hips.Child("torso", 0, 0, 0);
        this.head = this.torso.Child("head", 0, _torsoSize.Y + 9, stoop);
        jaw = this.head.Child("jaw", 0, 8, 0);
        pupils = this.head.Child("pupils", 0, 0, face + 6);
        crosses = this.head.Child("crosses", 0, 0, face + 6 - eyeDepth);
        load = this.torso.Child("load", 0, _torsoSize.Y / 2, -_torsoSize.Z / 2);
        arm = this.torso.Pair("Arm", _torsoSize.X / 2 + 8, _torsoSize.Y - 13, 0);
        leg = hips.Pair("Leg", _torsoSize.X / 4 + 2, 0, 0);
        this.head.Box(skin, _headSize.X, _headSize.Y, _headSize.Z).At(0, _headSize.Y / 2, 0);
    }

    /// <summary>The z of the face, in the head's space.</summary>
    public float face => _headSize.Z / 2;

    /// <summary>The y of the top of the head, in its own space.</summary>
    public float crown => _headSize.Y;

    public void Torso(uint color, float shoulders = 1.1f) =>
        torso.Box(color, _torsoSize.X, _torsoSize.Y + 6, _torsoSize.Z).Taper(shoulders, 1).At(0, _torsoSize.Y / 2, 0);

    public void Legs(uint trousers, uint shoes, float thickness = 23)
    {
        leg.Box(trousers, thickness, _legLength, thickness).At(0, 6 - _legLength / 2, 0).Mirror();
        leg.Box(shoes, thickness + 4, 17, thickness + 15).At(0, 8 - _legLength, 6).Mirror();
    }

    public void Arms(uint sleeve, float length = 58, float thickness = 19, float fist = 27, uint? glove = null)
    {
        arm.Box(sleeve, thickness + 8, 30, thickness + 8).At(0, -5, 0).Mirror();
        arm.Box(_skin, thickness, length - 14, thickness).At(0, -length / 2 - 4, 0).Mirror();
        arm.Box(glove ?? _skin, fist, fist, fist, fist / 4).At(0, -length, 0).Mirror();
    }

    /// <summary>A vacant stare, one eye larger than the other.</summary>
    public void StaringEyes(float y, float size = 24)
    {
        Eye(size * 0.72f, y + 1, size * 1.1f);
        Eye(-size * 0.72f, y - 1, size * 0.92f);
    }

    public void Eye(float x, float y, float size)
    {
        head.Box(white, size, size * 1.08f, 12, 5).Outline(0.4f).Glow(0.6f).At(x, y, face);
        pupils.Plate(ink, size * 0.4f, size * 0.46f).At(x * 0.9f, y - 1, 0);
        Cross(x, y, size);
    }

    public void AngryEyes(float y, uint color = 0xFFE23A, float spread = 17)
    {
        head.Box(color, 22, 19, 10, 4).Outline(0.35f).Glow(0.8f).At(spread, y, face).Mirror();
        pupils.Plate(danger, 8, 9, 2).Glow().At(spread - 2, y - 1, 0).Mirror();
        head.Plate(ink, 28, 8, 10).Turn(0, 0, 22).At(spread, y + 12, face + 1).Mirror();
        Cross(spread, y, 20);
        Cross(-spread, y, 20);
    }

    /// <summary>A gaping mouth over a chin that chews.</summary>
    public void Mouth(float width = 44, int teeth = 3)
    {
        var gap = width / teeth;
        head.Plate(gullet, width, 22, 4).At(0, 14, face - 1);
        head.Plate(white, gap * 0.66f, 9, 3).Glow(0.5f).At(gap * (1 - teeth) / 2, 21, face + 1).Row(teeth, gap, 0, 0);
        jaw.Box(_skin, width + 10, 11, face + 4).Outline(0.6f).At(0, -7, face / 2 + 3);
    }

    public void Tusks(float spread) => jaw.Cone(ivory, 7, 27, 5).Outline(0.4f).Turn(8, 0, -8).At(spread, -4, face + 5).Mirror();

    public void Crown(float y, float radius)
    {
        head.Cylinder(gold, radius, 14).At(0, y, 0);
        head.Cone(gold, 10, 26, 4).Outline(0.6f).Turn(14).At(0, y + 2, radius - 8).Around(5);
        head.Plate(danger, 10, 10).Glow().Turn(0, 0, 45).At(0, y + 1, radius - 1);
    }

    public Sculpture Moving(Gait gait)
    {
        new ZombieClips(this, gait).AddAll();
        return sculpture;
    }

    private void Cross(float x, float y, float size)
    {
        foreach (var side in Curves.sides)
            crosses.Plate(ink, size, size / 4).Turn(0, 0, side * 45).At(x, y, 0);
    }
}
