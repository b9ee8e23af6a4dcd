namespace Engine;

/// <summary>Something drawn in a <see cref="LayoutRect"/>. Its triangles are kept until a setting or its size changes.</summary>
public abstract class Graphic : UIBehaviour
{
    private readonly GraphicMesh _mesh = new();
    private Rect? _builtFor;

    public Color color { get; set => SetForMesh(ref field, value); } = Color.white;

    /// <summary>Whether a finger stops here. Its events go to the nearest handler on this object or above it.</summary>
    public bool blocksPointers { get; set; }

    public virtual Texture mainTexture => Texture.white;

    /// <summary>Whether nothing shows through any of its rectangle.</summary>
    public virtual bool isSolid => false;

    /// <summary>Whether a point of its own space is on it.</summary>
    public virtual bool Contains(Vector2 point) => layoutRect.arranged.Contains(point);

    internal GraphicMesh CurrentMesh()
    {
        if (_builtFor != layoutRect.arranged)
        {
            _builtFor = layoutRect.arranged;
            _mesh.Clear();
            BuildMesh(_mesh, layoutRect.arranged);
        }

        return _mesh;
    }

    protected abstract void BuildMesh(GraphicMesh mesh, Rect area);

    protected void InvalidateMesh() => _builtFor = null;

    /// <summary>Stores a setting that the triangles depend on.</summary>
    protected void SetForMesh<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        InvalidateMesh();
    }
}

/// <summary>Draws nothing, and takes the fingers that land on its rectangle.</summary>
public class TouchArea : Graphic
{
    public TouchArea() => blocksPointers = true;

    protected sealed override void BuildMesh(GraphicMesh mesh, Rect area) { }
}
