/*
 * Generates sequences of up to 250 operations and checks after each one that the world and the
 * model still agree. Run.Apply performs an operation on both sides and Run.Compare reads
 * everything back. A deferred change is recorded twice, as a command and as an action on the
 * model, and both wait for a PlayBack operation. Whether a change takes effect is therefore
 * decided from the state at playback, not at recording.
 */
using CsCheck;

namespace Engine.Tests;

/// <summary>
/// Plays random operations, at once or deferred, on a world and on a plain list of objects, and compares the two.
/// </summary>
public class WorldModelTests
{
    /// <summary>
    /// Create, Instantiate, Adopt and PlayBack act at once, whatever the deferred flag says; the
    /// others obey it.
    /// </summary>
    private enum Kind
    {
        Create, Destroy, AddNumber, RemoveNumber, SetTeam, AddReceipt, RemoveReceipt, Append, Instantiate, Adopt, PlayBack,
    }

    /// <summary>
    /// Comparing after every operation makes a run fail at the step that broke the agreement, not
    /// at some later one.
    /// </summary>
    [Fact]
    public void A_world_agrees_with_a_simple_model() =>
        Gen.Select(Gen.Enum<Kind>(), Gen.Int[0, 999], Gen.Int[0, 3], Gen.Bool).Array[0, 250].Sample(
            operations =>
            {
                var run = new Run();
                foreach (var (kind, target, value, deferred) in operations)
                {
                    run.Apply(kind, target, value, deferred);
                    run.Compare();
                }
            },
            iter: 300,
            threads: 1);

    private record struct Number(int value) : IComponent;

    private record struct Team(int value) : ISharedComponent;

    /// <summary>
    /// Outlives the destruction of its entity: the entity no longer exists, yet it is counted until
    /// the receipt is removed.
    /// </summary>
    private struct Receipt : ICleanupComponent;

    private record struct Item(int value) : IBufferElement;

    /// <summary>
    /// What the world should hold for one entity. Items of a dead thing may go on growing, as they
    /// are compared only while it is alive.
    /// </summary>
    private sealed class Thing
    {
        public Entity entity;
        public bool alive = true;
        public int? number, team;
        public bool receipt;
        public List<int> items = [];
        public List<Thing> children = [];
    }

    private sealed class Run
    {
        private readonly World _world = new();
        private readonly Commands _commands;
        private readonly List<Thing> _things = [];
        /// <summary>
        /// Holds the model's half of the commands waiting in _commands, in the same order; both are
        /// emptied by PlayBack.
        /// </summary>
        private readonly List<Action> _pending = [];

        public Run() => _commands = new(_world);

        public void Apply(Kind kind, int target, int value, bool deferred)
        {
            // With no things yet, every kind becomes a Create, which also keeps the remainder
            // below from dividing by zero.
            if (kind == Kind.Create || _things.Count == 0)
            {
                Create();
                return;
            }

            // Dead things stay in the list, so stale handles are aimed at too.
            var thing = _things[target % _things.Count];
            var entity = thing.entity;
            switch (kind)
            {
                case Kind.Destroy:
                    Change(c => c.Destroy(entity), () => Destroy(thing));
                    break;
                case Kind.AddNumber:
                    // The lambda reads alive when it runs. A thing destroyed between recording and
                    // playback thus gets no number, just as the world ignores the command.
                    Change(c => c.Add(entity, new Number(value)), () => thing.number = thing.alive ? value : null);
                    break;
                case Kind.RemoveNumber:
                    Change(c => c.Remove<Number>(entity), () => thing.number = null);
                    break;
                case Kind.SetTeam:
                    Change(c => c.Add(entity, new Team(value)), () => thing.team = thing.alive ? value : null);
                    break;
                case Kind.AddReceipt:
                    // A dead thing gains no receipt but keeps the one it had.
                    Change(c => c.Add<Receipt>(entity), () => thing.receipt |= thing.alive);
                    break;
                case Kind.RemoveReceipt:
                    // This works on dead things too, and is what finally lets the world forget
                    // them.
                    Change(c => c.Remove<Receipt>(entity), () => thing.receipt = false);
                    break;
                case Kind.Append:
                    Change(c => c.Append(entity, new Item(value)), () => thing.items.Add(value));
                    break;
                case Kind.Instantiate:
                    Copy(thing, _world.Instantiate(entity));
                    break;
                // A dead target matches no case, so nothing happens on either side.
                case Kind.Adopt when thing.alive:
                    thing.children.Add(Create());
                    _world.SetParent(thing.children[^1].entity, entity);
                    break;
                case Kind.PlayBack:
                    _commands.PlayBack();
                    // The model changes run after the world's, in recorded order, before anything
                    // is compared.
                    _pending.ForEach(change => change());
                    _pending.Clear();
                    break;
            }

            void Change(Action<Commands> record, Action model)
            {
                // A change made at once gets a command list of its own, so playing it back does
                // not release the deferred ones early.
                var commands = deferred ? _commands : new(_world);
                record(commands);
                if (deferred)
                {
                    _pending.Add(model);
                    return;
                }

                commands.PlayBack();
                model();
            }
        }

