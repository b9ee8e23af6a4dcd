using Game.Scenes;

namespace Game.Tests;

/// <summary>An empty canvas in a game without systems or scenes.</summary>
public abstract class InterfaceFixture : IDisposable
{
    protected InterfaceFixture(params Type[] types)
    {
        _game = TestGame.With(types);
        _root = _game.host.scene.Add(ElementPlacement.NewElement("root").With(new Canvas()));
    }

    protected static Vector2 _middle => Canvas.panelSize / 2;

    protected TestGame _game { get; }
    protected SceneObject _root { get; }

    /// <summary>The corners of every triangle of the last frame, in panel units.</summary>
    protected List<OverlayVertex> _drawn =>
        [.. _game.host.drawList.passes.OfType<Overlay>().SelectMany(pass => pass.vertices.ToArray())];

    public void Dispose() => _game.Dispose();

    /// <summary>Measured from the bottom left of the panel.</summary>
    protected static Rect Bounds(SceneObject element)
    {
        var local = element.Get<LayoutRect>().rect;
        var pivot = element.position.AsVector2();
        return Rect.FromCorners(Vector2.Round(pivot + local.min), Vector2.Round(pivot + local.max));
    }
}
