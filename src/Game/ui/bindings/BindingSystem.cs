using System.Globalization;

namespace Game.UI;

/// <summary>
/// All that an element's look depends on: the number shown, and a second one for whatever else decides the text.
/// </summary>
public readonly record struct BindingKey(int value, int wording = 0);

/// <summary>
/// Shows a game value on the elements that carry a tag, hidden or not. An element is written when it is first seen and whenever
/// its key changes, so a steady frame formats nothing. While a required singleton is missing, the elements keep what they show.
/// </summary>
public abstract class BindingSystem<TTarget> : EntitySystem where TTarget : Graphic
{
    private protected Query<TTarget> _elements = null!;

    /// <summary>The key that an element was last written with.</summary>
    private record struct Synced(BindingKey key) : IComponent;

    /// <summary>While this holds, the elements keep what they show.</summary>
    protected virtual bool _isHeld => false;

    /// <summary>Digits and a hyphen, the same in every locale.</summary>
    protected static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    protected sealed override void Update()
    {
        if (_elements.isEmpty || _isHeld)
            return;

        foreach (var element in _elements)
        {
            var key = KeyOf(element);
            if (world.TryGet(element, out Synced synced) && synced.key == key)
                continue;

            world.Add(element, new Synced(key));
            Write(element, world.Get<TTarget>(element), key);
        }
    }

    private protected abstract BindingKey KeyOf(Entity element);

    private protected abstract void Write(Entity element, TTarget target, BindingKey key);
}

/// <summary>One number, on every label that carries the tag.</summary>
[InGroup<UISyncSystemGroup>]
public abstract class TextIntUpdateSystem<TTag> : BindingSystem<Label> where TTag : IComponent
{
    protected abstract int _value { get; }

    /// <inheritdoc cref="BindingKey"/>
    protected virtual int _wording => 0;

    protected virtual string Format(int value) => Plain(value);

    protected override void OnCreate() => _elements = Query<Label>().With<TTag>();

    private protected override BindingKey KeyOf(Entity element) => new(_value, _wording);

    /// <summary>The text of this frame's key, formatted once for all the labels that carry the tag.</summary>
    private (int frame, BindingKey key, string text)? _written;

    private protected override void Write(Entity element, Label target, BindingKey key)
    {
        if (_written is not { } written || written.frame != host.frame || written.key != key)
            _written = written = (host.frame, key, Format(key.value));
        target.text = written.text;
    }
}

/// <summary>A text for each item of a list, decided by the element's index.</summary>
public abstract class ItemTextUpdateSystem<TTag, TIndex> : BindingSystem<Label> where TTag : IComponent where TIndex : IComponent
{
    protected abstract BindingKey GetCurrentValue(TIndex index);

    protected virtual string Format(BindingKey key, Entity element) => Plain(key.value);

    protected override void OnCreate() => _elements = Query<Label>().With<TTag>().With<TIndex>();

    private protected override BindingKey KeyOf(Entity element) => GetCurrentValue(world.Get<TIndex>(element));

    private protected override void Write(Entity element, Label target, BindingKey key) => target.text = Format(key, element);
}

/// <summary>A bar, whose key is its amount.</summary>
[InGroup<UISyncSystemGroup>]
public abstract class FillUpdateSystem : BindingSystem<Image>
{
    private protected abstract float AmountOf(Entity element);

    private protected override BindingKey KeyOf(Entity element) => new(BitConverter.SingleToInt32Bits(AmountOf(element)));

    private protected override void Write(Entity element, Image target, BindingKey key) =>
        target.fillAmount = BitConverter.Int32BitsToSingle(key.value);
}

/// <summary>One amount, from 0 to 1, on every image that carries the tag.</summary>
public abstract class FillUpdateSystem<TTag> : FillUpdateSystem where TTag : IComponent
{
    protected abstract float _value { get; }

    protected override void OnCreate() => _elements = Query<Image>().With<TTag>();

    private protected override float AmountOf(Entity element) => _value;
}

/// <summary>A bar for each item of a list, decided by the element's index.</summary>
public abstract class ItemFillUpdateSystem<TTag, TIndex> : FillUpdateSystem where TTag : IComponent where TIndex : IComponent
{
    protected abstract float GetFillAmount(TIndex index);

    protected override void OnCreate() => _elements = Query<Image>().With<TTag>().With<TIndex>();

    private protected override float AmountOf(Entity element) => GetFillAmount(world.Get<TIndex>(element));
}
