/*
 * Checks the entity world where order and timing matter: parallel jobs, deferred commands, and
 * changes made while a query is being walked. Commands only records, and the world changes when
 * PlayBack is called, so the tests record, play back and then read the world. Numbers stored in
 * the components tell afterwards which entity was visited, kept or copied. Static lambdas take
 * what they need as an argument, which keeps captured state out of the jobs.
 */
namespace Engine.Tests;

public class JobTests
{
    [Fact]
    public void Commands_of_a_job_on_worker_threads_play_back_in_query_order()
    {
        const int count = 30_000;
        var world = new World();
        var commands = new Commands(world);
        var ledger = world.Create();
        world.AddBuffer<Entry>(ledger);
        for (var i = 0; i < count; i++)
            world.Create(new Number(i));

        // The entries -1 and 30,000 are recorded on the calling thread before and after the job,
        // so its commands must land between them.
        commands.Append(ledger, new Entry(-1, Entity.none));
        // Create returns a handle before the entity exists, and the entry stores that handle.
        // Playback has to replace it with the real entity, which the last assertion checks by
        // comparing the two numbers.
        world.Query<Number>().ForEachParallel((commands, ledger), static (job, _, ref number) =>
            job.commands.Append(job.ledger, new Entry(number.value, job.commands.Create(new Echo(number.value)))));
        commands.Append(ledger, new Entry(count, Entity.none));
        commands.PlayBack();

        var entries = world.GetBuffer<Entry>(ledger).span.ToArray();
        Assert.Equal(Enumerable.Range(-1, count + 2), entries.Select(entry => entry.number));
        Assert.All(entries[1..^1], entry => Assert.Equal(entry.number, world.Get<Echo>(entry.echo).value));
    }

    [Fact]
    public void A_failure_on_a_worker_reaches_the_caller_and_later_runs_visit_every_entity_once()
    {
        const int count = 10_000, runs = 200;
        var world = new World();
        for (var i = 0; i < count; i++)
            world.Create(new Number(0));

        var query = world.Query<Number>();
        // The exact exception type is asked for, so the failure may not arrive wrapped in an
        // AggregateException.
        Assert.Throws<InvalidOperationException>(
            () => query.ForEachParallel(world, static (world, row, ref _) => world.Destroy(row)));
        for (var run = 0; run < runs; run++)
            query.ForEachParallel(world, static (_, _, ref number) => number.value++);

        // An entity skipped or visited twice in any of the 200 runs would end with a value other
        // than 200.
        Assert.Equal(count, query.ToArray().Count(entity => world.Get<Number>(entity).value == runs));
    }

    [Fact]
    public void Entities_keep_their_components_when_gaps_are_filled_from_other_chunks()
    {
        var world = new World();
        Entity[] entities = [.. Enumerable.Range(0, 9000).Select(i => world.Create(new Number(i)))];
        // Of each three entities the first is destroyed, the second gains a component and the
        // third is left alone. Both changes leave gaps, and whatever fills them must keep its own
        // number.
        for (var i = 0; i < entities.Length; i += 3)
        {
            world.Destroy(entities[i]);
            world.Add(entities[i + 1], new Echo(i + 1));
        }

        Assert.All(entities, (entity, i) => Assert.Equal(
            (i % 3 == 0 ? -1 : i, i % 3 == 1),
            (world.TryGet<Number>(entity, out var number) ? number.value : -1, world.Has<Echo>(entity))));
    }

    /// <summary>
    /// The first visit destroys entity 1 and creates a 9. The loop must then pass over the
    /// destroyed one and not reach the new one, which leaves 0 and 2; destroying entity 1 again on
    /// the second visit must do no harm.
    /// </summary>
    [Fact]
    public void A_job_refuses_structural_changes_and_a_loop_allows_them()
    {
        var world = new World();
        Entity[] entities = [world.Create(new Number(0)), world.Create(new Number(1)), world.Create(new Number(2))];
        Assert.Throws<InvalidOperationException>(
            () => world.Query<Number>().ForEach(world, static (world, row, ref _) => world.Destroy(row)));

        var visited = new List<int>();
        foreach (var entity in world.Query<Number>())
        {
            visited.Add(world.Get<Number>(entity).value);
            world.Destroy(entities[1]);
            world.Create(new Number(9));
        }

        Assert.Equal([0, 2], visited);
    }

    [Fact]
    public void A_deferred_singleton_is_made_once_and_can_be_destroyed_before_it_is_seen()
    {
        var world = new World();
        var commands = new Commands(world);
        commands.CreateSingleton(new Number(1));
        // The first singleton exists by the time this plays back, so the second is dropped, and
        // the Echo meant for it must vanish too without an error.
        commands.Add<Echo>(commands.CreateSingleton(new Number(2)));
        commands.PlayBack();
        Assert.Equal((1, false), (world.Singleton<Number>().value, world.Any<Echo>()));

        commands.Create<Echo>(default);
        // Commands play back in the order they were recorded, so this must catch the Echo created
        // just before it.
        commands.DestroyAll<Echo>();
        commands.PlayBack();
        Assert.False(world.Any<Echo>());
    }

    [Fact]
    public void A_warm_frame_of_spawning_and_destroying_allocates_nothing()
    {
        var world = new World();
        var commands = new Commands(world);
        var template = world.Create(new Number(1));
        world.Add<Template>(template);
        world.AddBuffer<Entry>(template).Add(default);
        world.SetParent(world.Create(new Template()), template);

        // Two frames let storage grow to its working size; only the third is measured, and only
        // for the calling thread.
        Frame();
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frame()
        {
            for (var i = 0; i < 50; i++)
                commands.Add(commands.Instantiate(template), new Echo(i));
            commands.PlayBack();
            // Only the 50 copies carry an Echo, so the template itself gets no entry and stays the
            // same from frame to frame.
            world.Query<Number>().With<Echo>()
                .ForEachParallel(commands, static (commands, row, ref _) => commands.Append(row, new Entry()));
            commands.Destroy(world.Query<Echo>());
            commands.PlayBack();
        }
    }

    private record struct Number(int value) : IComponent;

    private record struct Echo(int value) : IComponent;

    private record struct Entry(int number, Entity echo) : IBufferElement;
}
