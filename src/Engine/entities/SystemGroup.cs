/*
 * Keeps a set of systems and runs them in an order worked out from their attributes. Add only
 * collects; the next call of Sorted sorts by placement and name, turns order attributes into lists
 * of systems to wait for, and picks members whose waits are over. A group is itself a system, so
 * groups nest.
 */
using System.Reflection;

namespace Engine;

/// <summary>Updates its members in their declared order; where nothing is declared, by name.</summary>
public abstract class SystemGroup : EntitySystem
{
    private readonly List<EntitySystem> _added = [];
    private EntitySystem[] _members = [];

    /// <summary>In the order in which they run.</summary>
    public IReadOnlyList<EntitySystem> members => Sorted();

    protected override void Update()
    {
        // Sorting replaces the array and never changes it, so a member added during this loop
        // first runs in the next update.
        foreach (var member in Sorted())
            member.Run();
    }

    /// <summary>The group that a system belongs to, or none for a phase.</summary>
    internal static Type? GroupOf(Type system) =>
        system.IsAssignableTo(typeof(Phase)) ? null : DeclarationOf(system)?.group ?? typeof(SimulationSystemGroup);

    internal void Add(EntitySystem system) => _added.Add(system);

    /// <summary>
    /// The list only grows, so equal counts mean that the cached array is current. With 3 sorted
    /// and a fourth added, 3 is not 4 and the group sorts anew.
    /// </summary>
    internal EntitySystem[] Sorted() => _members.Length == _added.Count ? _members : _members = Sort();

    /// <summary>
    /// The nearest declaration wins. Letting reflection inherit could turn up two different InGroup
    /// types for one class, which GetCustomAttribute rejects by throwing.
    /// </summary>
    private static InGroupAttribute? DeclarationOf(Type system) =>
        system.GetCustomAttribute<InGroupAttribute>(inherit: false)
            ?? (system.BaseType is { } parent ? DeclarationOf(parent) : null);

    private EntitySystem[] Sort()
    {
        var waiting = _added
            .Select(system => new Member(system, DeclarationOf(system.GetType())?.placement ?? Placement.Middle))
            .OrderBy(member => member.placement)
            .ThenBy(member => member.system.GetType().Name, StringComparer.Ordinal)
            .ToList();
        LinkDeclaredOrders(waiting);

        var sorted = new List<EntitySystem>();
        while (waiting.Count > 0)
        {
            // The list stays sorted by placement, so one band empties before the next begins. An
            // order that contradicts the bands therefore ends in the exception too.
            var band = waiting[0].placement;
            // Takes the first by name that is free to run: if A runs after C, then A, B, C come
            // out as B, C, A.
            var next = waiting.Find(member => member.placement == band && member.waitsFor.TrueForAll(sorted.Contains))
                ?? throw CycleAmong(waiting.Where(member => member.waitsFor.Count > 0));
            waiting.Remove(next);
            sorted.Add(next.system);
        }

        return [.. sorted];
    }

    private InvalidOperationException CycleAmong(IEnumerable<Member> stuck) =>
        new($"The declared order in {GetType().Name} has a cycle among {string.Join(", ", stuck)}.");

    private void LinkDeclaredOrders(List<Member> all)
    {
        foreach (var member in all)
        {
            foreach (var order in member.system.GetType().GetCustomAttributes<OrderAttribute>())
            {
                if (GroupOf(order.other) != GetType())
                {
                    throw new InvalidOperationException(
                        $"{member} is ordered against {order.other.Name}, which is in another group.");
                }

                // An order against a base class holds for each added subclass. The member itself
                // is left out, or it could wait for itself forever.
                foreach (var other in all.Where(other => other != member && order.other.IsInstanceOfType(other.system)))
                {
                    var (earlier, later) = order.isBefore ? (member, other) : (other, member);
                    later.waitsFor.Add(earlier.system);
                }
            }
        }
    }

    private sealed class Member(EntitySystem system, Placement placement)
    {
        public readonly List<EntitySystem> waitsFor = [];

        public EntitySystem system { get; } = system;
        public Placement placement { get; } = placement;

        public override string ToString() => system.GetType().Name;
    }
}
