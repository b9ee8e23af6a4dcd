namespace Engine;

/// <summary>
/// An entry of a YAML file, named by its <c>id</c>, of the class that its <c>type</c> names. Its public members are what YAML
/// authors (mark those that must be given <c>required</c>); nothing changes them afterwards.
/// </summary>
public abstract class Asset
{
    public string id { get; internal set; } = "";
    public Source source { get; internal set; }

    /// <summary>Every asset has been read. Throws <c>source.Error(…)</c> for what the types do not rule out.</summary>
    protected internal virtual void Check(ContentLibrary content) { }

    public override string ToString() => id;
}

/// <summary>Something read from a file of the content folder, such as a model or a sound. YAML gives its name.</summary>
public interface ILoadable<TSelf> where TSelf : class, ILoadable<TSelf>
{
    static abstract TSelf Load(ContentLibrary content, string name);
}

/// <summary>Bounds, both included, on a number that YAML authors.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InRangeAttribute(double min, double max = double.PositiveInfinity) : Attribute
{
    public double min { get; } = min;
    public double max { get; } = max;
}
