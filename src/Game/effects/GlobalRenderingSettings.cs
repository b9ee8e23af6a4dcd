/*
 * Keeps highlight, blood and emissive settings in an asset and copies them into the given shader
 * values when SetRenderSettings is called, so a field changed later has no effect there until the
 * next call.
 */
namespace Game;

/// <summary>The shader values that are the same in every room.</summary>
public sealed class GlobalRenderingSettings : Asset
{
    [InRange(0)] public float highlightBlendValue;
    public Color bloodColor;
    [InRange(0)] public float environmentEmissiveStrength;
    [InRange(0)] public float powerupEmissiveStrength;

    public void SetRenderSettings(ShaderValues globals)
    {
        globals.SetFloat("_HighlightBlendValue", highlightBlendValue);
        globals.SetColor("_BloodColor", bloodColor);
        globals.SetFloat("_EnvironmentEmissiveStrength", environmentEmissiveStrength);
        globals.SetFloat("_PowerupEmissiveStrength", powerupEmissiveStrength);
    }
}
