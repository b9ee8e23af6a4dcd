/*
 * Defines the game's sounds as data: five methods return arrays of Sound, each a name, a peak
 * level and a list of voices, and the recipes property joins them and takes a Recipe from each.
 * The tables only describe voices; rendering and mixing wait until a recipe writes its file. The
 * peak is the loudest level in the finished file whatever the voices, drive and echo add up to, so
 * it sets the loudness between sounds, while Gain sets the balance within one. It must not pass 1,
 * the top of the 16-bit range.
 */
using static Art.Sounds.Gestures;
using static Art.Sounds.Voice;

namespace Art.Sounds;

/// <summary>Every sound of the game.</summary>
public sealed class SoundBook : RecipeBook
{
    public override string[] sourceFolders => ["sounds"];

    /// <summary>
    /// A sound's name gives both its path and the seed of its noise, so two sounds must not share a
    /// name, and renaming one also changes how its noise voices come out.
    /// </summary>
    public override IEnumerable<Recipe> recipes =>
        new[] { Guns(), Hero(), Zombies(), Room(), Rewards() }.SelectMany(sounds => sounds).Select(sound => sound.recipe);

    /// <summary>
    /// Drive acts on the summed voices before the peak is set, so it changes the balance and not
    /// the final level. At the shotgun's 2.8, a layer that peaks at 0.14 alone comes out as
    /// tanh(0.39), about 0.37, while one at 1 comes out at 0.99. Strong drive thus lifts quiet
    /// layers towards loud ones, and gains need retuning when it changes.
    /// </summary>
    private static Sound[] Guns() =>
    [
        new("shot_pistol", 0.42f, [Crack(), Thump(330, 0.13f), Blast(5200, 0.16f).Gain(0.8f)]) { drive = 1.8f, echo = 0.1f },
        new("shot_shotgun", 0.58f, [Crack(0.04f), Thump(170, 0.26f), Blast(4600, 0.4f), .. Pump(0.3f)])
            { drive = 2.8f, echo = 0.12f },
        new("shot_smg", 0.28f, [Crack(0.015f), Thump(460, 0.07f), Noise(0.08f).Band((3400, 1100))]) { drive = 1.6f },
        new("shot_revolver", 0.56f, [Crack(0.05f), Thump(240, 0.22f), Blast(8000, 0.3f), Sine((2300, 1900), 0.35f).Gain(0.07f)])
            { drive = 3, echo = 0.26f },
        new("shot_rifle", 0.38f, [Crack(0.04f), Thump(270, 0.11f), Noise(0.16f).Band((2200, 500), 1.2f)])
            { drive = 2.4f, echo = 0.13f },
        new("shot_crossbow", 0.44f,
            [Crack(0.012f), Saw((210, 140), 0.26f).Low((2600, 300), 3).Vibrato(38, 0.06f),
             Whoosh((4200, 1500), 0.2f).Gain(0.5f)]),
        new("shot_ricochet", 0.3f, [Square((1700, 240), 0.17f).Gain(0.6f), Sine((900, 320), 0.2f).Vibrato(45, 0.2f)])
            { echo = 0.2f },
        new("shot_flak", 0.62f, [Thump(130, 0.36f), Blast(2200, 0.42f), .. Clang(310, 0.2f), .. Debris(2400, 4, 0.25f)])
            { drive = 2.6f },
        new("shot_minigun", 0.26f, [Thump(230, 0.07f), Blast(3800, 0.07f), Saw(118, 0.08f).Low(1400).Gain(0.5f)])
            { drive = 2.2f },
        new("shot_railgun", 0.58f,
            [Crack(0.08f), Thump(150, 0.4f), Saw((3200, 90), 0.45f).Gain(0.7f), Sine((2600, 1500), 0.6f).Flutter(34).Gain(0.25f)])
            { drive = 1.8f, echo = 0.22f },
    ];

    /// <summary>
    /// Two short bursts 0.1 s apart, the second higher and slightly louder. The shotgun passes 0.3,
    /// so they start at 0.3 and 0.4 s and stretch the mix to at least 0.44 s.
    /// </summary>
    private static Voice[] Pump(float at) =>
        [Noise(0.04f).Band(1500, 4).Gain(0.14f).At(at), Noise(0.04f).Band(2300, 4).Gain(0.17f).At(at + 0.1f)];

