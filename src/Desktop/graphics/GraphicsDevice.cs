/*
 * Turns a frame's draw list into OpenGL calls. UpdateTargets renders into textures, Draw runs the
 * camera and overlay passes in list order into the backbuffer, and Present or ReadPicture then
 * hands on the result. Before each draw, Use sets the render state and picks a shader program,
 * which looks up its values in the material, then in _drawValues, then in the list's globals.
 * Values in _drawValues stay until they are overwritten, so each pass sets those it depends on.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Shader = Engine.Shader;
using Texture = Engine.Texture;

namespace Game.Desktop;

/// <summary>Draws a <see cref="DrawList"/> with OpenGL 3.3.</summary>
public sealed class GraphicsDevice
{
    private const int _wantedSamples = 4;

    /// <summary>
    /// Sought as case-sensitive parts of the renderer's name; one match turns multisampling off by
    /// default.
    /// </summary>
    private static readonly string[] _softwareDrivers = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    // The engine's projections give depths from 0 to 1, and OpenGL wants -1 to 1.
    private static readonly Matrix4x4 _toClipDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    /// <summary>
    /// Takes the panel's corner (0, 0) to (-1, -1) in clip space and nativeSize to (1, 1).
    /// </summary>
    private static readonly Matrix4x4 _panelToClip =
        Matrix4x4.CreateOrthographicOffCenter(0, Screen.nativeSize.x, 0, Screen.nativeSize.y, -1, 1);

    private static readonly Rect _wholePicture = new(0, 0, 1, 1);

    private readonly GL _gl;
    private readonly GpuMeshes _meshes;
    private readonly GpuTextures _textures;
    private readonly Backbuffer _backbuffer;
    /// <summary>
    /// Spares joining the defines into a key on every draw; the second dictionary lets materials
    /// with the same shader and defines share one program.
    /// </summary>
    private readonly Dictionary<(Material material, bool outline), ShaderProgram> _materialPrograms = [];
    private readonly Dictionary<(string shader, string defines), ShaderProgram> _programs = [];
    private readonly ShaderValues _drawValues = new();
    /// <summary>
    /// Always handed over at full length, so entries beyond a batch's own bones keep what earlier
    /// batches left there.
    /// </summary>
    private readonly Matrix4x4[] _bones = new Matrix4x4[DrawList.maxBones];
    private readonly Material _edgeMaterial;
    private readonly Material _overlayMaterial;
    private readonly Material _lineMaterial;

    /// <param name="multisample">By default, unless the driver draws in software.</param>
    public GraphicsDevice(GL gl, ContentLibrary content, bool? multisample = null)
    {
        multisamples = multisample ?? !_softwareDrivers.Any(gl.GetStringS(StringName.Renderer).Contains);
        // The driver may offer fewer samples than wanted, and zero stands for no multisampling.
        var samples = multisamples ? Math.Min(_wantedSamples, gl.GetInteger((GetPName)GLEnum.MaxSamples)) : 0;
        (_gl, _meshes, _textures, _backbuffer) = (gl, new(gl), new(gl), new(gl, (uint)samples));
        _edgeMaterial = new() { shader = content.Load<Shader>("smooth_edges"), depthTest = false, twoSided = true };
        _overlayMaterial = new()
        {
            shader = content.Load<Shader>("overlay"), blend = BlendMode.Alpha, depthTest = false, twoSided = true,
        };
        _lineMaterial = new() { shader = content.Load<Shader>("unlit"), blend = BlendMode.Alpha, depthTest = false };
        gl.FrontFace(FrontFaceDirection.CW);
        // Lets a surface at exactly the depth already stored be drawn over it.
        gl.DepthFunc(DepthFunction.Lequal);
    }

    /// <summary>Otherwise edges are smoothed by a filter, which is one more draw call.</summary>
    public bool multisamples { get; }

    /// <summary>How many calls drew the last picture.</summary>
    public int drawCalls { get; private set; }

    /// <summary>Does a frame's work on render targets, which must not be missed even when the frame is not shown.</summary>
    public void UpdateTargets(DrawList list)
    {
        for (var i = 0; i < list.targetCommands.Count; i++)
        {
            var command = list.targetCommands[i];
            // Also sets the viewport to the whole target, which Clear and the draw below rely on.
            _textures.DrawInto(command.target);
            if (command is not { mesh: { } mesh, material: { } material })
            {
                Clear(Color.clear);
                continue;
            }

            // The fallback replaces whatever texture an earlier command left in _drawValues.
            _drawValues.SetTexture("_MainTexture", command.source ?? Texture.white);
            Use(material, list);
            _meshes.Draw(mesh, hull: false, [command.instance]);
        }
    }

    /// <summary>Draws a frame's cameras and overlays into a picture of this many pixels.</summary>
    public void Draw(DrawList list, Int2 size, bool antiAlias)
    {
        // Sprites and text bring their own smooth edges, so the overlays after the last camera need no anti-aliasing.
        var roughPasses = antiAlias ? list.passes.Count : 0;
        // With camera, overlay, camera, overlay, overlay this stops at 3, so smoothing follows the
        // second camera and the last two overlays stay untouched. Without a camera it reaches 0
        // and nothing is smoothed.
        while (roughPasses > 0 && list.passes[roughPasses - 1] is not CameraPass)
            roughPasses--;

        // Use has also counted the draws of UpdateTargets, and those made before this point are
        // dropped here.
        drawCalls = 0;
        _backbuffer.Begin(size, roughPasses > 0);
        Clear(Color.black);
        for (var i = 0; i < list.passes.Count; i++)
        {
            if (list.passes[i] is CameraPass camera)
                DrawCamera(camera, list);
            else
                DrawOverlay((Overlay)list.passes[i], list);

            // A pass that covers part of the picture leaves the scissor on, which would also cut
            // off later clears, such as those of render targets.
            _gl.Disable(EnableCap.ScissorTest);
            if (i == roughPasses - 1)
                SmoothEdges(list);
        }
    }

    /// <summary>Puts the last picture in that part of the window.</summary>
    public void Present(Rect place) => _backbuffer.Present(place);

    public Picture ReadPicture() => _backbuffer.Read();

    private void SmoothEdges(DrawList list)
    {
        // Multisampled edges only need resolving; otherwise a mesh over the whole picture is drawn
        // with the filter's shader.
        if (multisamples)
        {
            _backbuffer.Resolve();
            return;
        }

        SetViewport(_wholePicture);
        Use(_edgeMaterial, list);
        _backbuffer.BeginFiltering();
        _meshes.Draw(DrawList.wholeTarget, hull: false, [new(Matrix4x4.Identity)]);
    }

    private void DrawCamera(CameraPass camera, DrawList list)
    {
        // Must precede Clear, because OpenGL clears ignore the viewport and are confined only by
        // the scissor set here.
        SetViewport(camera.viewport);
        Clear(camera.background);
        // Vectors multiply from the left, so view applies first and the depth change last: a
        // projected depth of 0.5 ends at 0.
        _drawValues.SetMatrix("_ViewProjection", camera.view * camera.projection * _toClipDepth);
        _drawValues.SetMatrix("_CameraToWorld", camera.cameraToWorld);
        // Otherwise a material without its own main texture would show the one from the overlay
        // drawn before.
        _drawValues.SetTexture("_MainTexture", Texture.white);
        for (var i = 0; i < list.batches.Count; i++)
        {
            if (camera.Sees(list.batches[i]))
                DrawBatch(list.batches[i], list);
        }

        // Lines appear only to cameras whose layers include the lowest bit, and after the batches,
        // so they blend over them.
        if (!list.lines.IsEmpty && (camera.layers & 1) != 0)
        {
            Use(_lineMaterial, list);
            _meshes.DrawLines(list.lines);
        }
    }

    private void DrawBatch(Batch batch, DrawList list)
    {
        // Must come before Use, which uploads the values. The batch may hold at most
        // DrawList.maxBones matrices, each passed as four vectors.
        if (!batch.bones.IsEmpty)
        {
            batch.bones.CopyTo(_bones);
            _drawValues.SetVectors("_Bones", MemoryMarshal.Cast<Matrix4x4, Vector4>(_bones));
        }

        Use(batch.material, list);
        _meshes.Draw(batch.mesh, hull: false, batch.instances);
        if (batch.material.outline > 0)
        {
            _drawValues.SetFloat("_OutlineWidth", batch.material.outline);
            Use(batch.material, list, outline: true);
            // A second draw of the same instances, using the hull with its front faces culled, so
            // that only its far side shows around the mesh.
            _meshes.Draw(batch.mesh, hull: true, batch.instances);
        }
    }

    private void DrawOverlay(Overlay overlay, DrawList list)
    {
        SetViewport(_wholePicture);
        _drawValues.SetMatrix("_ViewProjection", _panelToClip);
        _drawValues.SetTexture("_MainTexture", overlay.texture);
        Use(_overlayMaterial, list);
        _meshes.DrawOverlay(overlay.vertices);
    }

    /// <summary>Readies the device for one draw call.</summary>
    private void Use(Material material, DrawList list, bool outline = false)
    {
        // Every call of Use is followed by exactly one draw, which is what keeps this count right.
        drawCalls++;
        var opaque = material.blend == BlendMode.Opaque;
        Switch(EnableCap.Blend, !opaque);
        Switch(EnableCap.DepthTest, material.depthTest);
        // An outline is culled even for a two-sided material, since its front faces would cover
        // the mesh.
        Switch(EnableCap.CullFace, outline || !material.twoSided);
        var behind = material.blend == BlendMode.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha;
        // Colours arrive already multiplied by alpha, hence the factor One. At alpha 0.25, alpha
        // blending keeps 0.75 of what is behind, while additive blending keeps all of it.
        _gl.BlendFunc(BlendingFactor.One, behind);
        // Blended surfaces are tested against depth but do not write it, so they cannot hide what
        // is drawn after them.
        _gl.DepthMask(opaque);
        _gl.CullFace(outline ? TriangleFace.Front : TriangleFace.Back);

        if (!_materialPrograms.TryGetValue((material, outline), out var program))
            _materialPrograms[(material, outline)] = program = Compile(material, outline);
        // The order is the precedence: a material's own value beats the one set for the draw,
        // which beats the global.
        program.Use([material.values, _drawValues, list.globals], _textures);
    }

    private ShaderProgram Compile(Material material, bool outline)
    {
        var (shader, defines) = (material.shader, outline ? [.. material.defines, "OUTLINE"] : material.defines);
        // The order of defines counts, so the same defines in another order compile a second
        // program.
        var key = (shader.name, string.Join(' ', defines));
        return _programs.TryGetValue(key, out var program) ? program : _programs[key] = new(_gl, shader, defines);
    }

    private void SetViewport(Rect fractions)
    {
        // Both edges are rounded, rather than corner and size, so viewports that share a fraction
        // meet without gap or overlap.
        var corner = Int2.Round(fractions.min * _backbuffer.size);
        var extent = Int2.Round(fractions.max * _backbuffer.size) - corner;
        _gl.Viewport(corner.x, corner.y, (uint)extent.x, (uint)extent.y);
        _gl.Scissor(corner.x, corner.y, (uint)extent.x, (uint)extent.y);
        Switch(EnableCap.ScissorTest, extent != _backbuffer.size);
    }

    /// <summary>Clears the depth, and the colour when one is given.</summary>
    private void Clear(Color? color)
    {
        var (r, g, b, a) = color ?? default;
        _gl.ClearColor(r, g, b, a);
        // OpenGL's depth clear obeys the depth mask, which a blended draw leaves off.
        _gl.DepthMask(true);
        _gl.Clear(ClearBufferMask.DepthBufferBit | (color == null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    private void Switch(EnableCap feature, bool on)
    {
        if (on)
            _gl.Enable(feature);
        else
            _gl.Disable(feature);
    }
}
