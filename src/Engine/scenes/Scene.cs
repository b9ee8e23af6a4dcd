using System.Collections;

namespace Engine;

internal enum SceneStep { Start, Update, Animate, LateUpdate, Draw, Pause, Resume }

/// <summary>The scene objects that are live. Loading another scene replaces its contents.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<Behaviour> _running = [];
    private readonly List<Routine> _routines = [];

    internal Scene(Host host) => this.host = host;

    public Host host { get; }

    /// <summary>The name of the scene that was loaded last.</summary>
    public string name { get; private set; } = "";

    /// <summary>Changes whenever an object or behaviour is added, moved in the tree, switched or destroyed.</summary>
    public int version { get; internal set; }

    public IReadOnlyList<SceneObject> roots => _roots;

    public SceneObject Add(string objectName) => Add(new SceneObject(objectName));

    /// <summary>Makes the object a root, and so wakes all that is active in it.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.Detach();
        _roots.Add(root);
        root.Enter(this);
        return root;
    }

    /// <summary>Every behaviour of that kind, active or not.</summary>
    public IEnumerable<T> FindAll<T>() => _roots.SelectMany(root => root.FindAll<T>());

    internal void Replace(string newName, IEnumerable<SceneObject> newRoots)
    {
        foreach (var root in _roots.Where(root => !root.survivesSceneChange).ToList())
            root.Destroy();
        name = newName;
        foreach (var root in newRoots.ToList())
            Add(root);
        Send(SceneStep.Start);
    }

    internal void Clear()
    {
        while (_roots.Count > 0)
            _roots[^1].Destroy();
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void List(Behaviour behaviour)
    {
        if (!behaviour.isListed)
            _running.Add(behaviour);
        behaviour.isListed = true;
    }

    /// <summary>In the order in which the behaviours were enabled, those enabled on the way included.</summary>
    internal void Send(SceneStep step)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i].isRunning)
                _running[i].Receive(step);
        }

        if (step == SceneStep.LateUpdate)
            _running.RemoveAll(static behaviour => !(behaviour.isListed = behaviour.isRunning));
    }

    internal Routine Start(Routine routine)
    {
        _routines.Add(routine);
        routine.Advance(host);
        return routine;
    }

    internal void Stop(IEnumerator steps) => _routines.Find(routine => routine.steps == steps)?.Stop();

    internal void AdvanceRoutines()
    {
        for (var i = 0; i < _routines.Count; i++)
            _routines[i].Advance(host);
        _routines.RemoveAll(static routine => routine.isDone);
    }
}
