/*
 * Runs a job on each matching entity, handing it one to five components by reference. The
 * constructors pass the component types to the base class, which finds the archetypes and walks
 * their chunks. ForEach and ForEachParallel pack the state and the job into one tuple and give it
 * to that walk together with the static Visit. Visit takes one span per component and calls the
 * job row by row. Filters return a fork of the same class, so a filtered query takes the same
 * jobs.
 */
namespace Engine;

// One query type for each number of components that a job can take. Further ones are reached through its row.

public sealed class Query<T1>()
    : EntityQuery<Query<T1>>(Of<T1>())
    where T1 : IComponent
{
    /// <summary>
    /// The ref leads into the chunk's own storage, so a write needs no Set call. A shared component
    /// must not be written this way, since its value decides which chunk the entity is in.
    /// </summary>
    public delegate void Job<in TState>(TState state, Row row, ref T1 c1);

    /// <summary>
    /// Visits each entity in turn. Pass what the job needs as its state and keep it static: it then allocates nothing.
    /// </summary>
    public void ForEach<TState>(TState state, Job<TState> job) => ForEachChunk((state, job), Visit);

    /// <summary>As <see cref="ForEach"/>, for a job that writes only to the entity it visits and to commands.</summary>
    public void ForEachParallel<TState>(TState state, Job<TState> job) => ForEachChunkParallel((state, job), Visit);

    /// <summary>
    /// State and job arrive as an argument because a lambda that captured them would allocate on
    /// each call. The tuple's type is also the key under which the query keeps its ParallelJob.
    /// </summary>
    private static void Visit<TState>((TState state, Job<TState> job) work, ChunkVisit visit)
    {
        var c1 = visit.chunk.Span<T1>();
        for (var row = 0; row < c1.Length; row++)
            work.job(work.state, new(visit, row), ref c1[row]);
    }
}

/// <summary>
/// Query&lt;A, B&gt; matches the same entities as Query&lt;B, A&gt; or
/// Query&lt;A&gt;().With&lt;B&gt;(). The type arguments settle only what the job is handed, and in
/// which order.
/// </summary>
public sealed class Query<T1, T2>()
    : EntityQuery<Query<T1, T2>>(Of<T1>(), Of<T2>())
    where T1 : IComponent where T2 : IComponent
{
    public delegate void Job<in TState>(TState state, Row row, ref T1 c1, ref T2 c2);

    /// <inheritdoc cref="Query{T1}.ForEach"/>
    public void ForEach<TState>(TState state, Job<TState> job) => ForEachChunk((state, job), Visit);

    /// <inheritdoc cref="Query{T1}.ForEachParallel"/>
    public void ForEachParallel<TState>(TState state, Job<TState> job) => ForEachChunkParallel((state, job), Visit);

    private static void Visit<TState>((TState state, Job<TState> job) work, ChunkVisit visit)
    {
        var c1 = visit.chunk.Span<T1>();
        var c2 = visit.chunk.Span<T2>();
        // A row number means the same entity in both columns, so the length of the first serves
        // for both.
        for (var row = 0; row < c1.Length; row++)
            work.job(work.state, new(visit, row), ref c1[row], ref c2[row]);
    }
}

