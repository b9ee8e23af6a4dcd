using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Values for shaders, by the name of their uniform: a material's own, or the globals that every shader sees.</summary>
public sealed class ShaderValues
{
    private readonly Dictionary<string, float[]> _numbers = [];
    private readonly Dictionary<string, Texture> _textures = [];

    /// <summary>Also sets an integer uniform.</summary>
    public void SetFloat(string name, float value) => SetNumbers(name, [value]);

    public void SetVector(string name, Vector4 value) => SetVectors(name, [value]);

    /// <summary>The shader receives the channels as given: pass <see cref="Color.linear"/> where it expects that.</summary>
    public void SetColor(string name, Color value) => SetVector(name, value);

    public void SetVectors(string name, ReadOnlySpan<Vector4> values) =>
        SetNumbers(name, MemoryMarshal.Cast<Vector4, float>(values));

    public void SetMatrix(string name, Matrix4x4 value) => SetNumbers(name, MemoryMarshal.Cast<Matrix4x4, float>([value]));

    public void SetTexture(string name, Texture texture) => _textures[name] = texture;

    /// <summary>The floats of a value of any kind; empty when it was never set.</summary>
    public ReadOnlySpan<float> GetNumbers(string name) => _numbers.GetValueOrDefault(name);

    public float GetFloat(string name) => GetNumbers(name) is [var value] ? value : 0;

    public Vector4 GetVector(string name) => GetVectors(name) is [var value] ? value : default;

    public Color GetColor(string name) => (Color)GetVector(name);

    public ReadOnlySpan<Vector4> GetVectors(string name) => MemoryMarshal.Cast<float, Vector4>(GetNumbers(name));

    public Matrix4x4 GetMatrix(string name) =>
        MemoryMarshal.Cast<float, Matrix4x4>(GetNumbers(name)) is [var value] ? value : default;

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    internal void CopyTo(ShaderValues other)
    {
        foreach (var (name, numbers) in _numbers)
            other.SetNumbers(name, numbers);
        foreach (var (name, texture) in _textures)
            other.SetTexture(name, texture);
    }

    private void SetNumbers(string name, ReadOnlySpan<float> numbers)
    {
        if (_numbers.TryGetValue(name, out var stored) && stored.Length == numbers.Length)
            numbers.CopyTo(stored);
        else
            _numbers[name] = numbers.ToArray();
    }
}