        public void Compare()
        {
            foreach (var thing in _things)
            {
                Assert.Equal(thing.alive, _world.Exists(thing.entity));
                Assert.Equal(thing.receipt, _world.Has<Receipt>(thing.entity));
                Assert.Equal(thing.number, _world.TryGet(thing.entity, out Number number) ? number.value : null);
                Assert.Equal(thing.team, _world.TryGet(thing.entity, out Team team) ? team.value : null);
                if (thing.alive)
                    Assert.Equal(thing.items, _world.GetBuffer<Item>(thing.entity).span.ToArray().Select(item => item.value));
            }

            // A destroyed entity with a receipt still takes up a place, although Exists denies it.
            Assert.Equal(_things.Count(thing => thing.alive || thing.receipt), _world.entityCount);
            // A number here implies a living thing, since Destroy clears it, so this also shows
            // that no dead entity turns up in the query.
            AssertMatches(thing => thing is { number: not null, receipt: false }, _world.Query<Number>().Without<Receipt>());
        }

        private void AssertMatches(Func<Thing, bool> expected, EntityQuery query) =>
            Assert.Equal(_things.Where(expected).Select(thing => thing.entity).ToHashSet(), query.ToArray().ToHashSet());

        private Thing Create()
        {
            _things.Add(new() { entity = _world.Create() });
            // Every thing has an item buffer from birth, so that Append has somewhere to write and
            // Compare something to read.
            _world.AddBuffer<Item>(_things[^1].entity);
            return _things[^1];
        }

        /// <summary>
        /// Takes the whole family down, as the world does. The receipt stays, because only its
        /// removal clears it, and meeting a child that is already dead changes nothing.
        /// </summary>
        private static void Destroy(Thing thing)
        {
            (thing.alive, thing.number, thing.team) = (false, null, null);
            thing.children.ForEach(Destroy);
        }

        /// <summary>
        /// Adds the copy that the world has made to the model, then does the same for its children.
        /// The receipt is left out, so Compare will insist that copies have none.
        /// </summary>
        private Thing? Copy(Thing original, Entity entity)
        {
            // Instantiating a dead entity must give none, and a living one must not.
            Assert.Equal(original.alive, !entity.isNone);
            if (!original.alive)
                return null;

            var copy = new Thing { entity = entity, number = original.number, team = original.team, items = [.. original.items] };
            _things.Add(copy);
            var children = _world.TryGet<Buffer<Child>>(entity, out var buffer) ? buffer.span.ToArray() : [];
            // Entries that name no existing entity are passed over, so that the count can be held
            // against the living children.
            var copiedChildren = children.Select(child => child.value).Where(_world.Exists).ToList();
            var livingChildren = original.children.FindAll(child => child.alive);
            Assert.Equal(livingChildren.Count, copiedChildren.Count);
            Assert.All(copiedChildren, child => Assert.Equal(entity, _world.Get<Parent>(child).value));
            // Pairs the children by position, so copies must keep the order of adoption. Only
            // living originals are paired, so the inner call never returns null.
            copy.children = [.. livingChildren.Zip(copiedChildren, (child, copied) => Copy(child, copied)!)];
            return copy;
        }
    }
}
