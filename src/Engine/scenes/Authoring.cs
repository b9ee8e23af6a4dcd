using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A behaviour that writes to its object's entity at conversion. Write one only where that does more than copy fields.
/// </summary>
public abstract class Authoring : Behaviour
{
    public abstract void Convert(Entity entity, Conversion conversion);
}

/// <summary>An authoring that stands for a bare component or buffer, which YAML names and fills directly.</summary>
internal interface IPlainAuthoring
{
    Type valueType { get; }

    void Fill(object value);
}

/// <summary>Authors any plain component.</summary>
public sealed class ComponentAuthoring<T> : Authoring, IPlainAuthoring where T : struct, IComponent
{
    public T component;

    Type IPlainAuthoring.valueType => typeof(T);

    public override void Convert(Entity entity, Conversion conversion) => conversion.Add(entity, component);

    void IPlainAuthoring.Fill(object value) => component = (T)value;
}

/// <summary>Authors any buffer.</summary>
public sealed class BufferAuthoring<T> : Authoring, IPlainAuthoring where T : struct, IBufferElement
{
    public List<T> elements = [];

    Type IPlainAuthoring.valueType => typeof(List<T>);

    public override void Convert(Entity entity, Conversion conversion)
    {
        var buffer = conversion.world.AddBuffer<T>(entity);
        foreach (var element in CollectionsMarshal.AsSpan(elements))
            buffer.Add(conversion.Resolve(element));
    }

    void IPlainAuthoring.Fill(object value) => elements = (List<T>)value;
}
