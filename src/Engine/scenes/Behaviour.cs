using System.Collections;

namespace Engine;

/// <summary>
/// A component of a scene object; an entity can hold one as a component too. Its public members are what YAML authors.
/// It wakes once, when its object is first active in a scene; then it is enabled, started before its first update, and
/// disabled and enabled again with its object.
/// </summary>
public abstract class Behaviour : IComponent
{
    internal bool isListed;

    private bool _enabled = true;
    private bool _started;

    public SceneObject sceneObject { get; internal set; } = null!;

    /// <summary>Where it was written, when it came from YAML.</summary>
    public Source source { get; internal set; }

    public bool isAwake { get; private set; }

    /// <summary>Enabled, on an object that is active in a scene.</summary>
    public bool isRunning { get; private set; }

    /// <summary>Known from the moment that the object is in a scene.</summary>
    public Host host => sceneObject.scene?.host ?? throw new InvalidOperationException($"{sceneObject} is in no scene yet.");

    public bool enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (sceneObject is not null)
                Refresh();
        }
    }

    /// <summary>Runs the routine to its first yield now, and on from there until it ends or the object goes inactive.</summary>
    public Routine StartRoutine(IEnumerator steps) => host.scene.Start(new(this, steps));

    public void StopRoutine(IEnumerator steps) => host.scene.Stop(steps);

    /// <summary>A template's whole tree has been read. The place to check values and to generate children.</summary>
    protected internal virtual void OnBuilt(ContentLibrary content) { }

    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    /// <summary>Between the initialization and simulation phases.</summary>
    protected virtual void Update() { }

    /// <summary>Between the simulation and presentation phases, where skeletons are posed and particles move.</summary>
    protected virtual void Animate() { }

    /// <summary>After every <see cref="Animate"/>.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Last in the frame, after the presentation phase.</summary>
    protected virtual void Draw(DrawList drawList) { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a behaviour that has woken.</summary>
    protected virtual void OnDestroy() { }

    internal void Refresh()
    {
        if (!isAwake && sceneObject.activeInScene)
        {
            isAwake = true;
            OnWake();
        }

        if (isRunning == (_enabled && sceneObject.activeInScene))
            return;

        isRunning = !isRunning;
        sceneObject.scene?.version += 1;
        if (isRunning)
        {
            sceneObject.scene!.List(this);
            OnEnable();
        }
        else
        {
            OnDisable();
        }
    }

    internal void Receive(SceneStep step)
    {
        if (!_started)
        {
            _started = true;
            OnStart();
            if (!isRunning)
                return;
        }

        switch (step)
        {
            case SceneStep.Update:
                Update();
                break;
            case SceneStep.Animate:
                Animate();
                break;
            case SceneStep.LateUpdate:
                LateUpdate();
                break;
            case SceneStep.Draw:
                Draw(host.drawList);
                break;
            case SceneStep.Pause or SceneStep.Resume:
                OnPause(step == SceneStep.Pause);
                break;
        }
    }

    internal void End()
    {
        if (isAwake)
            OnDestroy();
    }
}
