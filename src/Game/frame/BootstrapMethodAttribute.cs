/*
 * Initialize finds the marked static methods among the host's types and calls them one by one. The
 * methods are grouped by class, and the before and after attributes become links between groups,
 * each counting the groups it still waits for. Groups with nothing left to wait for go through a
 * heap that yields them by name, and finishing one releases its followers. The whole order is
 * settled before the first method is called.
 */
using System.Reflection;

namespace Game;

/// <summary>The bootstrap methods of this class run before those of <see cref="beforeType"/>.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, AllowMultiple = true, Inherited = false)]
public sealed class BootstrapBefore(Type beforeType) : Attribute
{
    public Type beforeType { get; } = beforeType;
}

/// <summary>The bootstrap methods of this class run after those of <see cref="afterType"/>.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, AllowMultiple = true, Inherited = false)]
public sealed class BootstrapAfter(Type afterType) : Attribute
{
    public Type afterType { get; } = afterType;
}

/// <summary>
/// Marks a static method that runs once a boot, before the first scene loads. It takes nothing, or the list of the game's types.
/// Classes take their turns by name, as far as their declared order allows.
/// </summary>
/// <param name="order">Its rank among the bootstrap methods of its own class, lowest first.</param>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BootstrapMethodAttribute(int order = 0) : Attribute
{
    /// <summary>
    /// DeclaredOnly leaves inherited methods to the class that declares them, so they are not
    /// collected again for its subclasses.
    /// </summary>
    internal const BindingFlags ownStaticMembers =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Alphabetical, and the same in every locale.</summary>
    internal static readonly StringComparer nameOrder = StringComparer.InvariantCulture;

    /// <summary>
    /// Held weakly, so that this static field does not keep a finished host alive.
    /// </summary>
    private static readonly WeakReference<Host?> _loadedFor = new(null);

    public int order { get; } = order;

    [StartupHook(StartupStage.BeforeFirstScene)]
    public static void Initialize()
    {
        if (_loadedFor.TryGetTarget(out var host) && host == Host.current)
            return;

        // Set before the methods run, so a second call for the same host returns at once, even if
        // one of them throws.
        _loadedFor.SetTarget(Host.current);
        var types = CreateAssemblyTypesList();
        foreach (var method in GetSortedCallbackList(types).Select(callback => callback.methodInfo))
        {
            // A method with other parameters is skipped with a warning and the rest still run.
            // Those that take the list all receive the same instance, so a change made by one is
            // seen by the next.
            var parameters = method.GetParameters();
            if (parameters is [])
                method.CreateDelegate<Action>()();
            else if (parameters is [var only] && only.ParameterType == typeof(List<Type>))
                method.CreateDelegate<Action<List<Type>>>()(types);
            else
                Log.Warning($"Method {method.Name} does not have correct parameters for bootstrap.");
        }
    }

    private static List<Type> CreateAssemblyTypesList() =>
        [.. Host.current.setup.types.Order(Comparer<Type>.Create(CompareTypes))];

    /// <summary>
    /// Compares the bare name without its namespace, so types of the same name count as equal.
    /// </summary>
    private static int CompareTypes(Type a, Type b) => nameOrder.Compare(a.Name, b.Name);

    /// <summary>Classes in a cycle, and those that wait on them, never become ready and are left out.</summary>
    private static List<CallbackInfo> GetSortedCallbackList(List<Type> types)
    {
        // Methods of an open generic type cannot be called. Classes without bootstrap methods drop
        // out here, so an attribute that names one finds no group.
        var pending = types
            .Where(type => !type.IsGenericType)
            .Select(type => new CallbackGroupInfo(type))
            .Where(group => group.callbacks.Count > 0)
            .ToList();
        // Has to come before the first look at isReady, as until then no group waits for another.
        PopulateBeforeAndAfter(pending);

        var sorted = new List<CallbackInfo>();
        // A group is inserted at most once, because it leaves pending in the same round, so this
        // capacity is enough.
        var ready = new Heap<CallbackGroupInfo>(pending.Count);
        while (true)
        {
            pending.FindAll(group => group.isReady).ForEach(ready.Insert);
            pending.RemoveAll(group => group.isReady);
            if (ready.empty)
                return sorted;

            // With classes A, B and C, where A is to run after C, the heap first holds B and C. B
            // comes out, then C, which releases A: the order is B, C, A.
            var next = ready.Extract();
            sorted.AddRange(next.callbacks);
            next.followingGroups.ForEach(group => group.precedingCallbackCount--);
        }
    }

    private static void PopulateBeforeAndAfter(List<CallbackGroupInfo> groups)
    {
        foreach (var group in groups)
        {
            // Read the other way round: the named class is made to wait for this one.
            foreach (var before in group.type.GetCustomAttributes<BootstrapBefore>())
                GetCallbackGroupForOrderAttribute(groups, group.type, before.beforeType)?.WaitFor(group);

            foreach (var after in group.type.GetCustomAttributes<BootstrapAfter>())
            {
                if (GetCallbackGroupForOrderAttribute(groups, group.type, after.afterType) is { } earlier)
                    group.WaitFor(earlier);
            }
        }
    }

    private static CallbackGroupInfo? GetCallbackGroupForOrderAttribute(List<CallbackGroupInfo> groups, Type owner, Type named)
    {
        // A group that waited for itself would never become ready, so the link is dropped.
        if (named == owner)
        {
            Log.Warning($"Bootstrap attribute on {owner} references self, ignoring.");
            return null;
        }

        var group = groups.Find(each => each.type == named);
        if (group is null)
        {
            Log.Warning(
                $"Bootstrap before method on {owner} references type {named} that doesn't have bootstrap methods, ignoring.");
        }

        return group;
    }

    private sealed record CallbackInfo(MethodInfo methodInfo, int order);

    /// <summary>All bootstrap methods of one class.</summary>
    private sealed class CallbackGroupInfo(Type type) : IComparable<CallbackGroupInfo>
    {
        public readonly Type type = type;
        public readonly List<CallbackGroupInfo> followingGroups = [];
        public int precedingCallbackCount;

        /// <summary>
        /// Sorted by order and then by name: Load with order 0 runs before Apply with order 1, and
        /// Apply before Load if both have 0.
        /// </summary>
        public readonly List<CallbackInfo> callbacks =
        [
            .. type.GetMethods(ownStaticMembers)
                .Where(method => method.IsDefined(typeof(BootstrapMethodAttribute)))
                .Select(method => new CallbackInfo(method, method.GetCustomAttribute<BootstrapMethodAttribute>()!.order))
                .OrderBy(callback => callback.order)
                .ThenBy(callback => callback.methodInfo.Name, nameOrder),
        ];

        public bool isReady => precedingCallbackCount <= 0;

        /// <summary>
        /// The link and the count change together. A pair declared on both classes is linked twice
        /// and counted twice, and the release takes both off again.
        /// </summary>
        public void WaitFor(CallbackGroupInfo earlier)
        {
            earlier.followingGroups.Add(this);
            precedingCallbackCount++;
        }

        public int CompareTo(CallbackGroupInfo? other) => CompareTypes(type, other!.type);
    }
}
