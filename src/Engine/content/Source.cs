namespace Engine;

/// <summary>A place in a content file.</summary>
public readonly record struct Source(string file, int line)
{
    public ContentException Error(string message) => new($"{this}: {message}");

    public override string ToString() => line > 0 ? $"{file}:{line}" : file;
}

/// <summary>Content that the game cannot start with. The message is one line that names the place and what was expected.</summary>
public sealed class ContentException(string message) : Exception(message);
