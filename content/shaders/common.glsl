// What every mesh shader is given. Colours arrive in gamma space, except the lighting globals, which are linear.
// Textures and results have their alpha multiplied in.

uniform mat4 _ViewProjection;
uniform mat4 _CameraToWorld;
uniform float _Time;

#ifdef VERTEX
#define VARYING out
layout(location = 0) in vec3 _Position;
layout(location = 1) in vec3 _Normal;
layout(location = 2) in vec4 _VertexColor;
layout(location = 3) in vec2 _Uv;
layout(location = 4) in vec2 _Uv1;
layout(location = 5) in vec2 _Uv2;
layout(location = 6) in vec4 _BoneIndices;
layout(location = 7) in vec4 _BoneWeights;
layout(location = 8) in mat4 _LocalToWorld;
layout(location = 12) in vec4 _TintColor;
layout(location = 13) in vec4 _AnimationFrameData;
layout(location = 14) in vec4 _SplatMapOffset;

#ifdef CURVED
uniform float _WorldCurveRadius;
#endif

vec4 Project(vec3 world)
{
#ifdef CURVED
    // The ground is rolled round a drum whose top is where the camera looks.
    if (_WorldCurveRadius > 0.0)
    {
        vec3 eye = _CameraToWorld[3].xyz, forward = _CameraToWorld[2].xyz;
        float top = eye.z - forward.z * eye.y / min(forward.y, -0.01);
        float angle = clamp((world.z - top) / _WorldCurveRadius, -3.0, 3.0);
        world.yz = vec2(cos(angle), sin(angle)) * (_WorldCurveRadius + world.y) + vec2(-_WorldCurveRadius, top);
    }
#endif
    return _ViewProjection * vec4(world, 1.0);
}
#else
#define VARYING in
out vec4 result;
#endif

// A gamma of 2 is near enough for lighting, and cheap without a graphics card.
vec3 ToLinear(vec3 color) { return color * color; }
vec3 ToGamma(vec3 color) { return sqrt(max(color, 0.0)); }
vec4 Premultiply(vec4 color) { return vec4(color.rgb * color.a, color.a); }
float Saturate(float value) { return clamp(value, 0.0, 1.0); }
