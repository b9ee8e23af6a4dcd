namespace Engine;

/// <summary>A 32-bit xorshift generator. It is a value: pass it by <c>ref</c>, or the draws repeat.</summary>
public struct Random32
{
    public uint state;

    /// <summary>A seed of 0 makes a generator that only ever draws 0.</summary>
    public Random32(uint seed)
    {
        state = seed;
        NextUInt();
    }

    public uint NextUInt()
    {
        var value = state;
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return value;
    }

    /// <summary>In [0, 1).</summary>
    public float NextFloat() => BitConverter.UInt32BitsToSingle(0x3F800000 | NextUInt() >> 9) - 1;

    /// <summary>In [min, max).</summary>
    public float NextFloat(float min, float max) => NextFloat() * (max - min) + min;

    /// <summary>In [0, count).</summary>
    public int NextInt(int count) => (int)(NextUInt() * (ulong)count >> 32);

    /// <summary>In [min, max), or min when that range is empty.</summary>
    public int NextInt(int min, int max) => min + (int)(NextUInt() * (ulong)Math.Max(0, (long)max - min) >> 32);

    /// <summary>Rounds up with the odds of the fraction, so that the results average out at the value.</summary>
    public int RoundStochastically(float value)
    {
        var whole = MathF.Floor(value);
        return (int)whole + (NextFloat() < value - whole ? 1 : 0);
    }

    /// <summary>A seed for another generator, in [0, <see cref="int.MaxValue"/>).</summary>
    public uint NextSeed() => (uint)NextInt(int.MaxValue);
}
