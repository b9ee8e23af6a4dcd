/*
 * Stores entities in archetypes, one for each distinct set of component types and shared values,
 * and finds an entity through its slot, which holds a version and the entity's place: a chunk
 * number and a row. Reads go from the handle through PlaceOf to a column of that chunk. Structural
 * changes choose a target archetype, usually from transitions cached on the source archetype, and
 * MoveTo carries the row over and corrects the slots. A destroyed entity with cleanup components
 * stays as a shell until the last of them is removed, and its index can be reused only after that.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Every entity and its components. Creating, destroying, adding and removing are structural changes: they move entities
/// between chunks, so they end every reference and span taken before them, and jobs must leave them to <see cref="Commands"/>.
/// </summary>
public sealed partial class World
{
    internal readonly List<Archetype> archetypes = [];
    /// <summary>
    /// While this is above 0, RefuseInsideJob throws.
    /// </summary>
    internal int runningJobs;

    private readonly Dictionary<int, List<Archetype>> _archetypesByHash = [];
    /// <summary>
    /// For each shared component type, a Dictionary from T to SharedValue, held as object because T
    /// differs from entry to entry. Intern casts it back.
    /// </summary>
    private readonly Dictionary<ComponentType, object> _sharedValues = [];
    private readonly Stack<int> _freeIndices = new();
    private readonly ChunkDirectory _chunks = new();
    private readonly Copies _copies = new();
    private readonly Archetype _empty;
    private Slot[] _slots = new Slot[1024];

    // Slot 0 is never used, so that the default entity is none.
    private int _slotCount = 1;

    public World() => _empty = FindArchetype([], []);

    /// <summary>Templates and shells included.</summary>
    public int entityCount => _slotCount - 1 - _freeIndices.Count;

    public Entity Create() => Allocate(_empty);

    public Entity Create<T>(in T component) where T : IComponent
    {
        var entity = Create();
        Add(entity, component);
        return entity;
    }

    /// <summary>Copies an entity and its children; references among them point to the copies. None gives none.</summary>
    public Entity Instantiate(Entity template)
    {
        if (!Exists(template))
            return Entity.none;

        // The map is reused by every call, and entries left from an earlier one would redirect
        // references to the wrong copies.
        _copies.Clear();
        var root = CopyTree(template);
        // This is a second pass because a component may refer to an entity of the tree that had
        // not been copied yet when the component was.
        foreach (var copy in _copies.Values)
        {
            var (chunk, row) = Locate(copy);
            for (var column = 0; column < chunk.columns.Length; column++)
                chunk.archetype.types[column].Remap(chunk.columns[column], row, _copies);
        }

        return root;
    }

    /// <summary>Takes the entity's children with it. Does nothing to one that is gone.</summary>
    public void Destroy(Entity entity)
    {
        if (!Exists(entity))
            return;

        RefuseInsideJob();
        if (TryGet<Buffer<Child>>(entity, out var children))
        {
            // The children go first, because the move below can release the buffer that lists
            // them.
            foreach (var child in children)
                Destroy(child.value);
        }

        var from = Locate(entity).chunk.archetype;
        // The shell keeps only cleanup components and gains Destroyed, which makes Exists false.
        // With no cleanup components, Destroyed stands alone and MoveTo frees the index at once.
        MoveTo(entity, from.ofShells ??= Keep(from, type => type.isCleanup, ComponentType<Destroyed>.instance));
    }

    public void Destroy(EntityQuery query)
    {
        foreach (var entity in query)
            Destroy(entity);
    }

    /// <summary>False for none, for a stale handle and for the shell of a destroyed entity.</summary>
    public bool Exists(Entity entity) => ChunkOf(entity) is { archetype.isShell: false };

    /// <summary>
    /// Asks only whether the row has the column, not whether Exists holds, so Has, Get and Remove
    /// still reach the cleanup components of a shell. Remove can thereby empty it.
    /// </summary>
    public bool Has<T>(Entity entity) where T : IComponent => _chunks.FindColumn<T>(PlaceOf(entity).chunkNumber) is not null;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Get<T>(Entity entity) where T : IComponent
    {
        var place = PlaceOf(entity);
        var column = _chunks.FindColumn<T>(place.chunkNumber);
        if (column is null)
            throw Lacks(entity, typeof(T));
        // Skips the array's bounds check, so it depends on Allocate and MoveTo keeping the row in
        // each slot correct.
        return ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(column), place.row);
    }

    public bool TryGet<T>(Entity entity, [MaybeNullWhen(false)] out T component) where T : IComponent
    {
        var found = Has<T>(entity);
        component = found ? Get<T>(entity) : default;
        return found;
    }

    /// <summary>Overwrites a component that the entity must have.</summary>
    public void Set<T>(Entity entity, T component) where T : IComponent
    {
        // Taken even for a shared component, so that Set throws when the entity lacks it. A shared
        // value then goes through Add, because it helps to decide the archetype and a new value
        // means a move.
        ref var current = ref Get<T>(entity);
        if (ComponentType<T>.instance.isShared)
            Add(entity, component);
        else
            current = component;
    }

    /// <summary>Adds the component, or overwrites it when the entity has one.</summary>
    public void Add<T>(Entity entity, T component = default!) where T : IComponent
    {
        var type = ComponentType<T>.instance;
        var from = Locate(entity).chunk.archetype;
        var shared = type.isShared ? Intern(component) : null;
        // A plain component moves the entity only when its type is missing. A shared one always
        // asks for the archetype of its value, and MoveTo returns early if the entity is already
        // there.
        if (shared is not null || !from.Has(type))
            MoveTo(entity, AfterAdding(from, type, shared));
        Get<T>(entity) = component;
    }

    /// <summary>Does nothing when the entity is gone or lacks the component.</summary>
    public void Remove<T>(Entity entity) where T : IComponent
    {
        if (Has<T>(entity))
            MoveTo(entity, AfterRemoving(Locate(entity).chunk.archetype, ComponentType<T>.instance));
    }

    /// <summary>Gives the entity an empty buffer, or empties the one that it has.</summary>
    public Buffer<T> AddBuffer<T>(Entity entity) where T : struct, IBufferElement
    {
        if (TryGet<Buffer<T>>(entity, out var buffer))
            buffer.Clear();
        else
            Add(entity, buffer = Buffer<T>.Rent());
        return buffer;
    }

    public Buffer<T> GetBuffer<T>(Entity entity) where T : struct, IBufferElement => Get<Buffer<T>>(entity);

    /// <summary>Places <paramref name="child"/>, which has no parent yet, relative to its new owner.</summary>
    public void SetParent(Entity child, Entity parent)
    {
        Add(child, new Parent { value = parent });
        Adopt(child, parent);
    }

    /// <summary>Has <paramref name="child"/> copied and destroyed with its owner, while it moves on its own.</summary>
    public void Adopt(Entity child, Entity owner)
    {
        // The existing buffer must be looked up first, since AddBuffer would empty it and lose the
        // other children.
        var children = TryGet<Buffer<Child>>(owner, out var existing) ? existing : AddBuffer<Child>(owner);
        children.Add(new() { value = child });
    }

    /// <summary>Templates and shells included, for diagnostics.</summary>
    public IEnumerable<Entity> AllEntities() =>
        Enumerable.Range(0, _slotCount)
            .Select(index => new Entity(index, _slots[index].version))
            .Where(each => ChunkOf(each) != null);

    /// <summary>The entity's component types, for diagnostics.</summary>
    public IEnumerable<Type> TypesOf(Entity entity) => Locate(entity).chunk.archetype.types.Select(type => type.type);

    /// <summary>
    /// Null for none and for a stale handle, but not for a shell, which still has a row.
    /// </summary>
    internal Chunk? ChunkOf(Entity entity) => _chunks[PlaceOf(entity).chunkNumber];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal (Chunk chunk, int row) Locate(Entity entity)
    {
        var place = PlaceOf(entity);
        var chunk = _chunks[place.chunkNumber];
        if (chunk is null)
            ThrowGone(entity);
        return (chunk, place.row);
    }

    /// <summary>
    /// Gives equal values, by the dictionary's equality, one SharedValue object, which can then
    /// serve as a transition key and be compared when archetypes are matched.
    /// </summary>
    private SharedValue Intern<T>(T value) where T : IComponent
    {
        var type = ComponentType<T>.instance;
        if (!_sharedValues.TryGetValue(type, out var table))
            _sharedValues[type] = table = new Dictionary<T, SharedValue>();

        var values = (Dictionary<T, SharedValue>)table;
        if (!values.TryGetValue(value, out var shared))
            values[value] = shared = new(type);
        return shared;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Place PlaceOf(Entity entity)
    {
        var slots = _slots;
        // The cast turns a negative index into a huge one, so a single comparison covers both
        // ends. A handle whose slot has since been reused fails on the version and gets the
        // default place, whose chunk number 0 stands for no chunk.
        return (uint)entity.index < (uint)slots.Length && slots[entity.index].version == entity.version
            ? slots[entity.index].place
            : default;
    }

    private InvalidOperationException Lacks(Entity entity, Type type)
    {
        // A missing column can also mean that the entity is gone. Locate throws for that case, so
        // the two causes give different errors.
        var (chunk, row) = Locate(entity);
        return chunk.Lacks(type, row);
    }

    private Entity Allocate(Archetype archetype)
    {
        RefuseInsideJob();
        if (!_freeIndices.TryPop(out var index))
            index = _slotCount++;
        if (index == _slots.Length)
            Array.Resize(ref _slots, index * 2);

        // Taken after the resize, as an earlier ref would point into the old array.
        ref var slot = ref _slots[index];
        // Raising the version at each use makes older handles to the index stale: index 1 is first
        // handed out with version 1, and after being freed with version 2.
        var entity = new Entity(index, ++slot.version);
        slot.place = archetype.Append(entity);
        return entity;
    }

    private Entity CopyTree(Entity original)
    {
        var (source, sourceRow) = Locate(original);
        var from = source.archetype;
        // A copy of a template is an ordinary entity, and cleanup components stay with the
        // original. Every type in the target comes from the source, so ColumnOf below always finds
        // a column.
        var to = from.ofCopies ??= Keep(from, type => !type.isCleanup && type != ComponentType<Template>.instance);
        var copy = _copies[original] = Allocate(to);
        var (target, targetRow) = Locate(copy);
        for (var column = 0; column < to.types.Length; column++)
            to.types[column].Copy(source.columns[from.ColumnOf(to.types[column])], sourceRow, target.columns[column], targetRow);

        if (TryGet<Buffer<Child>>(original, out var children))
        {
            foreach (var child in children)
            {
                // A child that is gone is skipped. It gets no entry in the map, so a reference to
                // it stays as it was.
                if (Exists(child.value))
                    CopyTree(child.value);
            }
        }

        return copy;
    }

    private void MoveTo(Entity entity, Archetype to)
    {
        var (source, sourceRow) = Locate(entity);
        var from = source.archetype;
        // Reached, for example, by adding a shared value equal to the one the entity has.
        if (from == to)
            return;

        RefuseInsideJob();
        ref var slot = ref _slots[entity.index];
        // A shell with one type has only Destroyed left. It gets no row: its place becomes the
        // default, its index is freed, and the loop below releases all its values.
        var nothingLeft = to is { isShell: true, types.Length: 1 };
        slot.place = nothingLeft ? default : to.Append(entity);
        if (nothingLeft)
            _freeIndices.Push(entity.index);

        var target = _chunks[slot.place.chunkNumber];
        for (var column = 0; column < from.types.Length; column++)
        {
            var type = from.types[column];
            // A type that the target lacks has a negative column, and its value is released
            // instead of moved.
            if (target is not null && to.ColumnOf(type) is >= 0 and var targetColumn)
                type.Move(source.columns[column], sourceRow, target.columns[targetColumn], slot.place.row);
            else
                type.Release(source.columns[column], sourceRow);
        }

        // Comes last, because Fill puts another entity into the vacated row, whose values must
        // have left by then. If row 2 is vacated and an entity is moved into it, that entity's
        // slot must now say row 2.
        if (from.Fill(source, sourceRow) is { isNone: false } moved)
            _slots[moved.index].place = new(source, sourceRow);
    }

    private Archetype AfterAdding(Archetype from, ComponentType type, SharedValue? shared)
    {
        // A shared component is cached under its value, since each value leads to a different
        // archetype; a plain one under its type.
        var key = shared ?? (object)type;
        if (!from.afterAdding.TryGetValue(key, out var to))
        {
            // Removing the type first drops the old shared value, so that a new one replaces it
            // instead of joining it.
            var without = AfterRemoving(from, type);
            var sharedValues = shared is null ? without.sharedValues : [.. without.sharedValues, shared];
            from.afterAdding[key] = to = FindArchetype([.. without.types, type], sharedValues);
        }

        return to;
    }

    private Archetype AfterRemoving(Archetype from, ComponentType type)
    {
        if (!from.Has(type))
            return from;
        if (!from.afterRemoving.TryGetValue(type, out var to))
            from.afterRemoving[type] = to = Without(from, type);
        return to;
    }

    private Archetype Without(Archetype from, ComponentType removed) => Keep(from, type => type != removed);

    private Archetype Keep(Archetype from, Func<ComponentType, bool> keeps, params ComponentType[] added) =>
        FindArchetype([.. from.types.Where(keeps), .. added], [.. from.sharedValues.Where(shared => keeps(shared.type))]);

    private Archetype FindArchetype(ComponentType[] types, SharedValue[] sharedValues)
    {
        // Sorting by id makes the order of adding irrelevant: A then B reaches the same archetype
        // as B then A.
        Array.Sort(types, static (a, b) => a.id - b.id);
        Array.Sort(sharedValues, static (a, b) => a.type.id - b.type.id);
        // Covers the types alone, so archetypes that differ only in shared values land in one
        // bucket and are told apart by the comparison below.
        var hash = types.Aggregate(0, static (sum, type) => HashCode.Combine(sum, type.id));
        if (!_archetypesByHash.TryGetValue(hash, out var candidates))
            _archetypesByHash[hash] = candidates = [];

        foreach (var candidate in candidates)
        {
            if (candidate.types.SequenceEqual(types) && candidate.sharedValues.SequenceEqual(sharedValues))
                return candidate;
        }

        var archetype = new Archetype(types, sharedValues, _chunks);
        candidates.Add(archetype);
        archetypes.Add(archetype);
        return archetype;
    }

    private void RefuseInsideJob()
    {
        if (runningJobs > 0)
            throw new InvalidOperationException("A job cannot make structural changes: record them as commands.");
    }

    /// <summary>
    /// The attribute lets the compiler treat the chunk in Locate as not null after this call.
    /// </summary>
    [DoesNotReturn]
    private static void ThrowGone(Entity entity) => throw new InvalidOperationException($"The world does not hold {entity}.");

    private struct Slot
    {
        public Place place;
        public int version;
    }

    private sealed class Copies : Dictionary<Entity, Entity>, IEntityMap
    {
        /// <summary>
        /// A reference to an entity outside the copied tree is returned unchanged.
        /// </summary>
        public Entity Map(Entity entity) => TryGetValue(entity, out var copy) ? copy : entity;
    }
}