    /// <summary>
    /// A flutter of depth 1 cuts one tone into beeps, because the level falls to zero once per
    /// cycle. In grenade_stick, 9 Hz over 0.36 s is silent at about 0.06, 0.17 and 0.28 s, which
    /// leaves four pulses. Held keeps the later ones audible: at 0.22 s the fade stands at 0.38,
    /// where the default decay would have left 0.06.
    /// </summary>
    private static Sound[] Hero() =>
    [
        new("footstep", 0.1f, [Thump(190, 0.06f), Noise(0.05f).Band((1500, 600)).Gain(0.6f)]),
        new("hero_hurt", 0.65f, [Thump(200, 0.25f), Blast(2600, 0.15f), Square((520, 170), 0.3f).Low(2200).Held().Gain(0.4f)])
            { drive = 2 },
        new("hero_death", 0.6f,
            [Thump(140, 0.5f), .. Chime(0.17f, 0.9f, -5, -6, -7, -12), Saw((196, 62), 1.1f).Low(700).Held().Gain(0.5f)])
            { echo = 0.25f },
        new("explosion", 0.85f, [Crack(0.06f), Thump(120, 0.7f), Blast(3000, 1).Flutter(17, 0.3f), .. Debris(1100, 6, 0.7f)])
            { drive = 2.6f, echo = 0.18f },
        new("shockwave", 0.72f,
            [Thump(210, 0.6f), Saw((900, 55), 0.6f).Flutter(48).Gain(0.6f), Whoosh((5000, 300), 0.55f).Gain(0.6f)])
            { drive = 1.8f, echo = 0.2f },
        new("equipment_ready", 0.36f, [Sine((300, 1200), 0.16f).Swell(0.12f).Gain(0.6f), .. Chime(0.09f, 0.4f, 7, 14, 19)])
            { echo = 0.2f },
        new("equipment_place", 0.42f,
            [Thump(220, 0.1f), .. Clang(520, 0.12f), Square(1480, 0.16f).Flutter(14, 1).Held().Gain(0.25f).At(0.12f)]),
        new("throw", 0.38f, [Whoosh((500, 2600), 0.3f).Flutter(20, 0.5f)]),
        new("rocket_launch", 0.58f,
            [Thump(180, 0.16f), Noise(0.7f).Band((500, 2800), 1.2f).Swell(0.05f), Saw((70, 190), 0.6f).Low(900).Gain(0.5f)])
            { drive = 2 },
        new("boomerang_hit", 0.42f, [Crack(), Triangle((760, 420), 0.11f), Whoosh((3600, 1200), 0.12f).Gain(0.6f)])
            { drive = 1.5f },
        new("trap_close", 0.58f, [Crack(0.04f), Thump(300, 0.1f), .. Clang(880, 0.3f), .. Clang(1170, 0.25f, at: 0.035f)])
            { drive = 1.8f },
        new("grenade_stick", 0.4f,
            [Squelch(1800, 0.12f), Thump(280, 0.08f), Square(1760, 0.36f).Flutter(9, 1).Held().Gain(0.3f).At(0.1f)]),
    ];

    /// <summary>
    /// A mix lasts until its latest voice ends, so a quiet layer can set the length: in mortar_fire
    /// the sine of gain 0.1 starts at 0.1 s and runs for 0.7, giving 0.8 s although the other two
    /// end by 0.2. Noise voices draw from one generator in list order, so adding or moving one
    /// changes the noise of those after it.
    /// </summary>
    private static Sound[] Zombies() =>
    [
        new("zombie_hit", 0.3f, [Thump(250, 0.09f), Squelch(2000, 0.11f).Gain(0.9f)]) { drive = 1.5f },
        new("zombie_death", 0.46f, [Thump(170, 0.16f), Squelch(2400, 0.26f), .. Groan((170, 78), 0.42f)]) { drive = 1.4f },
        new("small_death", 0.36f, [Sine((380, 1100), 0.05f), Squelch(3400, 0.14f), .. Groan((520, 270), 0.2f, mouth: 1500)]),
        new("brute_death", 0.62f, [Squelch(1500, 0.35f), .. Groan((96, 44), 0.8f, mouth: 520), Thump(110, 0.35f).At(0.4f)])
            { drive = 1.8f },
        new("boss_death", 0.88f,
            [Thump(110, 0.9f), Blast(2400, 1.1f), .. Groan((130, 34), 1.7f, mouth: 600), Blast(1200, 0.9f).At(0.7f)])
            { drive = 2.2f, echo = 0.3f },
        new("armor_break", 0.55f, [Crack(0.09f), Thump(240, 0.15f), .. Clang(610, 0.5f), .. Debris(3000, 6, 0.4f)])
            { drive = 1.5f },
        new("zombie_shot", 0.36f, [Square((520, 120), 0.18f).Low((2400, 400), 3), Blast(1900, 0.12f).Gain(0.6f)])
            { drive = 1.3f },
        new("zombie_spit", 0.36f, [Noise(0.17f).Band((900, 3800), 3), Sine((190, 640), 0.11f).Vibrato(50, 0.25f)]),
        new("mortar_fire", 0.44f,
            [Sine((95, 330), 0.16f), Noise(0.2f).Band(420, 5), Sine((1900, 1100), 0.7f).Swell(0.3f).Gain(0.1f).At(0.1f)]),
        new("mortar_explosion", 0.62f,
            [Thump(140, 0.36f), Blast(1700, 0.45f), Squelch(2200, 0.5f).Gain(0.7f), .. Debris(600, 4, 0.4f)])
            { drive = 2 },
        new("capsule_hatch", 0.38f,
            [Crack(), .. Debris(1900, 3, 0.1f), Sine((260, 900), 0.09f).At(0.1f), Squelch(2800, 0.2f).At(0.1f)]),
    ];

