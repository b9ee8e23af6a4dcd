namespace Engine;

/// <summary>A handle to a set of components. It goes stale, and never means another entity, once its entity is gone.</summary>
public readonly record struct Entity(int index, int version)
{
    public static Entity none => default;

    public bool isNone => this == default;

    /// <summary>Stands for an entity that a command buffer or a conversion has yet to make.</summary>
    internal bool isPlaceholder => index < 0;

    public override string ToString() => isNone ? "no entity" : $"entity {index}:{version}";
}

/// <summary>
/// Data on an entity: a struct as a rule, or a class when the entity refers to an object. Blobs are fields of either.
/// </summary>
public interface IComponent;

/// <summary>
/// Entities with equal values are stored together, so a chunk has one value. Declare it as a record struct, and change it
/// with <see cref="World.Set{T}"/>, never through a reference.
/// </summary>
public interface ISharedComponent : IComponent;

/// <summary>
/// Outlives its entity: destruction leaves a shell with only these, until they are removed. Copies do not get them.
/// </summary>
public interface ICleanupComponent : IComponent;

/// <summary>An item of a <see cref="Buffer{T}"/>.</summary>
public interface IBufferElement;

/// <summary>An entity that exists to be copied. No query sees it unless it asks for this tag.</summary>
public struct Template : IComponent;

/// <summary>Marks the shell of a destroyed entity that still has cleanup components.</summary>
internal struct Destroyed : IComponent;

/// <summary>The entity is placed relative to <see cref="value"/>. Set by <see cref="World.SetParent"/>.</summary>
public struct Parent : IComponent
{
    public Entity value;
}

/// <summary>An entity that is copied and destroyed with the buffer's owner. It may be gone already.</summary>
public struct Child : IBufferElement
{
    public Entity value;
}
