namespace Game.UI;

/// <summary>The element is hidden, or disabled; its receiver says which.</summary>
public struct UIDisabled : IComponent;

/// <summary>
/// One tag of a condition's pair. An element with the <c>Enabled</c> tag is shown while the condition holds, one with the
/// <c>Disabled</c> tag while it does not. While a condition lacks a singleton that it requires, its elements stay as they are.
/// </summary>
public interface ICondition : IComponent;

/// <summary>What both kinds of condition share. Their changes play back before the same frame's receivers run.</summary>
[InGroup<UIUpdateStateSystemGroup>]
public abstract class ConditionSystem : EntitySystem
{
    private protected EntityQuery _addWithEnabledQuery = null!, _removeWithEnabledQuery = null!;
    private protected EntityQuery _addWithDisabledQuery = null!, _removeWithDisabledQuery = null!;
    private protected Commands _commands = null!;
    private bool _queriesInitialized;

    /// <summary>
    /// Builds the queries of the pair. The base's creation step calls it; a condition that takes over that step calls it
    /// itself, or the condition logs that it was forgotten and leaves its elements alone.
    /// </summary>
    private protected void InitializeQueries<TEnabled, TDisabled>() where TEnabled : ICondition where TDisabled : ICondition
    {
        _commands = CommandsAt<StartOfPresentationPoint>();
        _addWithEnabledQuery = Query<TEnabled>().Without<UIDisabled>();
        _removeWithEnabledQuery = Query<UIDisabled>().With<TEnabled>();
        _addWithDisabledQuery = Query<TDisabled>().Without<UIDisabled>();
        _removeWithDisabledQuery = Query<UIDisabled>().With<TDisabled>();
        _queriesInitialized = true;
    }

    /// <summary>Whether the queries were built; if not, says so in the log, once each frame.</summary>
    private protected bool CheckQueriesInitialized()
    {
        if (!_queriesInitialized)
            Log.Info("QUERIES NOT INITIALIZED: " + GetType().FullName);
        return _queriesInitialized;
    }

    private protected void Apply(bool value)
    {
        foreach (var element in value ? _removeWithEnabledQuery : _removeWithDisabledQuery)
            _commands.Remove<UIDisabled>(element);
        foreach (var element in value ? _addWithDisabledQuery : _addWithEnabledQuery)
            _commands.Add<UIDisabled>(element);
    }
}

/// <summary>A condition with one value for all of its elements.</summary>
public abstract class EnabledUpdateSystem<TEnabled, TDisabled> : ConditionSystem
    where TEnabled : ICondition where TDisabled : ICondition
{
    protected abstract bool _value { get; }

    protected override void OnCreate() => InitializeQueries<TEnabled, TDisabled>();

    protected override void Update()
    {
        if (CheckQueriesInitialized())
            Apply(_value);
    }
}

/// <summary>A condition with a value for each element, decided by its <typeparamref name="TIndex"/>; false without one.</summary>
public abstract class EnabledPerComponentUpdateSystem<TEnabled, TDisabled, TIndex> : ConditionSystem
    where TEnabled : ICondition where TDisabled : ICondition where TIndex : struct, IComponent
{
    protected abstract bool GetEnabled(TIndex index, Entity element);

    protected override void OnCreate() => InitializeQueries<TEnabled, TDisabled>();

    protected override void Update()
    {
        if (!CheckQueriesInitialized())
            return;
        Switch(_addWithDisabledQuery, when: true, toHidden: true);
        Switch(_removeWithEnabledQuery, when: true, toHidden: false);
        Switch(_addWithEnabledQuery, when: false, toHidden: true);
        Switch(_removeWithDisabledQuery, when: false, toHidden: false);
    }

    private void Switch(EntityQuery elements, bool when, bool toHidden)
    {
        foreach (var element in elements)
        {
            if ((world.TryGet(element, out TIndex index) && GetEnabled(index, element)) != when)
                continue;

            if (toHidden)
                _commands.Add<UIDisabled>(element);
            else
                _commands.Remove<UIDisabled>(element);
        }
    }
}
