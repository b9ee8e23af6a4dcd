/*
 * Synthesises one layer of a sound as an array of samples. A Voice is an immutable description:
 * the factories choose a wave, and the chained methods return changed copies. Render then walks
 * the samples in order, advancing a phase, shaping it with Oscillate, filtering it and multiplying
 * by Envelope, and finally scales the whole to the wanted gain. The random generator is passed by
 * reference, so voices rendered one after another continue the same noise.
 */
using Engine;

namespace Art.Sounds;

/// <summary>
/// Oscillate treats whatever has no arm of its own as noise, so a new wave needs an arm there.
/// </summary>
public enum Wave { Sine, Triangle, Square, Saw, Noise }

public enum Filter { None, LowPass, BandPass, HighPass }

/// <summary>A frequency in hertz that slides, evenly in pitch, over the length of a voice.</summary>
public readonly record struct Glide(float from, float to)
{
    /// <summary>
    /// Equal ends make the ratio 1, so the value holds at each share.
    /// </summary>
    public static implicit operator Glide(float steady) => new(steady, steady);
    public static implicit operator Glide((float from, float to) ends) => new(ends.from, ends.to);

    /// <summary>
    /// Equal steps of share multiply the frequency equally, as the ear hears pitch: (1700, 240) is
    /// at about 639 halfway, not 970. Both ends must be above zero.
    /// </summary>
    public float At(float share) => from * MathF.Pow(to / from, share);
}

/// <summary>
/// One layer of a sound: an oscillator through a filter, which swells and then dies away. Times are in seconds.
/// </summary>
public sealed record Voice(Wave wave, Glide pitch, float duration)
{
    public const int sampleRate = 44100;

    public float start { get; init; }
    public float gain { get; init; } = 1;
    public float attack { get; init; } = 0.001f;

    /// <summary>1 fades evenly; higher drops sooner, as a struck thing does.</summary>
    public float decay { get; init; } = 3;

    /// <summary>
    /// Without a filter set, the cutoff and resonance below have no effect.
    /// </summary>
    public Filter filter { get; init; }
    public Glide cutoff { get; init; } = 1000;
    public float resonance { get; init; } = 0.7f;
    public (float hertz, float depth) vibrato { get; init; }
    public (float hertz, float depth) tremolo { get; init; }

    public static Voice Sine(Glide pitch, float duration) => new(Wave.Sine, pitch, duration);
    public static Voice Triangle(Glide pitch, float duration) => new(Wave.Triangle, pitch, duration);
    /// <summary>
    /// The low-pass dulls the hard edges of the wave. A voice holds one filter, so a later Low or
    /// Band replaces this one.
    /// </summary>
    public static Voice Square(Glide pitch, float duration) => new Voice(Wave.Square, pitch, duration).Low(5000);
    public static Voice Saw(Glide pitch, float duration) => new Voice(Wave.Saw, pitch, duration).Low(5000);
    /// <summary>
    /// The pitch of 1 only drives a phase that noise ignores.
    /// </summary>
    public static Voice Noise(float duration) => new(Wave.Noise, 1, duration);

    /// <summary>
    /// At and Gain build on the value already there; the other methods replace it.
    /// </summary>
    public Voice At(float seconds) => this with { start = start + seconds };
    public Voice Gain(float factor) => this with { gain = gain * factor };
    public Voice Swell(float seconds) => this with { attack = seconds };
    public Voice Held() => this with { decay = 1 };
    public Voice Vibrato(float hertz, float depth) => this with { vibrato = (hertz, depth) };
    public Voice Flutter(float hertz, float depth = 0.8f) => this with { tremolo = (hertz, depth) };
    public Voice Low(Glide hertz, float q = 0.7f) => this with { filter = Filter.LowPass, cutoff = hertz, resonance = q };
    public Voice Band(Glide hertz, float q = 2) => this with { filter = Filter.BandPass, cutoff = hertz, resonance = q };
    /// <summary>
    /// Leaves the resonance as it was.
    /// </summary>
    public Voice High(Glide hertz) => this with { filter = Filter.HighPass, cutoff = hertz };

    /// <summary>Peaks at <see cref="gain"/> however much the filter took, so that gains alone decide a mix.</summary>
    public float[] Render(ref Random32 noise)
    {
        var samples = new float[(int)(duration * sampleRate)];
        var state = new FilterState();
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var (time, share) = ((float)i / sampleRate, (float)i / samples.Length);
            // The phase is accumulated because the pitch moves: multiplying the current pitch by
            // the time would bend the glide. At 441 Hz it grows by 0.01 a sample and wraps after
            // 100.
            phase = (phase + pitch.At(share) * (1 + vibrato.depth * float.SinPi(2 * vibrato.hertz * time)) / sampleRate) % 1;
            samples[i] = state.Run(Oscillate(phase, ref noise), filter, cutoff.At(share), resonance) * Envelope(time);
        }

        // Divides by the loudest sample, so a voice must be long enough to have one that isn't
        // zero.
        var scale = gain / samples.Max(MathF.Abs);
        return [.. samples.Select(sample => sample * scale)];
    }

    private float Oscillate(float phase, ref Random32 noise) => wave switch
    {
        Wave.Sine => float.SinPi(2 * phase),
        Wave.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
        Wave.Square => phase < 0.5f ? 1 : -1,
        Wave.Saw => 2 * phase - 1,
        _ => noise.NextFloat(-1, 1),
    };

    private float Envelope(float time)
    {
        // Halfway through the fade the default decay of 3 leaves 0.125, and Held leaves 0.5. If
        // the attack is as long as the voice, there is no fade.
        var level = time < attack ? time / attack : MathF.Pow(1 - (time - attack) / (duration - attack), decay);
        return level * (1 - tremolo.depth * (0.5f - 0.5f * float.CosPi(2 * tremolo.hertz * time)));
    }

    /// <summary>A state-variable filter, in the form that stays stable while its cutoff moves.</summary>
    private sealed class FilterState
    {
        /// <summary>
        /// Memory from one sample to the next, so each rendering needs a new filter and must feed
        /// it in order.
        /// </summary>
        private float _band, _low;

        public float Run(float input, Filter kind, float hertz, float q)
        {
            // The cutoff must stay below half the sample rate, 22050 Hz, where the tangent has its
            // pole.
            var g = float.TanPi(hertz / sampleRate);
            // Solves for the new band directly, since it depends on a high part that itself
            // depends on the band.
            var band = (_band + g * (input - _low)) / (1 + g * (g + 1 / q));
            var low = _low + g * band;
            (_band, _low) = (2 * band - _band, 2 * low - _low);
            return kind switch
            {
                Filter.LowPass => low,
                Filter.BandPass => band,
                Filter.HighPass => input - band / q - low,
                _ => input,
            };
        }
    }
}
