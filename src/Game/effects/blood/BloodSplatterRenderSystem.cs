namespace Game;

/// <summary>A request for a stain on whatever of the room lies within the radius.</summary>
public record struct BloodSplatter(Vector3 position, float radius) : IComponent;

/// <summary>Paints splats into the one map that holds all of a room's blood, so that stains cost nothing to keep.</summary>
[InGroup<PresentationSystemGroup>, Requires<BloodSplatter>]
public sealed class BloodSplatterRenderSystem : EntitySystem
{
    private const int _mapSize = 512;
    private const int _splatsPerFrame = 10;

    /// <summary>The place in the world that each texel stands for. Bytes would be too coarse for a room's length.</summary>
    public readonly Texture levelPositionUnwrapTexture =
        Texture.RenderTarget("level positions", _mapSize, _mapSize, TextureFormat.Float);

    // Painting reads one of these and writes the other.
    public readonly Texture splatTexture0 = Texture.RenderTarget("blood 0", _mapSize, _mapSize);
    public readonly Texture splatTexture1 = Texture.RenderTarget("blood 1", _mapSize, _mapSize);

    private readonly Vector4[] _splats = new Vector4[_splatsPerFrame];
    private Material _material = null!;
    private Material _splatBlitMaterial = null!;
    private bool _evenFrame;

    protected override void OnCreate()
    {
        _material = FromShader("Hidden/LevelPositionUnwrap");
        _splatBlitMaterial = FromShader("Hidden/SplatBlit");
        _splatBlitMaterial.values.SetTexture("_LevelPositionTexture", levelPositionUnwrapTexture);
        host.shaderGlobals.SetTexture("_SplatTexture", splatTexture0);
    }

    protected override void Update()
    {
        UnwrapReceivers();
        GatherSplats();

        var (previous, next) = _evenFrame ? (splatTexture0, splatTexture1) : (splatTexture1, splatTexture0);
        host.drawList.Blit(previous, next, _splatBlitMaterial);
        host.shaderGlobals.SetTexture("_SplatTexture", next);
        _evenFrame = !_evenFrame;
    }

    private Material FromShader(string name) =>
        new() { shader = host.content.Load<Shader>(name), depthTest = false, twoSided = true };

    private void UnwrapReceivers()
    {
        host.drawList.ClearTarget(levelPositionUnwrapTexture);
        Query<RenderMesh, MaterialPropertySplatMapOffset, LocalToWorld>().ForEach(
            this,
            static (self, _, ref renderMesh, ref offset, ref localToWorld) => self.host.drawList.DrawInto(
                self.levelPositionUnwrapTexture, renderMesh.mesh, self._material,
                new(localToWorld.value) { splatMapOffset = offset.value }));
    }

    // Those that do not fit wait for a later frame.
    private void GatherSplats()
    {
        Array.Clear(_splats);
        var requests = Query<BloodSplatter>();
        requests.ForEach((splats: _splats, commands: CommandsAt<StartOfFramePoint>()), static (frame, row, ref splat) =>
        {
            if (row.index >= _splatsPerFrame)
                return;

            frame.splats[row.index] = new(splat.position, splat.radius);
            frame.commands.Destroy(row);
        });
        _splatBlitMaterial.values.SetVectors("_Splats", _splats);
        _splatBlitMaterial.values.SetFloat("_TotalSplats", Math.Min(requests.count, _splatsPerFrame));
    }
}

/// <summary>The blood map has been wiped for this room.</summary>
public struct RoomBloodSplatterCleared : IComponent;

/// <summary>Gives each new room a clean floor.</summary>
[InGroup<PresentationSystemGroup>, Before<BloodSplatterRenderSystem>]
public sealed class BloodSplatterClearSystem : EntitySystem
{
    protected override void Update()
    {
        foreach (var room in Query<CurrentRoom>().Without<RoomBloodSplatterCleared>())
        {
            CommandsAt<StartOfFramePoint>().Add<RoomBloodSplatterCleared>(room);
            var painter = host.GetSystem<BloodSplatterRenderSystem>();
            host.drawList.ClearTarget(painter.levelPositionUnwrapTexture);
            host.drawList.ClearTarget(painter.splatTexture0);
            host.drawList.ClearTarget(painter.splatTexture1);
        }
    }
}
