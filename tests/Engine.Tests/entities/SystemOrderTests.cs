/*
 * Checks the order in which systems run within a frame, what holds a system back, and which orders
 * are refused at the start. Each system only records its type name, and RunFrame clears the
 * record, steps once and joins the names.
 */
namespace Engine.Tests;

public class SystemOrderTests
{
    /// <summary>
    /// Static, because the engine creates the systems and the tests have no instance to hand them.
    /// </summary>
    private static readonly List<string> _ran = [];

    [Fact]
    public void Systems_run_by_declaration_then_by_name_while_their_singletons_exist()
    {
        using var host = TestHost.Boot(typeof(Zebra), typeof(Bee), typeof(Ant), typeof(Cat), typeof(Hungry), typeof(Sleeper));
        // Zebra is placed first, and among those free to run the name decides. Ant has to wait for
        // Cat, so Bee and Cat come before it.
        Assert.Equal("Zebra Bee Cat Ant", RunFrame(host));

        // Food satisfies Hungry's requirement, and asking the host for Sleeper is what wakes it.
        host.world.Create(new Food());
        host.GetSystem<Sleeper>();
        Assert.Equal("Zebra Bee Cat Ant Hungry Sleeper", RunFrame(host));
    }

    [Theory]
    [InlineData("cycle", typeof(Hen), typeof(Egg))]
    [InlineData("cycle", typeof(Zebra), typeof(Upstart))]
    [InlineData("another group", typeof(Stranger))]
    public void An_order_that_cannot_hold_stops_the_start(string complaint, params Type[] systems) =>
        Assert.Contains(complaint, Assert.Throws<InvalidOperationException>(() => TestHost.Boot(systems)).Message);

    private static string RunFrame(Host host)
    {
        _ran.Clear();
        host.Step();
        return string.Join(' ', _ran);
    }

    private struct Food : IComponent;

    private abstract class Recorder : EntitySystem
    {
        protected override void Update() => _ran.Add(GetType().Name);
    }

    [After<Cat>] private sealed class Ant : Recorder;
    private sealed class Bee : Recorder;
    private sealed class Cat : Recorder;
    [InGroup<SimulationSystemGroup>(Placement.First)] private sealed class Zebra : Recorder;
    [Requires<Food>] private sealed class Hungry : Recorder;
    [Dormant] private sealed class Sleeper : Recorder;
    [Before<Egg>] private sealed class Hen : Recorder;
    [Before<Hen>] private sealed class Egg : Recorder;
    /// <summary>
    /// Zebra's first placement already puts it ahead of Upstart, so this closes a cycle.
    /// </summary>
    [Before<Zebra>] private sealed class Upstart : Recorder;
    [InGroup<PresentationSystemGroup>, Before<Bee>] private sealed class Stranger : Recorder;
}
