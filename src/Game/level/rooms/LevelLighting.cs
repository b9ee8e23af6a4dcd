/*
 * Carries a room's lighting from its authored settings to global shader values. Apply packs the
 * two gradients, the ambient and spot light colours and the bounds of the room into vectors under
 * fixed names. Shaders have to unpack them in the same layout, so a change of name or component
 * order here needs the same change there. GradientSettings prepares the vectors of one gradient,
 * and LevelLightingAuthoring wraps a LevelLighting as an asset.
 */
namespace Game;

/// <summary>A soft-edged rectangle of light on the floor, and the light that bounces up from it.</summary>
public struct GradientSettings
{
    public Color color;
    public Color bounceColor;
    public float colorIntensity;
    public float bounceIntensity;
    public float specularIntensity;
    public Vector2 position;
    public float width;
    public float height;
    public float widthBlend;
    public float heightBlend;
    public float bounceHeight;
    public float bounceHeightBlend;

    /// <summary>In degrees.</summary>
    public float rotation;

    /// <summary>
    /// A unit vector that turns from y towards x: a rotation of 0 gives (0, 1), and 90 gives (1,
    /// 0).
    /// </summary>
    internal readonly Vector2 direction =>
        new(MathF.Sin(rotation * Maths.degreesToRadians), MathF.Cos(rotation * Maths.degreesToRadians));
    /// <summary>
    /// The width and its blend are sent as halves, but the height and its blend whole. Width 4,
    /// height 6, widthBlend 1 and heightBlend 2 give (2, 6, 0.5, 2).
    /// </summary>
    internal readonly Vector4 shape => new(width / 2, height, widthBlend / 2, heightBlend);
    internal readonly Vector4 intensities => new(colorIntensity, bounceIntensity, specularIntensity, 0);
}

/// <summary>How a room is lit.</summary>
public struct LevelLighting
{
    private const float _boundsMargin = 0.1f;

    public GradientSettings bottomGradient;
    public GradientSettings topGradient;
    public Color ambientColor;
    public Color spotLightColor0;
    public Color spotLightColor1;
    public float minHeight;
    public float maxHeight;
    public float maxSpotLightRadius0;
    public float maxSpotLightRadius1;

    /// <summary>Hands the lighting, and the bounds of the room that it lights, to every shader.</summary>
    public readonly void Apply(ShaderValues globals, GridArea dimensions)
    {
        var (bottom, top) = (bottomGradient, topGradient);
        // In the shader names the suffix 0 stands for the bottom gradient and 1 for the top one.
        // Colours are sent in their linear form.
        globals.SetVector("_GradientColor0", bottom.color.linear);
        globals.SetVector("_GradientBounceColor0", bottom.bounceColor.linear);
        globals.SetVector("_GradientParams0", bottom.shape);
        globals.SetVector("_GradientIntensities0", bottom.intensities);
        globals.SetVector("_GradientColor1", top.color.linear);
        globals.SetVector("_GradientBounceColor1", top.bounceColor.linear);
        globals.SetVector("_GradientParams1", top.shape);
        globals.SetVector("_GradientIntensities1", top.intensities);
        globals.SetVector(
            "_GradientBounceParams", new(bottom.bounceHeight, bottom.bounceHeightBlend, top.bounceHeight, top.bounceHeightBlend));
        // Two points share one vector: the bottom gradient has x and y, the top one z and w. The
        // directions below are packed the same way.
        globals.SetVector("_GradientPositions", new(bottom.position, top.position.X, top.position.Y));
        globals.SetVector("_GradientDirections", new(bottom.direction, top.direction.X, top.direction.Y));
        globals.SetVector("_AmbientColor", ambientColor.linear);
        globals.SetVector("_SpotLightColor0", spotLightColor0.linear);
        globals.SetVector("_SpotLightColor1", spotLightColor1.linear);
        globals.SetFloat("_MaxSpotLightRadius0", maxSpotLightRadius0);
        globals.SetFloat("_MaxSpotLightRadius1", maxSpotLightRadius1);

        // The minimum moves out by the margin, so the size has to grow by twice as much for the
        // far edge to move out equally.
        var min = dimensions.min - new Vector2(_boundsMargin);
        var size = dimensions.size + new Vector2(_boundsMargin * 2);
        // The grid's y becomes z here, and y holds the height range. Heights from 1 to 4 give a
        // minimum of 1 and a size of 3.
        globals.SetVector("_LevelMin", new(min.X, minHeight, min.Y, 0));
        globals.SetVector("_LevelSize", new(size.X, maxHeight - minHeight, size.Y, 0));
    }
}

/// <summary>Lighting that several rooms share.</summary>
public sealed class LevelLightingAuthoring : Asset
{
    public LevelLighting levelLighting;
}
