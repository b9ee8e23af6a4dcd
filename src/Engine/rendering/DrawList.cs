using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Work on a render target, done in the order asked for and before any camera draws.</summary>
/// <param name="mesh">Null when the target is only cleared.</param>
/// <param name="source">The shader's <c>_MainTexture</c> in a blit.</param>
public readonly record struct TargetCommand(Texture target, Mesh? mesh, Material? material, Instance instance, Texture? source);

/// <summary>Everything that one frame shows. It is filled during the frame and stays readable until the next begins.</summary>
public sealed class DrawList
{
    public const int maxBones = 48;

    /// <summary>One triangle, in clip space, that covers all of it.</summary>
    public static readonly Mesh wholeTarget = new(
        "whole target",
        [new(new(-1, -1, 0), new(0, 0)), new(new(-1, 3, 0), new(0, 2)), new(new(3, -1, 0), new(2, 0))],
        [0, 1, 2]);

    private readonly Dictionary<(Mesh mesh, Material material, int layer, int skeleton), Batch> _knownBatches = [];
    private readonly List<Batch> _batches = [];
    private readonly List<Pass> _passes = [];
    private readonly List<TargetCommand> _targetCommands = [];
    private readonly List<Vertex> _lines = [];
    private readonly List<Overlay> _overlayPool = [];
    private readonly List<CameraPass> _cameraPool = [];
    private int _overlaysUsed;
    private int _camerasUsed;
    private int _skeletons;
    private int _hiddenBelow = int.MinValue;

    /// <summary>The values that every shader sees. They last from frame to frame.</summary>
    public ShaderValues globals { get; } = new();

    /// <summary>In drawing order.</summary>
    public IReadOnlyList<Batch> batches => _batches;

    /// <summary>In drawing order.</summary>
    public IReadOnlyList<Pass> passes => _passes;

    public IReadOnlyList<TargetCommand> targetCommands => _targetCommands;

    /// <summary>Two ends to a line.</summary>
    public ReadOnlySpan<Vertex> lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>How many calls a device needs for this frame.</summary>
    public int drawCalls =>
        _targetCommands.Count(command => command.mesh != null) +
        _passes.Sum(pass => pass is CameraPass camera ? _batches.Where(camera.Sees).Sum(batch => batch.drawCalls) : 1);

    public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 localToWorld, int layer = 0) =>
        DrawMesh(mesh, material, localToWorld, Color.white, layer);

    public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 localToWorld, Color tint, int layer = 0) =>
        DrawInstances(mesh, material, 1, layer)[0] = new(localToWorld) { tintColor = tint };

    /// <summary>Adds many copies at once. The caller must fill the span before it draws anything else.</summary>
    public Span<Instance> DrawInstances(Mesh mesh, Material material, int count, int layer = 0) =>
        count == 0 ? [] : BatchOf(mesh, material, layer, 0).Grow(count);

    /// <param name="bones">From the mesh's space to the world, bone by bone.</param>
    public void DrawSkinned(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> bones, Color tint, int layer = 0)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bones.Length, maxBones);
        var batch = BatchOf(mesh, material, layer, ++_skeletons);
        batch.Pose(bones);
        batch.Grow(1)[0] = new(Matrix4x4.Identity) { tintColor = tint };
    }

    /// <summary>A line for debugging, drawn over layer 0.</summary>
    public void DrawLine(Vector3 from, Vector3 to, Color color)
    {
        _lines.Add(new(from) { color = color });
        _lines.Add(new(to) { color = color });
    }

    /// <summary>Flat triangles over the screen. Those of one order are drawn as they came.</summary>
    public void DrawOverlay(int order, Texture texture, ReadOnlySpan<OverlayVertex> triangles)
    {
        if (triangles.IsEmpty || order < _hiddenBelow)
            return;

        var place = PlaceFor(order);
        if (place == 0 || _passes[place - 1] is not Overlay overlay || overlay.order != order || overlay.texture != texture)
        {
            overlay = Take(_overlayPool, ref _overlaysUsed);
            overlay.Reset(order, texture);
            _passes.Insert(place, overlay);
        }

        overlay.Add(triangles);
    }

    /// <summary>The next overlay of this order will hide the whole screen, so nothing under it need be drawn.</summary>
    public void HideUpTo(int order)
    {
        _passes.RemoveRange(0, PlaceFor(order));
        _hiddenBelow = Math.Max(_hiddenBelow, order);
    }

    /// <summary>Makes a render target transparent black.</summary>
    public void ClearTarget(Texture target) => _targetCommands.Add(new(target, null, null, default, null));

    /// <summary>Draws into a render target. There is no camera: the material's shader places the vertices.</summary>
    public void DrawInto(Texture target, Mesh mesh, Material material, in Instance instance) =>
        _targetCommands.Add(new(target, mesh, material, instance, null));

    /// <summary>Runs the material over every texel of a render target.</summary>
    public void Blit(Texture source, Texture target, Material material) =>
        _targetCommands.Add(new(target, wholeTarget, material, new(Matrix4x4.Identity), source));

    internal void DrawFrom(Camera camera)
    {
        if (camera.order < _hiddenBelow)
            return;

        var pass = Take(_cameraPool, ref _camerasUsed);
        pass.Reset(camera);
        _passes.Insert(PlaceFor(pass.order), pass);
    }

    internal void Clear()
    {
        foreach (var batch in _batches)
            batch.Clear();
        _batches.Clear();
        _passes.Clear();
        _targetCommands.Clear();
        _lines.Clear();
        _overlaysUsed = _camerasUsed = _skeletons = 0;
        _hiddenBelow = int.MinValue;
    }

    private static T Take<T>(List<T> pool, ref int used) where T : new()
    {
        if (used == pool.Count)
            pool.Add(new());
        return pool[used++];
    }

    private int PlaceFor(int order)
    {
        var place = _passes.Count;
        while (place > 0 && _passes[place - 1].order > order)
            place--;
        return place;
    }

    private Batch BatchOf(Mesh mesh, Material material, int layer, int skeleton)
    {
        ref var batch = ref CollectionsMarshal.GetValueRefOrAddDefault(_knownBatches, (mesh, material, layer, skeleton), out _);
        batch ??= new(mesh, material, layer);
        if (batch.instances.IsEmpty)
        {
            var place = _batches.Count;
            while (place > 0 && material.IsDrawnBefore(_batches[place - 1].material))
                place--;
            _batches.Insert(place, batch);
        }

        return batch;
    }
}
