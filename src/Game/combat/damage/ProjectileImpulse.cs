namespace Game;

/// <summary>A push that waits on a loose body, in world space.</summary>
public struct ProjectileImpulse : IBufferElement
{
    public Vector3 impulse;
    public Vector3 point;
}
