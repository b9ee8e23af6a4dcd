namespace Game.UI;

// How an element shows that it is disabled. With several, the first of these that has its object acts alone.

/// <summary>Its canvas is switched off.</summary>
public struct UIDisabledReceiverCanvas : IComponent;

/// <summary>Its object is deactivated, with all below it.</summary>
public struct UIDisabledReceiverSceneObject : IComponent;

/// <summary>Its button stops answering.</summary>
public struct UIDisabledReceiverButton : IComponent;

/// <summary>It plays its hide animation.</summary>
public struct UIDisabledReceiverAnimateVisible : IComponent;

/// <summary>Its scroll view stops scrolling.</summary>
public struct UIDisabledReceiverScrollView : IComponent;

/// <summary>Carries each change of <see cref="UIDisabled"/> over to the element's objects, once.</summary>
[InGroup<UISyncSystemGroup>]
public sealed class UIDisabledUpdateSystem : EntitySystem
{
    private static readonly Receiver[] _receivers =
    [
        new Receiver<UIDisabledReceiverCanvas, Canvas>((canvas, shown) => canvas.enabled = shown),
        new Receiver<UIDisabledReceiverSceneObject, SceneObjectReference>((reference, shown) => reference.value.active = shown),
        new Receiver<UIDisabledReceiverButton, Button>((button, shown) => button.interactable = shown),
        new Receiver<UIDisabledReceiverAnimateVisible, AnimateVisibleCanvas>((element, shown) => element.visible = shown),
        new Receiver<UIDisabledReceiverAnimateVisible, AnimateVisibleSceneObject>((element, shown) => element.visible = shown),
        new Receiver<UIDisabledReceiverScrollView, ScrollView>((view, shown) => view.enabled = shown),
    ];

    /// <summary>The hidden state has been applied. Until an element first changes, its objects stay as they were built.</summary>
    public struct UIDisabledSystemState : IComponent;

    internal static bool CanHide(World world, Entity element) => _receivers.Any(receiver => receiver.Serves(world, element));

    protected override void Update()
    {
        foreach (var receiver in _receivers)
            receiver.Apply(world);
    }

    private abstract class Receiver
    {
        public abstract bool Serves(World world, Entity element);

        public abstract void Apply(World world);
    }

    private sealed class Receiver<TTag, TTarget>(Action<TTarget, bool> setShown) : Receiver
        where TTag : IComponent where TTarget : IComponent
    {
        public override bool Serves(World world, Entity element) => world.Has<TTag>(element) && world.Has<TTarget>(element);

        public override void Apply(World world)
        {
            foreach (var element in world.Query<TTag, TTarget, UIDisabled>().Without<UIDisabledSystemState>())
            {
                world.Add<UIDisabledSystemState>(element);
                setShown(world.Get<TTarget>(element), false);
            }

            foreach (var element in world.Query<TTag, TTarget, UIDisabledSystemState>().Without<UIDisabled>())
            {
                world.Remove<UIDisabledSystemState>(element);
                setShown(world.Get<TTarget>(element), true);
            }
        }
    }
}
