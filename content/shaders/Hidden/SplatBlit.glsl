// Copies the blood map and adds splats. Red holds a field that passes 0.5 at a stain's edge, which keeps edges sharp
// although a texel is several pixels wide.
#include "common"

VARYING vec2 uv;

#ifdef VERTEX
void main()
{
    uv = _Uv;
    gl_Position = vec4(_Position, 1.0);
}
#else
uniform sampler2D _MainTexture;
uniform sampler2D _LevelPositionTexture;
uniform vec4 _Splats[10];
uniform int _TotalSplats;

const float fieldPerUnit = 3.0;
const float droplets = 7.0;
const float turn = 6.2831853;

float Hash(float seed) { return fract(sin(seed * 12.9898) * 43758.5453); }

// How far inside a lobed pool, or one of the droplets round it, a point is. All of it lies within the splat's radius.
float Depth(vec3 offset, float radius, float seed)
{
    float range = length(offset);
    float angle = atan(offset.z + offset.y, offset.x + offset.y * 0.5 + 1e-5);
    float lobes = 0.06 * sin(angle * 3.0 + seed * 40.0) + 0.05 * sin(angle * 5.0 + seed * 90.0) + 0.04 * sin(angle * 8.0 + seed);
    float pool = radius * (0.54 + lobes) - range;

    float sector = angle / turn * droplets + seed * droplets;
    float roll = Hash(mod(floor(sector), droplets) + seed * 31.0);
    vec2 fromDroplet = vec2((fract(sector) - 0.5) * turn / droplets * range, range - radius * (0.72 + 0.16 * fract(roll * 7.0)));
    return max(pool, radius * (0.16 * roll - 0.04) - length(fromDroplet));
}

void main()
{
    ivec2 texel = ivec2(gl_FragCoord.xy);
    float field = texelFetch(_MainTexture, texel, 0).r;
    vec4 place = texelFetch(_LevelPositionTexture, texel, 0);

    // Only the splat that reaches furthest over this texel is shaped, since shaping is what costs.
    vec4 splat = vec4(0.0);
    float overlap = -0.1;
    for (int i = 0; i < _TotalSplats; i++)
    {
        float reach = _Splats[i].w - distance(place.xyz, _Splats[i].xyz);
        splat = reach > overlap ? _Splats[i] : splat;
        overlap = max(overlap, reach);
    }

    if (place.w > 0.0 && splat.w > 0.0)
        field = max(field, 0.5 + fieldPerUnit * Depth(place.xyz - splat.xyz, splat.w, Hash(splat.x + splat.z * 7.0)));
    result = vec4(field, 0.0, 0.0, 1.0);
}
#endif
