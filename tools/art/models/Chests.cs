/*
 * Builds every chest from one recipe. An entry of the table calls Chest with its colours and the
 * extras it wants, and each call makes a new sculpture of three bones: the body as the root, with
 * the lid and the latch as its children. There are no clips, so each bone's parts become a mesh of
 * their own and the lid can turn apart from the body.
 */
using static Art.Palette;

namespace Art;

/// <summary>
/// The reward chests, one for each type of crate: a <c>crate</c> that stands on y = 0 and faces +z, a <c>lid</c> whose origin is
/// its hinge and a <c>latch</c>. All have their nodes in the same places, so one opening animation serves them all.
/// </summary>
public static class Chests
{
    public static readonly Dictionary<string, Func<Sculpture>> all = new()
    {
        ["free"] = () => Chest(wood, trim: steel, jewel: gunmetal),
        ["premium"] = () => Chest(0x1F8CFF, trim: silver, jewel: spark),
        ["epic"] = () => Chest(0x9540F0, trim: gold, jewel: 0xFF5CD0, horns: true),
        ["legendary"] = () => Chest(0xFFA516, trim: ivory, jewel: danger, horns: true, crown: true),
        ["level"] = () => Chest(0x4F9E3C, trim: iron, jewel: gold),
        ["pack"] = () => Chest(0xE8304A, trim: gold, jewel: 0x4AF08A),
        ["daily_reward"] = () => Chest(0x22B5B8, trim: 0xFF7AB8, jewel: gold, bow: true),
    };

    private static Sculpture Chest(uint color, uint trim, uint jewel, bool horns = false, bool crown = false, bool bow = false)
    {
        var chest = new Sculpture("crate");
        // The hinge is at the back, at z = -38, so the lid's parts are placed round z = 38 to lie
        // over the body's middle. If the hinge moves, they must move the opposite way.
        var (crate, lid, latch) = (chest.root, chest.root.Child("lid", 0, 56, -38), chest.root.Child("latch", 0, 52, 41));

        crate.Box(color, 104, 54, 72, 5).At(0, 28, 0);
        crate.Plate(Dark(color), 105, 2, 73).At(0, 22, 0).Row(2, 0, 13, 0);
        // The upper band ends just where the lid's begins: 6 + 45 + 5.5 = 56.5 here, and 56 + 6 -
        // 5.5 = 56.5 there.
        crate.Box(trim, 112, 11, 80, 3).Outline(0.5f).At(0, 6, 0).Row(2, 0, 45, 0);
        crate.Box(trim, 15, 50, 78, 3).Outline(0.5f).At(36, 28, 0).Mirror();
        crate.Box(iron, 8, 8, 28).Outline(0.5f).At(56, 34, 0).Mirror();
        crate.Plate(0xFFF0A0, 94, 2, 62).Glow().At(0, 56, 0);
        crate.Ball(Pale(trim), 3.5f, 6).Outline(0.25f).At(36, 20, 39).Mirror();
        crate.Ball(Pale(trim), 3.5f, 6).Outline(0.25f).At(36, 37, 39).Mirror();

        lid.Box(color, 104, 38, 74, 12).Taper(0.96f, 0.74f).At(0, 21, 38);
        lid.Box(trim, 112, 11, 80, 3).Outline(0.5f).At(0, 6, 38);
        lid.Box(trim, 16, 42, 82, 7).Taper(1, 0.72f).Outline(0.5f).At(36, 23, 38).Mirror();
        // The lid's underside, which shows once it opens. The three plates step down by one, so
        // that each covers the middle of the one before.
        lid.Plate(Dark(color), 94, 2, 62).At(0, 0, 38);
        lid.Plate(color, 70, 2, 40).Glow(0.4f).At(0, -1, 38);
        lid.Plate(0xFFF0A0, 17, 2, 17).Glow().Turn(0, 45).At(0, -2, 38);
        if (horns)
            lid.Cone(ivory, 10, 32).Turn(0, 0, -48).At(47, 28, 38).Mirror();
        if (crown)
        {
            lid.Box(gold, 44, 12, 16).Outline(0.5f).At(0, 44, 42);
            lid.Cone(gold, 9, 22, 4).Outline(0.5f).At(-15, 48, 42).Row(3, 15, 0, 0);
        }
        if (bow)
            lid.Ring(trim, 12, 11, 8).Outline(0.6f).Forward().Stretch(1.3f, 0.9f, 1.5f).Turn(0, 0, 22).At(17, 51, 40).Mirror();

        latch.Box(Pale(trim), 30, 34, 10, 4).Outline(0.5f);
        latch.Box(jewel, 15, 15, 10, 4).Glow(0.5f).Outline(0.3f).Turn(0, 0, 45).At(0, 0, 4);
        return chest;
    }
}
