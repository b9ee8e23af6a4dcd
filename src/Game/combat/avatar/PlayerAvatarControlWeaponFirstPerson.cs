namespace Game;

/// <summary>For a gun seen through the hero's eyes: it bobs as the avatar runs and flashes as the avatar fires.</summary>
public sealed class PlayerAvatarControlWeaponFirstPerson : Behaviour
{
    public float minBobHeight, maxBobHeight;

    /// <summary>The seconds of one rise, at full speed.</summary>
    [InRange(0.001)] public float bobDuration = 1;

    [InRange(0.001)] public float maxBobSpeed = 1;
    public ParticleEmitter? muzzleParticle;

    /// <summary>Plays <see cref="fireClip"/> at each shot.</summary>
    public Animator? animation;

    public string fireClip = "fire";

    /// <summary>The scene's first active avatar, unless one is given.</summary>
    public PlayerAvatarControl? playerControl;

    private Vector3 _defaultPosition;
    private float _bobTime;

    protected override void OnWake() => _defaultPosition = sceneObject.localPosition;

    protected override void OnStart() =>
        playerControl ??= host.scene.FindAll<PlayerAvatarControl>().FirstOrDefault(avatar => avatar.isRunning);

    protected override void Update()
    {
        if (playerControl is null)
            return;

        var pace = Easing.Quadratic.EaseIn(Math.Min(playerControl.moveVelocity.Length(), maxBobSpeed), maxBobSpeed);
        _bobTime += pace * host.deltaTime;
        var bob = Easing.Quadratic.EaseInOut(Maths.PingPong(_bobTime, bobDuration), bobDuration);
        sceneObject.localPosition = _defaultPosition + Vector3.UnitY * (pace * float.Lerp(minBobHeight, maxBobHeight, bob));
        if (playerControl.fired)
        {
            muzzleParticle?.Restart();
            animation?.SetTrigger(fireClip);
        }
    }
}
