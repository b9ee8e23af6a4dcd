using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>
/// One concern of the frame. The host creates every system that is not marked <see cref="DormantAttribute"/> and updates it once
/// a frame, in its declared group (the simulation phase by default), while all that it requires is there.
/// </summary>
public abstract class EntitySystem
{
    private EntityQuery[] _required = [];

    public Host host { get; private set; } = null!;
    public World world { get; private set; } = null!;
    public PhysicsWorld physics => host.physics;
    public bool enabled { get; set; } = true;

    /// <summary>The length of this frame, in seconds.</summary>
    public float deltaTime => host.deltaTime;

    /// <summary>Structural changes that take effect when that point next runs.</summary>
    public Commands CommandsAt<TPoint>() where TPoint : CommandBufferPoint => host.GetSystem<TPoint>().commands;

    /// <inheritdoc cref="World.Query{T1}"/>
    public Query<T1> Query<T1>() where T1 : IComponent => world.Query<T1>();

    public Query<T1, T2> Query<T1, T2>()
        where T1 : IComponent where T2 : IComponent => world.Query<T1, T2>();

    public Query<T1, T2, T3> Query<T1, T2, T3>()
        where T1 : IComponent where T2 : IComponent where T3 : IComponent => world.Query<T1, T2, T3>();

    public Query<T1, T2, T3, T4> Query<T1, T2, T3, T4>()
        where T1 : IComponent where T2 : IComponent where T3 : IComponent where T4 : IComponent => world.Query<T1, T2, T3, T4>();

    public Query<T1, T2, T3, T4, T5> Query<T1, T2, T3, T4, T5>()
        where T1 : IComponent where T2 : IComponent where T3 : IComponent where T4 : IComponent
        where T5 : IComponent => world.Query<T1, T2, T3, T4, T5>();

    /// <inheritdoc cref="World.Exists{T}"/>
    public bool Exists<T>() where T : IComponent => world.Exists<T>();

    /// <inheritdoc cref="World.Any{T}"/>
    public bool Any<T>() where T : IComponent => world.Any<T>();

    public Entity SingletonEntity<T>() where T : IComponent => world.SingletonEntity<T>();

    public ref T Singleton<T>() where T : IComponent => ref world.Singleton<T>();

    public Buffer<T> SingletonBuffer<T>() where T : struct, IBufferElement => world.SingletonBuffer<T>();

    public bool TryGetSingleton<T>([MaybeNullWhen(false)] out T component) where T : IComponent =>
        world.TryGetSingleton(out component);

    /// <summary>
    /// Whether all that the system requires is there. Console commands, which can come at any moment, ask this first.
    /// </summary>
    public bool isReady
    {
        get
        {
            foreach (var query in _required)
            {
                if (query.isEmpty)
                    return false;
            }

            return true;
        }
    }

    protected virtual void OnCreate() { }

    protected abstract void Update();

    internal void Create(Host owner)
    {
        host = owner;
        world = owner.world;
        _required = [.. GetType().GetCustomAttributes<RequiresAttribute>().Select(requirement => requirement.QueryIn(world))];
        OnCreate();
    }

    internal void Run()
    {
        if (enabled && isReady)
            Update();
    }
}
