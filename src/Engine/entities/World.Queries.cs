/*
 * Hands out a world's queries and the singleton shortcuts built on them. Each Query overload goes
 * through Cached, which keeps one object per closed query type in an array indexed by QueryType.
 * The singleton methods find their entity with a one-component query and read it through Get, so
 * the ref from Singleton ends at the next structural change.
 */
using System.Diagnostics.CodeAnalysis;

namespace Engine;

public sealed partial class World
{
    /// <summary>
    /// Shared by all worlds, so an index means the same query type in each of them.
    /// </summary>
    private static int _queryTypeCount;

    private EntityQuery?[] _queries = [];

    /// <summary>The entities that have the component. Queries are cached, so ask for one where it is used.</summary>
    public Query<T1> Query<T1>() where T1 : IComponent => Cached<Query<T1>>();

    public Query<T1, T2> Query<T1, T2>()
        where T1 : IComponent where T2 : IComponent => Cached<Query<T1, T2>>();

    public Query<T1, T2, T3> Query<T1, T2, T3>()
        where T1 : IComponent where T2 : IComponent where T3 : IComponent => Cached<Query<T1, T2, T3>>();

    public Query<T1, T2, T3, T4> Query<T1, T2, T3, T4>()
        where T1 : IComponent where T2 : IComponent where T3 : IComponent where T4 : IComponent =>
        Cached<Query<T1, T2, T3, T4>>();

    public Query<T1, T2, T3, T4, T5> Query<T1, T2, T3, T4, T5>()
        where T1 : IComponent where T2 : IComponent where T3 : IComponent where T4 : IComponent
        where T5 : IComponent => Cached<Query<T1, T2, T3, T4, T5>>();

    /// <summary>The singleton test: exactly one entity has the component.</summary>
    public bool Exists<T>() where T : IComponent => Query<T>().count == 1;

    /// <summary>At least one entity has the component.</summary>
    public bool Any<T>() where T : IComponent => !Query<T>().isEmpty;

    public Entity SingletonEntity<T>() where T : IComponent => Query<T>().single;

    public ref T Singleton<T>() where T : IComponent => ref Get<T>(SingletonEntity<T>());

    public Buffer<T> SingletonBuffer<T>() where T : struct, IBufferElement => Singleton<Buffer<T>>();

    /// <summary>
    /// Also false when two or more entities have the component, since Exists wants a count of
    /// exactly 1.
    /// </summary>
    public bool TryGetSingleton<T>([MaybeNullWhen(false)] out T component) where T : IComponent
    {
        var found = Exists<T>();
        component = found ? Singleton<T>() : default;
        return found;
    }

    private TQuery Cached<TQuery>() where TQuery : EntityQuery, new()
    {
        var index = QueryType<TQuery>.index;
        // A world may be asked for a high index first: index 5 on an empty array makes its length
        // 11.
        if (index >= _queries.Length)
            Array.Resize(ref _queries, index * 2 + 1);
        return (TQuery)(_queries[index] ??= new TQuery { world = this });
    }

    private static class QueryType<TQuery>
    {
        /// <summary>
        /// Runs once for each TQuery. Increment returns the raised count, so the first type gets 0.
        /// </summary>
        public static readonly int index = Interlocked.Increment(ref _queryTypeCount) - 1;
    }
}
