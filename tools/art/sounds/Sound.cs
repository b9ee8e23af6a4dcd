using Engine;

namespace Art.Sounds;

/// <summary>Voices mixed into the file <c>sounds/NAME.wav</c>.</summary>
/// <param name="peak">Its place in the game's mix: the more often a sound is heard, the lower.</param>
public sealed record Sound(string name, float peak, Voice[] voices)
{
    /// <summary>Above 1 the mix is saturated, which thickens a bang.</summary>
    public float drive { get; init; } = 0.5f;

    /// <summary>How much of it the room throws back.</summary>
    public float echo { get; init; }

    private static readonly float[] _reflections = [0.043f, 0.071f, 0.113f, 0.167f, 0.229f];

    /// <summary>In hertz. Walls swallow what is higher; thrown back whole, a shot's crack would be a row of clicks.</summary>
    private const float _echoCutoff = 900;

    public Recipe recipe => new($"sounds/{name}.wav", file => WriteWave(file, Mix()));

    private static int Samples(float seconds) => (int)(seconds * Voice.sampleRate);

    private static void Add(float[] source, float[] target, float delay, float gain)
    {
        for (var i = 0; i < source.Length; i++)
            target[i + Samples(delay)] += source[i] * gain;
    }

    private static float[] Muffle(float[] samples)
    {
        var (level, share) = (0f, 1 - MathF.Exp(-MathF.Tau * _echoCutoff / Voice.sampleRate));
        return Array.ConvertAll(samples, sample => level += (sample - level) * share);
    }

    private float[] Mix()
    {
        var noise = new Random32((uint)name.Sum(letter => letter) * 0x9E3779B9);
        var dry = new float[voices.Max(voice => Samples(voice.start) + Samples(voice.duration))];
        foreach (var voice in voices)
            Add(voice.Render(ref noise), dry, voice.start, 1);
        dry = [.. dry.Select(sample => MathF.Tanh(sample * drive))];

        var wet = new float[dry.Length + (echo > 0 ? Samples(_reflections[^1]) : 0)];
        Add(dry, wet, 0, 1);
        var muffled = Muffle(Muffle(dry));
        foreach (var (index, delay) in echo > 0 ? _reflections.Index() : [])
            Add(muffled, wet, delay, echo * MathF.Pow(-0.6f, index));

        var scale = peak / wet.Max(MathF.Abs);
        return [.. wet.Select(sample => sample * scale)];
    }

    private static void WriteWave(Stream file, float[] samples)
    {
        const short pcm = 1, mono = 1, bytesPerSample = 2;
        const int headerSize = 36, formatSize = 16;

        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(headerSize + samples.Length * bytesPerSample);
        writer.Write("WAVEfmt "u8);
        writer.Write(formatSize);
        writer.Write(pcm);
        writer.Write(mono);
        writer.Write(Voice.sampleRate);
        writer.Write(Voice.sampleRate * bytesPerSample);
        writer.Write(bytesPerSample);
        writer.Write((short)(bytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(samples.Length * bytesPerSample);
        foreach (var sample in samples)
            writer.Write((short)(sample * short.MaxValue));
    }
}
