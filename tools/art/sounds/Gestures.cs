using static Art.Sounds.Voice;

namespace Art.Sounds;

/// <summary>The handful of noises that most sounds are put together from.</summary>
public static class Gestures
{
    /// <summary>The weight of a blow.</summary>
    public static Voice Thump(float hertz, float duration) => Sine((hertz, hertz / 3.5f), duration);

    /// <summary>The first instant of a shot or a snap.</summary>
    public static Voice Crack(float duration = 0.025f) => Noise(duration).High(2500);

    /// <summary>Noise that darkens as it dies.</summary>
    public static Voice Blast(float hertz, float duration) => Noise(duration).Low((hertz, hertz / 14), 1.1f);

    public static Voice Whoosh(Glide hertz, float duration) => Noise(duration).Band(hertz, 2.5f).Swell(duration * 0.35f);

    public static Voice Squelch(float hertz, float duration) => Noise(duration).Band((hertz, hertz / 5), 5).Flutter(42, 0.6f);

    /// <summary>A throat: a rough buzz through two vowels' worth of resonance.</summary>
    public static Voice[] Groan(Glide pitch, float duration, float mouth = 750)
    {
        var buzz = Saw(pitch, duration).Vibrato(9, 0.05f).Flutter(31, 0.5f).Swell(0.03f).Held();
        return [buzz.Band((mouth, mouth * 0.55f), 4).Gain(0.8f), buzz.Band((mouth * 1.7f, mouth * 1.2f), 6).Gain(0.4f)];
    }

    /// <summary>Struck metal, whose partials are out of tune with each other.</summary>
    public static Voice[] Clang(float hertz, float duration, float at = 0) =>
        [.. new[] { 1, 1.59f, 2.76f, 4.07f }.Select((ratio, i) =>
            Sine(hertz * ratio, duration / (1 + i * 0.4f)).Gain(0.5f / (1 + i * 0.5f)).At(at))];

    /// <summary>Bits that land one after another, ever fainter.</summary>
    public static Voice[] Debris(float hertz, int pieces, float duration) =>
    [
        .. Enumerable.Range(1, pieces).Select(i =>
            Noise(0.05f).Band(hertz * (1 + i * 0.618f % 1), 6).Gain(0.6f / MathF.Sqrt(i))
                .At(duration * MathF.Pow((float)i / pieces, 1.4f))),
    ];

    /// <summary>Bell-like notes, in semitones from the C above middle C. The last rings on.</summary>
    public static Voice[] Chime(float beat, float ring, params int[] notes) =>
    [
        .. notes.SelectMany((note, i) =>
        {
            var (hertz, duration) = (523.25f * float.Exp2(note / 12f), i == notes.Length - 1 ? ring : ring / 2);
            return new[] { Triangle(hertz, duration).At(i * beat), Sine(hertz * 2, duration * 0.7f).Gain(0.35f).At(i * beat) };
        }),
    ];
}
