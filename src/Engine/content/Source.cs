namespace Engine;

/// <summary>A place in a content file.</summary>
public readonly record struct Source(string file, int line)
{
    public ContentException Error(string message) => new($"{this}: {message}");

    public override string ToString() => line > 0 ? $"{file}:{line}" : file;
}

/// <summary>
/// Content that the game cannot start with. The message is one line that names the place and what was expected.
/// </summary>
public sealed class ContentException(string message) : Exception(message);

/// <summary>
/// A block of text (<c>key: |</c>) that knows where it was written, for content with a little language of its own.
/// </summary>
public readonly record struct TextBlock(string text, Source source)
{
    public IEnumerable<(string text, Source source)> Lines()
    {
        var key = source;
        return text.TrimEnd().Split('\n').Select((line, index) => (line, key with { line = key.line + 1 + index }));
    }
}
