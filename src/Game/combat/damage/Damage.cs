namespace Game;

/// <summary>A hit that waits on the body it landed on until the frame's hits are applied.</summary>
public struct Damage : IBufferElement
{
    /// <summary>Enough to kill anything: no health is higher.</summary>
    public const ushort lethal = ushort.MaxValue;

    public Vector3 position;

    /// <summary>The knockback, on the grid plane.</summary>
    public Vector2 force;

    public uint amount;

    /// <summary>A shield stopped it, so it draws no blood.</summary>
    public bool blocked;

    /// <summary>A kill by it doubles the coins.</summary>
    public bool bonus;
}

/// <summary>Scales the knockback of the hits that the entity survives.</summary>
public struct DamageForceMultiplier : IComponent
{
    public float value;
}

/// <summary>Takes no damage and no knockback, and is never aimed at.</summary>
public struct Invincible : IComponent;
