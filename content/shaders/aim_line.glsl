// A strip with a hot core, along which pulses run away from the muzzle.
#include "common"

VARYING float across;
VARYING float along;

#ifdef VERTEX
void main()
{
    across = _Uv.x * 2.0 - 1.0;
    along = _Uv.y * length(_LocalToWorld[2].xyz);
    gl_Position = Project((_LocalToWorld * vec4(_Position, 1.0)).xyz);
}
#else
uniform vec4 _Color = vec4(1.0, 0.125, 0.22, 0.9);
uniform vec4 _CoreColor = vec4(1.0, 0.85, 0.75, 1.0);

void main()
{
    float pulse = smoothstep(0.35, 0.65, abs(fract(along * 1.2 - _Time * 4.0) * 2.0 - 1.0));
    float core = 1.0 - smoothstep(0.1, 0.6, abs(across));
    result = Premultiply(mix(_Color, _CoreColor, core * pulse));
}
#endif