    /// <summary>
    /// The second saw of room_start has 1.5 times the pitch of the first, a musical fifth, and
    /// enters 0.14 s later. Any echo above 0 lengthens the file by 0.229 s, the last reflection. In
    /// crate_hit, Gain multiplies what each splinter already has, so their balance among themselves
    /// survives the cut to a quarter.
    /// </summary>
    private static Sound[] Room() =>
    [
        new("room_start", 0.45f,
            [Thump(130, 0.45f), Saw(110, 0.8f).Low((1500, 200), 2).Gain(0.5f),
             Saw(164.8f, 0.7f).Low((2000, 250), 2).Gain(0.5f).At(0.14f)])
            { echo = 0.25f },
        new("room_complete", 0.45f, Chime(0.085f, 0.7f, 0, 4, 7, 12)) { echo = 0.25f },
        new("door", 0.36f,
            [.. Clang(190, 0.25f), Whoosh((2600, 900), 0.5f).Gain(0.4f),
             Saw((62, 88), 0.55f).Low(420).Held().Gain(0.5f), Thump(150, 0.2f).At(0.5f)]),
        new("projectile_hit", 0.15f, [Crack(0.02f), Noise(0.06f).Band((2400, 900), 3)]),
        new("crate_hit", 0.3f,
            [Noise(0.07f).Band(640, 9), Noise(0.05f).Band(1450, 7).Gain(0.6f), Triangle((250, 190), 0.1f).Gain(0.8f),
             .. Debris(1700, 2, 0.11f).Select(splinter => splinter.Gain(0.25f))]),
        new("barrel_hit", 0.32f, [Crack(0.01f).Gain(0.5f), .. Clang(260, 0.34f)]),
    ];

    /// <summary>
    /// Chime yields a whole array, so it can stand alone as the voices or be spread among others.
    /// In crate_open, At adds 0.18 s to each note's own start, which delays the run of notes
    /// without flattening its rhythm.
    /// </summary>
    private static Sound[] Rewards() =>
    [
        new("coin_drop", 0.12f, [.. Clang(2350, 0.12f), .. Clang(2640, 0.09f, at: 0.07f)]),
        new("coin_collect", 0.17f, Chime(0.05f, 0.2f, 16, 21)),
        new("powerup_spawn", 0.34f,
            [Sine((330, 1500), 0.4f).Vibrato(17, 0.08f).Swell(0.1f), Whoosh((2000, 8000), 0.4f).Gain(0.3f)]) { echo = 0.25f },
        new("powerup_firerate", 0.46f,
            [Saw((160, 1300), 0.36f).Flutter(28).Swell(0.25f).Gain(0.6f), .. Chime(0.05f, 0.4f, 0, 4, 7, 12, 16, 19)])
            { echo = 0.2f },
        new("powerup_slow", 0.46f, [Sine((880, 90), 0.9f).Vibrato(6, 0.05f).Held(), .. Chime(0.12f, 0.7f, 24, 19, 15, 12)])
            { echo = 0.35f },
        new("button", 0.3f, [Sine((520, 900), 0.07f), Crack(0.008f).Gain(0.25f)]),
        new("reward", 0.42f,
            [.. Chime(0.13f, 0.55f, 14, 21), .. Clang(3100, 0.3f, at: 0.13f),
             .. Debris(4200, 5, 0.4f).Select(coin => coin.Gain(0.5f))])
            { echo = 0.2f },
        new("upgrade", 0.5f,
            [Thump(200, 0.2f), Whoosh((800, 7000), 0.45f).Gain(0.5f),
             .. Chime(0.075f, 0.8f, 0, 7, 12, 16, 19, 24)]) { echo = 0.25f },
        new("crate_open", 0.55f,
            [Thump(180, 0.2f), .. Clang(700, 0.15f), Whoosh((500, 6000), 0.5f).Gain(0.6f),
             .. Chime(0.03f, 1, 0, 4, 7, 11, 14).Select(note => note.At(0.18f))])
            { echo = 0.3f },
        new("card", 0.3f, [Whoosh((1500, 5000), 0.12f), Triangle(1175, 0.18f).Gain(0.6f).At(0.08f)]),
    ];
}
