using System.Text.RegularExpressions;

namespace Engine;

/// <summary>
/// The GLSL in <c>shaders/NAME.glsl</c>. It is compiled once with <c>VERTEX</c> defined and once with <c>FRAGMENT</c>, and
/// may <c>#include "other"</c> files of that folder.
/// </summary>
public sealed partial class Shader(string name, string source) : ILoadable<Shader>
{
    public string name { get; } = name;

    /// <summary>With the included files in place.</summary>
    public string source { get; } = source;

    public static Shader Load(ContentLibrary content, string name) => new(name, Include().Replace(
        File.ReadAllText(content.PathOf($"shaders/{name}.glsl")), match => content.Load<Shader>(match.Groups[1].Value).source));

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();
}
