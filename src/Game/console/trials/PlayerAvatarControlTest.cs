/*
 * Drives an avatar without player input: each update hands it a weapon and a target, eases its
 * velocity toward a random heading and moves its object. Both velocities start at zero, so it
 * stands still until the first turn.
 */
namespace Game;

/// <summary>Has the avatar on its object run about and aim, with no level round it.</summary>
public sealed class PlayerAvatarControlTest : Behaviour
{
    public required PlayerAvatarControlWeapon controlWeapon;
    public required SceneObject target;
    [InRange(0)] public float maxMoveVelocity, moveAcceleration;

    /// <summary>The seconds between changes of direction.</summary>
    [InRange(0)] public float moveInverval = 1;

    private PlayerAvatarControl _avatar = null!;
    private Vector3 _moveVelocity, _targetMoveVelocity;
    private float _sinceTurn;

    protected override void OnWake() => _avatar = sceneObject.Get<PlayerAvatarControl>();

    protected override void Update()
    {
        _avatar.weapon = controlWeapon;
        _avatar.target = new(target.position, exists: true);

        var change = _targetMoveVelocity - _moveVelocity;
        // The step is capped at the remaining difference, so the velocity cannot overshoot. At an
        // acceleration of 10 and 0.02 seconds it changes by at most 0.2.
        _moveVelocity += change.NormalizeOr(Vector3.Zero) * MathF.Min(change.Length(), moveAcceleration * host.deltaTime);
        sceneObject.position += _moveVelocity * host.deltaTime;
        _avatar.moveVelocity = _moveVelocity;

        _sinceTurn += host.deltaTime;
        if (_sinceTurn < moveInverval)
            return;

        _sinceTurn = 0;
        var heading = new Vector3(host.random.NextFloat(-1, 1), 0, host.random.NextFloat(-1, 1));
        // Normalized, so that the random length does not affect speed.
        _targetMoveVelocity = heading.NormalizeOr(Vector3.UnitZ) * maxMoveVelocity;
    }
}
