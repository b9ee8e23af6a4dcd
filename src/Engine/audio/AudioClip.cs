/*
 * Turns the bytes of a WAV file into 16-bit samples. `FromWave` checks the header, has `FindChunk`
 * look up the format and the data in whatever order they come, and copies the samples out. A
 * missing header or chunk becomes an empty span, so one check reports them all.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The file <c>sounds/NAME.wav</c>, which must hold 16-bit PCM.</summary>
/// <param name="samples">Interleaved when there are several channels.</param>
public sealed class AudioClip(string name, int sampleRate, int channels, short[] samples) : ILoadable<AudioClip>
{
    private const int _chunkHeaderSize = 8;
    private const int _formatSize = 16;
    private const int _pcmFormat = 1;

    private readonly short[] _samples = samples;

    public string name { get; } = name;
    public int sampleRate { get; } = sampleRate;
    public int channels { get; } = channels;
    public ReadOnlySpan<short> samples => _samples;

    public static AudioClip Load(ContentLibrary content, string name) =>
        FromWave(name, File.ReadAllBytes(content.PathOf($"sounds/{name}.wav")));

    public static AudioClip FromWave(string name, ReadOnlySpan<byte> file)
    {
        // The length is tested first, so that the slices at 8 and 12 stay within the file.
        var chunks = file.Length >= 12 && file.StartsWith("RIFF"u8) && file[8..].StartsWith("WAVE"u8) ? file[12..] : [];
        var format = FindChunk(chunks, "fmt "u8);
        var data = FindChunk(chunks, "data"u8);
        // The format's length comes first because the reads at offsets 0 and 14 rely on it.
        if (format.Length < _formatSize || data.IsEmpty || ReadShort(format, 0) != _pcmFormat || ReadShort(format, 14) != 16)
            throw new ContentException($"content/sounds/{name}.wav is not a WAV file of 16-bit PCM");

        var rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        // A last odd byte is dropped: 5 bytes give 2 samples.
        return new(name, rate, channels: ReadShort(format, 2), MemoryMarshal.Cast<byte, short>(data).ToArray());
    }

    public override string ToString() => name;

    private static int ReadShort(ReadOnlySpan<byte> bytes, int offset) =>
        BinaryPrimitives.ReadUInt16LittleEndian(bytes[offset..]);

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> id)
    {
        while (chunks.Length >= _chunkHeaderSize)
        {
            var rest = chunks[_chunkHeaderSize..];
            // A size beyond the end is cut to what is left, which also makes it fit an int.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(chunks[4..]), rest.Length);
            if (chunks.StartsWith(id))
                return rest[..size];

            // Chunks are padded to an even length.
            chunks = rest[Math.Min(size + size % 2, rest.Length)..];
        }

        return [];
    }
}
