namespace Game;

/// <summary>A key-value store that outlives the run. Each <c>Get</c> gives its default for a key that is absent.</summary>
public abstract class SaveFile
{
    /// <summary>Writes the store out if anything has changed.</summary>
    public abstract void Save();

    public abstract string GetString(string key, string returnDefault);

    public abstract void SetString(string key, string val);

    public abstract int GetInt(string key, int returnDefault);

    public abstract void SetInt(string key, int val);

    public abstract long GetLong(string key, long returnDefault);

    public abstract void SetLong(string key, long val);

    public float GetFloat(string key, float returnDefault) =>
        BitConverter.Int32BitsToSingle(GetInt(key, BitConverter.SingleToInt32Bits(returnDefault)));

    public void SetFloat(string key, float val) => SetInt(key, BitConverter.SingleToInt32Bits(val));

    public uint GetUInt(string key, uint returnDefault) => (uint)GetInt(key, (int)returnDefault);

    public void SetUInt(string key, uint val) => SetInt(key, (int)val);

    public bool GetBool(string key, bool returnDefault) => GetInt(key, returnDefault ? 1 : 0) == 1;

    public void SetBool(string key, bool val) => SetInt(key, val ? 1 : 0);

    /// <summary>Only the ticks are kept, so the caller must know whether it stored UTC or local time.</summary>
    public DateTime GetDateTime(string key, DateTime returnDefault)
    {
        var ticks = GetLong(key, 0);
        return ticks > 0 && ticks <= DateTime.MaxValue.Ticks ? new(ticks) : returnDefault;
    }

    public void SetDateTime(string key, DateTime val) => SetLong(key, val.Ticks);
}
