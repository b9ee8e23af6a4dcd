namespace Game;

public record struct PlayerAvatarControlTarget(Vector3 position, bool exists);

/// <summary>
/// The figure that the player sees in place of the hero entity. The gun points straight at the target; the spine and then the
/// legs catch up with it. Angles are in degrees.
/// </summary>
public sealed class PlayerAvatarControl : Behaviour, IAnimatorListener
{
    /// <summary>The speed at which the run clips have their full weight.</summary>
    [InRange(0.01)] public float maxMoveVelocity = 1;

    /// <summary>How far the body may lag behind the aim.</summary>
    public float minTorsoRotation, maxTorsoRotation;

    [InRange(1)] public float baseRotationMaxVelocity = 360, baseRotationAcceleration = 3600;

    /// <summary>How far the spine may lag behind the aim.</summary>
    public float minIKRotation, maxIKRotation;

    [InRange(1)] public float torsoRotationMaxVelocity = 360, torsoRotationAcceleration = 3600;

    public AudioSource? leftStep, rightStep;
    public Material? invincibleMaterial;

    private Animator _animator = null!;
    private SkinnedMeshRenderer? _skinnedMeshRenderer;
    private Material? _defaultMaterial;
    private float _baseRotationVelocity;
    private float _torsoRotationVelocity;
    private double _lastFiredTime = double.NegativeInfinity;
    private Vector3 _lastFiredPosition;

    public PlayerAvatarControlWeapon? weapon { get; set; }

    /// <summary>In the world.</summary>
    public Vector3 moveVelocity { get; set; }

    /// <summary>0 at rest, 1 at full recoil.</summary>
    public float normalizedRecoilTime { get; set; }

    /// <summary>A shot left in this frame.</summary>
    public bool fired { get; set; }

    public PlayerAvatarControlTarget target { get; set; }

    public void LeftStep() => leftStep?.Play();

    public void RightStep() => rightStep?.Play();

    public void SetInvincible(bool invincible) =>
        _skinnedMeshRenderer?.material = invincible ? invincibleMaterial : _defaultMaterial;

    /// <summary>This frame's turn toward the target: all that lies beyond the allowed lag, and what the lag shrinks by.</summary>
    public float GetRotationAngleToTarget(
        float minRotation, float maxRotation, float rotationAcceleration, float rotationMaxVelocity, ref float rotationVelocity)
    {
        var angle = Maths.YawBetween(sceneObject.forward, target.position - sceneObject.position) * Maths.radiansToDegrees;
        var lag = Math.Clamp(angle, minRotation, maxRotation);
        var time = host.deltaTime;
        MovementUtils.MoveToPosition(0, 0, rotationAcceleration, rotationMaxVelocity, ref lag, ref rotationVelocity, ref time);
        return angle - lag;
    }

    void IAnimatorListener.OnAnimationEvent(string name)
    {
        if (name == nameof(LeftStep))
            LeftStep();
        else if (name == nameof(RightStep))
            RightStep();
    }

    void IAnimatorListener.OnAnimatorIK(Animator animator)
    {
        if (weapon is null || animator.rig is not { } rig)
            return;

        if (target.exists)
        {
            var turn = GetRotationAngleToTarget(
                minIKRotation, maxIKRotation, torsoRotationAcceleration, torsoRotationMaxVelocity, ref _torsoRotationVelocity);
            rig.spine.rotation = Maths.Yaw(turn * Maths.degreesToRadians) * rig.spine.rotation;
            rig.lookAt = target.position;
        }

        var grip = weapon.GripOf(rig);
        var aim = target.exists ? Maths.LookRotation(target.position - grip.position) : grip.rotation;
        weapon.HoldAt(
            grip.position + weapon.sceneObject.rotation.Rotate(weapon.maximumRecoilPosition) * normalizedRecoilTime,
            aim * Quaternion.Lerp(Quaternion.Identity, weapon.maximumRecoilRotation, normalizedRecoilTime),
            rig);
        if (fired)
            weapon.ShowShot();
    }

    protected override void OnWake()
    {
        _animator = sceneObject.Get<Animator>();
        _skinnedMeshRenderer = sceneObject.FindAll<SkinnedMeshRenderer>().FirstOrDefault();
        _defaultMaterial = _skinnedMeshRenderer?.material;
    }

    protected override void Update()
    {
        TurnBody();
        var stride = Quaternion.Inverse(sceneObject.rotation).Rotate(moveVelocity) / maxMoveVelocity;
        _animator.SetFloat("strafeVelocity", stride.X);
        _animator.SetFloat("forwardVelocity", stride.Z);
    }

    // Late, so that the light starts from where the gun is drawn, in the frame of its flash.
    protected override void LateUpdate()
    {
        if (weapon is null)
            return;

        var (light, globals) = (weapon.muzzleFlashLighting, host.shaderGlobals);
        if (fired)
        {
            (_lastFiredTime, _lastFiredPosition) = (host.time, weapon.muzzlePosition);
            globals.SetColor("_MuzzleFlashColor", light.color.linear);
            globals.SetVector("_MuzzleFlashDirection", new(weapon.sceneObject.forward, 0));
        }

        var left = 1 - Maths.InverseLerp(light.minDuration, light.maxDuration, (float)(host.time - _lastFiredTime));
        var strength = left * left;
        globals.SetVector("_MuzzleFlashPosition", new(_lastFiredPosition, strength * light.intensity));
        globals.SetVector(
            "_MuzzleFlashParams",
            new(strength * light.minDistance, strength * light.maxDistance, light.minConeAngle, light.maxConeAngle));
    }

    // Nothing would fade the light of a hero who dies while firing.
    protected override void OnDisable()
    {
        fired = false;
        host.shaderGlobals.SetVector("_MuzzleFlashPosition", Vector4.Zero);
    }

    private void TurnBody()
    {
        if (!target.exists)
        {
            sceneObject.rotation = Quaternion.Identity;
            return;
        }

        // The gun is already on target and is fired before it is next placed, so it must not swing along with the body.
        var gun = weapon?.sceneObject;
        var (gunPosition, gunRotation) = (gun?.position ?? default, gun?.rotation ?? default);
        var turn = GetRotationAngleToTarget(
            minTorsoRotation, maxTorsoRotation, baseRotationAcceleration, baseRotationMaxVelocity, ref _baseRotationVelocity);
        sceneObject.rotation = Maths.Yaw(turn * Maths.degreesToRadians) * sceneObject.rotation;
        gun?.position = gunPosition;
        gun?.rotation = gunRotation;
    }
}
