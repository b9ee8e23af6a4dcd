namespace Engine;

/// <summary>
/// The phone's screen as the game sees it, whatever the window's size. Positions are pixels from its bottom left.
/// </summary>
public sealed class Screen
{
    public static readonly Int2 nativeSize = new(1080, 1920);

    public Int2 size { get; private set; } = nativeSize;
    public int width => size.x;
    public int height => size.y;

    /// <summary>Of the native panel, in pixels per inch.</summary>
    public float density => 420;

    public void SetResolution(int newWidth, int newHeight) => size = new(newWidth, newHeight);
}
