using System.Collections;

namespace Engine;

/// <summary>
/// Work spread over frames. Its steps yield <c>null</c> to wait a frame, or a <c>float</c> to wait that many seconds.
/// </summary>
public sealed class Routine
{
    internal readonly IEnumerator steps;

    private readonly Behaviour _owner;
    private float _secondsToWait;
    private int _lastFrame = -1;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        _owner = owner;
        this.steps = steps;
    }

    public bool isDone { get; private set; }

    public void Stop() => isDone = true;

    internal void Advance(Host host)
    {
        isDone |= !_owner.sceneObject.activeInScene;
        if (isDone || _lastFrame == host.frame)
            return;

        _lastFrame = host.frame;
        _secondsToWait -= host.deltaTime;
        if (_secondsToWait > 0)
            return;

        if (steps.MoveNext())
            _secondsToWait = steps.Current is float seconds ? seconds : 0;
        else
            isDone = true;
    }
}
