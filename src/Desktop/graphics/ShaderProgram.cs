/*
 * Compiles and links both stages of a shader from one source text, then lists the uniforms that
 * the linked program really uses. Numbers and samplers are kept apart, and a sampler's index in
 * its list is also its texture unit for good. Use then uploads every number and binds every
 * texture anew for each draw, because a program keeps its uniforms between draws and could
 * otherwise show another material's values.
 */
using Silk.NET.OpenGL;
using Shader = Engine.Shader;
using Texture = Engine.Texture;

namespace Game.Desktop;

/// <summary>One variant of a shader, compiled. A uniform that nobody sets has the value it is declared with.</summary>
internal sealed unsafe class ShaderProgram
{
    /// <summary>
    /// Holds 16 declared floats for a matrix and 4 for any other type, of which a scalar uses the
    /// first.
    /// </summary>
    private sealed record Uniform(string name, int location, UniformType type, float[] declared);

    private readonly GL _gl;
    private readonly uint _handle;
    private readonly List<Uniform> _uniforms = [];
    private readonly List<string> _samplers = [];

    public ShaderProgram(GL gl, Shader shader, IEnumerable<string> defines)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        // The extra define lets the source tell which stage it is being compiled for.
        Compile(shader, ShaderType.VertexShader, defines.Append("VERTEX"));
        Compile(shader, ShaderType.FragmentShader, defines.Append("FRAGMENT"));
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw Broken(shader, gl.GetProgramInfoLog(_handle));

        // AddUniform assigns texture units, and OpenGL sets uniforms only on the current program.
        gl.UseProgram(_handle);
        // Arrays are reported with an index, so "_Bones[0]" becomes "_Bones", the name under which
        // its values are set.
        for (var i = 0u; i < gl.GetProgram(_handle, ProgramPropertyARB.ActiveUniforms); i++)
            AddUniform(gl.GetActiveUniform(_handle, i, out _, out var type).Replace("[0]", ""), type);
    }

    /// <summary>Makes this the current program, taking each value from the first of the sources that has it.</summary>
    public void Use(ReadOnlySpan<ShaderValues> sources, GpuTextures textures)
    {
        _gl.UseProgram(_handle);
        foreach (var uniform in _uniforms)
        {
            ReadOnlySpan<float> numbers = [];
            // An empty span means that the source lacks the name, so the search goes on to the
            // next.
            for (var i = 0; i < sources.Length && numbers.IsEmpty; i++)
                numbers = sources[i].GetNumbers(uniform.name);
            Upload(uniform, numbers.IsEmpty ? uniform.declared : numbers);
        }

        for (var unit = 0; unit < _samplers.Count; unit++)
        {
            Texture? texture = null;
            foreach (var source in sources)
                texture ??= source.GetTexture(_samplers[unit]);
            // Must come before Bind, which binds to the active unit and may upload the texture
            // there.
            _gl.ActiveTexture(TextureUnit.Texture0 + unit);
            textures.Bind(texture ?? Texture.white);
        }
    }

    // A damaged file and a driver that will not have it read alike, so the line names the file where it is and blames neither.
    private static StartupException Broken(Shader shader, string log) =>
        new($"Deadlatch cannot start: {Path.Combine(AppContext.BaseDirectory, "content", "shaders", shader.name)}.glsl"
            + $" does not compile here: {log.Trim().Split('\n')[0]}");

    private void Compile(Shader shader, ShaderType stage, IEnumerable<string> defines)
    {
        var part = _gl.CreateShader(stage);
        // GLSL wants the version line first, so the source must not bring its own; the defines
        // follow it, one per line.
        _gl.ShaderSource(part, $"#version 330 core\n{string.Concat(defines.Select(name => $"#define {name}\n"))}{shader.source}");
        _gl.CompileShader(part);
        if (_gl.GetShader(part, ShaderParameterName.CompileStatus) == 0)
            throw Broken(shader, _gl.GetShaderInfoLog(part));

        _gl.AttachShader(_handle, part);
        // Only marks the shader for deletion; it lives on while attached to the program.
        _gl.DeleteShader(part);
    }

    private void AddUniform(string name, UniformType type)
    {
        var location = _gl.GetUniformLocation(_handle, name);
        if (type == UniformType.Sampler2D)
        {
            _gl.Uniform1(location, _samplers.Count);
            _samplers.Add(name);
            return;
        }

        var declared = new float[16];
        // Read right after linking, before any upload could overwrite the declared value. OpenGL
        // converts an int to float here, and Upload casts it back.
        _gl.GetUniform(_handle, location, declared);
        _uniforms.Add(new(name, location, type, type == UniformType.FloatMat4 ? declared : declared[..4]));
    }

    private void Upload(Uniform uniform, ReadOnlySpan<float> numbers)
    {
        // The span must not be empty, or the pointer is null; Use ensures this by falling back to
        // the declared values.
        fixed (float* first = numbers)
        {
            switch (uniform.type)
            {
                case UniformType.Int:
                    _gl.Uniform1(uniform.location, (int)*first);
                    break;
                case UniformType.Float:
                    _gl.Uniform1(uniform.location, *first);
                    break;
                case UniformType.FloatVec4:
                    // The count follows from the length: 8 floats fill two elements of a vec4
                    // array, and declared values fill one.
                    _gl.Uniform4(uniform.location, (uint)numbers.Length / 4, first);
                    break;
                case UniformType.FloatMat4:
                    _gl.UniformMatrix4(uniform.location, (uint)numbers.Length / 16, false, first);
                    break;
                default:
                    // Thrown at the first Use, not while the program is being built.
                    throw new StartupException($"The uniform {uniform.name} must be int, float, vec4, mat4 or sampler2D.");
            }
        }
    }
}
