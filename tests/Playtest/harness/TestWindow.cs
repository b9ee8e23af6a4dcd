using Game.Desktop;

namespace Game.Playtest;

/// <summary>A real window in which stepped games are photographed. Frames are drawn only on request.</summary>
public sealed class TestWindow(bool? multisample = null) : IDisposable
{
    private static readonly Int2 _size = new(540, 960);

    private readonly Window _window = new(() => TestGame.content, _size.y, multisample);

    public GraphicsDevice graphics => _window.graphics;

    /// <summary>Keeps the game's render targets, such as the blood map, up to date from its next frame on.</summary>
    public TestGame Watch(TestGame game)
    {
        game.stepped += () => graphics.UpdateTargets(game.host.drawList);
        return game;
    }

    public void Show(TestGame game) => _window.Show(game.host.drawList);

    /// <summary>The game's last frame, <paramref name="scale"/> times as large as the window.</summary>
    public Picture Photograph(TestGame game, int scale = 1)
    {
        _window.Show(game.host.drawList, scale);
        return graphics.ReadPicture();
    }

    public void Dispose() => _window.Dispose();
}
