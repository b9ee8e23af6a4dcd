using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>
/// Shares a job's chunks out between the calling thread and the thread pool. A query keeps it for the next run, so that a
/// warm job allocates nothing. A worker that wakes late finds no chunk left, or joins the run after.
/// </summary>
internal sealed class ParallelJob<TState> : IThreadPoolWorkItem
{
    private readonly List<ChunkVisit> _visits = [];
    private TState _state = default!;
    private Action<TState, ChunkVisit> _job = null!;
    private long _jobKey;
    private int _unclaimed;
    private int _unfinished;
    private ExceptionDispatchInfo? _failure;

    /// <summary>Returns when every chunk has been visited, and then throws what the job threw first.</summary>
    public void Run(EntityQuery query, TState state, Action<TState, ChunkVisit> job)
    {
        _visits.Clear();
        query.ForEachChunk(_visits, static (visits, visit) => visits.Add(visit));
        (_state, _job, _jobKey, _unfinished, _failure) = (state, job, Commands.NewJobKey(), _visits.Count, null);
        query.world.runningJobs++;

        // Written last: from here on the workers may read the fields above.
        Volatile.Write(ref _unclaimed, _visits.Count);
        for (var worker = 1; worker < Math.Min(Environment.ProcessorCount, _visits.Count); worker++)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        Execute();

        // No worker has more than one chunk to go, which is not worth a sleep.
        var spin = new SpinWait();
        while (Volatile.Read(ref _unfinished) > 0)
            spin.SpinOnce(sleep1Threshold: -1);

        query.world.runningJobs--;
        _failure?.Throw();
    }

    public void Execute()
    {
        while (Interlocked.Decrement(ref _unclaimed) is >= 0 and var index)
        {
            Commands.sortKey = _jobKey + index;
            try
            {
                _job(_state, _visits[index]);
            }
            catch (Exception error)
            {
                Interlocked.CompareExchange(ref _failure, ExceptionDispatchInfo.Capture(error), null);
            }

            Commands.sortKey = 0;
            Interlocked.Decrement(ref _unfinished);
        }
    }
}
