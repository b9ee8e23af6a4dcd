namespace Engine;

/// <summary>A system's band within its group. Declared orders act inside a band and may not contradict the bands.</summary>
public enum Placement { Opening = -2, First, Middle, Last, Closing }

[AttributeUsage(AttributeTargets.Class)]
public abstract class InGroupAttribute(Type group, Placement placement) : Attribute
{
    public Type group { get; } = group;
    public Placement placement { get; } = placement;
}

/// <summary>The group that updates this system. Like the other declarations, it passes on to subclasses.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class InGroupAttribute<TGroup>(Placement placement = Placement.Middle) : InGroupAttribute(typeof(TGroup), placement)
    where TGroup : SystemGroup;

[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public abstract class OrderAttribute(Type other, bool isBefore) : Attribute
{
    public Type other { get; } = other;
    public bool isBefore { get; } = isBefore;
}

/// <summary>Runs before another member of the same group.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class BeforeAttribute<TOther>() : OrderAttribute(typeof(TOther), true) where TOther : EntitySystem;

/// <summary>Runs after another member of the same group.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class AfterAttribute<TOther>() : OrderAttribute(typeof(TOther), false) where TOther : EntitySystem;

[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public abstract class RequiresAttribute : Attribute
{
    internal abstract EntityQuery QueryIn(World world);
}

/// <summary>The system does not run while no entity has this component.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute<T> : RequiresAttribute where T : IComponent
{
    internal override EntityQuery QueryIn(World world) => world.Query<T>();
}

/// <summary>Not created at start. <see cref="Host.GetSystem{T}"/> still creates it and gives it its place.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DormantAttribute : Attribute;
