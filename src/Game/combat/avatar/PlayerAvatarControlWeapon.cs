namespace Game;

/// <summary>The light that a shot throws on its surroundings.</summary>
public struct MuzzleFlashLighting
{
    public Color color;
    public float intensity;

    /// <summary>It fades between these distances from the muzzle.</summary>
    public float minDistance, maxDistance;

    /// <summary>It fades between these degrees off the barrel.</summary>
    public float minConeAngle, maxConeAngle;

    /// <summary>It fades between these seconds after the shot.</summary>
    public float minDuration, maxDuration;
}

/// <summary>The gun in the avatar's hands: where its shots start, and how firing it looks and sounds.</summary>
public sealed class PlayerAvatarControlWeapon : HeldWeapon, IDebugDrawable
{
    private const float _minPitch = 0.9f, _maxPitch = 1.1f;

    /// <summary>Where shots start, in the gun's frame.</summary>
    public Vector3 localMuzzlePosition;

    /// <summary>In the gun's frame.</summary>
    public Vector3 maximumRecoilPosition;

    public Quaternion maximumRecoilRotation = Quaternion.Identity;

    /// <summary>It is moved to the model's <c>muzzle</c> node.</summary>
    public ParticleEmitter? muzzleFlash;

    public MuzzleFlashLighting muzzleFlashLighting;
    public Color projectileColor = Color.white;
    public Color projectileEmissiveColor;
    public float projectileEmissiveStrength;

    public AudioSource? fireAudioSource => field ??= sceneObject.Find<AudioSource>();
    public Vector3 muzzlePosition => sceneObject.TransformPoint(localMuzzlePosition);

    public void ShowShot()
    {
        muzzleFlash?.Restart();
        fireAudioSource?.pitch = host.random.NextFloat(_minPitch, _maxPitch);
        fireAudioSource?.Play();
    }

    public void DrawDebug(DebugDrawing drawing) => drawing.Sphere(muzzlePosition, radius: 0.02f, DebugDrawing.magenta);

    protected override void OnBuilt(ContentLibrary content)
    {
        base.OnBuilt(content);
        muzzleFlash?.sceneObject.position = Node("muzzle").position;
    }

    // All of the hero's shots share one material, so the gun that was made last decides how they look.
    protected override void OnWake()
    {
        host.shaderGlobals.SetColor("_ProjectileColor", projectileColor.linear);
        host.shaderGlobals.SetColor("_ProjectileEmissiveColor", projectileEmissiveColor.linear);
        host.shaderGlobals.SetFloat("_ProjectileEmissiveStrength", projectileEmissiveStrength);
    }
}
