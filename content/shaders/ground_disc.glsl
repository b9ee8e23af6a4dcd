// A soft shadow, a tinted ring or both, on a quad that lies on the ground.
//   GROUNDED  stays flat on the floor however its owner jumps or rolls
#include "common"

VARYING vec2 fromCentre;
VARYING vec4 color;

#ifdef VERTEX
uniform vec4 _Color = vec4(1.0);

void main()
{
    vec3 world = (_LocalToWorld * vec4(_Position, 1.0)).xyz;
#ifdef GROUNDED
    world = _LocalToWorld[3].xyz * vec3(1.0, 0.0, 1.0) + _Position * length(_LocalToWorld[0].xyz);
#endif
    fromCentre = _Uv * 2.0 - 1.0;
    color = _TintColor * _Color;
    gl_Position = Project(world + vec3(0.0, 0.03, 0.0));
}
#else
uniform vec4 _ShadowColor = vec4(0.086, 0.071, 0.25, 0.0);
// As shares of the radius, and of the ring's opacity.
uniform float _RingWidth = 0.0;
uniform float _RingFill = 0.0;
// The share of the radius, at the very edge, that is white.
uniform float _RimWidth = 0.0;

void main()
{
    float radius = length(fromCentre);
    float pixel = fwidth(radius);
    float inside = Saturate((1.0 - radius) / pixel);
    float ring = Saturate((radius - 1.0 + _RingWidth) / pixel);
    float rim = Saturate((radius - 1.0 + _RimWidth) / pixel);
    vec4 paint = Premultiply(vec4(mix(color.rgb, vec3(1.0), rim), color.a));
    paint *= inside * mix(_RingFill * radius * radius, 1.0, ring);
    vec4 shadow = Premultiply(_ShadowColor) * (1.0 - smoothstep(0.55, 0.92, radius));
    result = paint + shadow * (1.0 - paint.a);
}
#endif
