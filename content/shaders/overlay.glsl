// The interface: pictures, and distance-field text with an outline.

#ifdef VERTEX
layout(location = 0) in vec2 _Position;
layout(location = 1) in vec2 _Uv;
layout(location = 2) in vec4 _VertexColor;
layout(location = 3) in vec4 _OutlineColor;
layout(location = 4) in float _Outline;
uniform mat4 _ViewProjection;
out vec2 uv;
out vec4 color;
flat out vec4 outlineColor;
flat out float outline;

void main()
{
    uv = _Uv;
    color = _VertexColor;
    outlineColor = _OutlineColor;
    outline = _Outline;
    gl_Position = _ViewProjection * vec4(_Position, 0.0, 1.0);
}
#else
uniform sampler2D _MainTexture;
in vec2 uv;
in vec4 color;
flat in vec4 outlineColor;
flat in float outline;
out vec4 result;

void main()
{
    // The bias trades a little shimmer for crisp edges at half resolution.
    vec4 texel = texture(_MainTexture, uv, -0.65);
    float blur = max(fwidth(texel.a) * 0.6, 0.001);
    if (outline >= 0.0)
    {
        float fill = smoothstep(0.5 - blur, 0.5 + blur, texel.a);
        float cover = smoothstep(0.5 - outline - blur, 0.5 - outline + blur, texel.a);
        result = vec4(outline > 0.0 ? mix(outlineColor.rgb, color.rgb, fill) : color.rgb, 1.0) * (cover * color.a);
    }
    else
    {
        result = texel * vec4(color.rgb * color.a, color.a);
    }
}
#endif