/// <summary>
/// Each type argument must be in the base call as well as in Visit. Were one left out of the base
/// call, archetypes without that column would match and Visit would ask them for it.
/// </summary>
public sealed class Query<T1, T2, T3>()
    : EntityQuery<Query<T1, T2, T3>>(Of<T1>(), Of<T2>(), Of<T3>())
    where T1 : IComponent where T2 : IComponent where T3 : IComponent
{
    public delegate void Job<in TState>(TState state, Row row, ref T1 c1, ref T2 c2, ref T3 c3);

    /// <inheritdoc cref="Query{T1}.ForEach"/>
    public void ForEach<TState>(TState state, Job<TState> job) => ForEachChunk((state, job), Visit);

    /// <inheritdoc cref="Query{T1}.ForEachParallel"/>
    public void ForEachParallel<TState>(TState state, Job<TState> job) => ForEachChunkParallel((state, job), Visit);

    /// <summary>
    /// ForEachParallel can end up here on the calling thread alone: 4095 entities are visited in
    /// turn, 4096 go through ParallelJob, unless a job is already running in the world.
    /// </summary>
    private static void Visit<TState>((TState state, Job<TState> job) work, ChunkVisit visit)
    {
        var c1 = visit.chunk.Span<T1>();
        var c2 = visit.chunk.Span<T2>();
        var c3 = visit.chunk.Span<T3>();
        for (var row = 0; row < c1.Length; row++)
            work.job(work.state, new(visit, row), ref c1[row], ref c2[row], ref c3[row]);
    }
}

public sealed class Query<T1, T2, T3, T4>()
    : EntityQuery<Query<T1, T2, T3, T4>>(Of<T1>(), Of<T2>(), Of<T3>(), Of<T4>())
    where T1 : IComponent where T2 : IComponent where T3 : IComponent where T4 : IComponent
{
    public delegate void Job<in TState>(TState state, Row row, ref T1 c1, ref T2 c2, ref T3 c3, ref T4 c4);

    /// <inheritdoc cref="Query{T1}.ForEach"/>
    public void ForEach<TState>(TState state, Job<TState> job) => ForEachChunk((state, job), Visit);

    /// <inheritdoc cref="Query{T1}.ForEachParallel"/>
    public void ForEachParallel<TState>(TState state, Job<TState> job) => ForEachChunkParallel((state, job), Visit);

    /// <summary>
    /// A job that throws skips the rest of its chunk. A walk in turn ends there, while a parallel
    /// run still visits the other chunks and then throws the first error.
    /// </summary>
    private static void Visit<TState>((TState state, Job<TState> job) work, ChunkVisit visit)
    {
        var c1 = visit.chunk.Span<T1>();
        var c2 = visit.chunk.Span<T2>();
        var c3 = visit.chunk.Span<T3>();
        var c4 = visit.chunk.Span<T4>();
        for (var row = 0; row < c1.Length; row++)
            work.job(work.state, new(visit, row), ref c1[row], ref c2[row], ref c3[row], ref c4[row]);
    }
}

/// <summary>
/// A wider query needs its own class like this one, and matching Query methods on World and
/// EntitySystem.
/// </summary>
public sealed class Query<T1, T2, T3, T4, T5>()
    : EntityQuery<Query<T1, T2, T3, T4, T5>>(Of<T1>(), Of<T2>(), Of<T3>(), Of<T4>(), Of<T5>())
    where T1 : IComponent where T2 : IComponent where T3 : IComponent where T4 : IComponent
    where T5 : IComponent
{
    public delegate void Job<in TState>(TState state, Row row, ref T1 c1, ref T2 c2, ref T3 c3, ref T4 c4, ref T5 c5);

    /// <inheritdoc cref="Query{T1}.ForEach"/>
    public void ForEach<TState>(TState state, Job<TState> job) => ForEachChunk((state, job), Visit);

    /// <inheritdoc cref="Query{T1}.ForEachParallel"/>
    public void ForEachParallel<TState>(TState state, Job<TState> job) => ForEachChunkParallel((state, job), Visit);

    private static void Visit<TState>((TState state, Job<TState> job) work, ChunkVisit visit)
    {
        var c1 = visit.chunk.Span<T1>();
        var c2 = visit.chunk.Span<T2>();
        var c3 = visit.chunk.Span<T3>();
        var c4 = visit.chunk.Span<T4>();
        var c5 = visit.chunk.Span<T5>();
        for (var row = 0; row < c1.Length; row++)
            work.job(work.state, new(visit, row), ref c1[row], ref c2[row], ref c3[row], ref c4[row], ref c5[row]);
    }
}
