// Anti-aliasing for software drivers, where multisampling doubles the cost of a frame. It finds the stair steps in a finished
// picture, and blends each pixel with its neighbour across the edge by the share that a straight line would cover.
#include "common"

#ifdef VERTEX
void main()
{
    gl_Position = vec4(_Position, 1.0);
}
#else
uniform sampler2D _MainTexture;

const float leastContrast = 0.04;
// How far a lone pixel or a corner is blended. More would blur the faces.
const float cornerBlend = 0.33;
// In pixels: how long a step is taken to be when no probe finds its end.
const float longStep = 9.0;

// Unfiltered, since a software driver takes six times as long over a filtered fetch.
vec4 ColorAt(ivec2 offset)
{
    return texelFetch(_MainTexture, clamp(ivec2(gl_FragCoord.xy) + offset, ivec2(0), textureSize(_MainTexture, 0) - 1), 0);
}

float Brightness(ivec2 offset) { return ColorAt(offset).g; }
float OnEdge(ivec2 offset, ivec2 across) { return (Brightness(offset) + Brightness(offset + across)) * 0.5; }

// How far the edge runs that way (x), and how the brightness on it differs where it ends (y).
vec2 EndOfStep(ivec2 along, ivec2 across, float brightness, float tolerance)
{
    vec3 change = vec3(OnEdge(along, across), OnEdge(along * 2, across), OnEdge(along * 5, across)) - brightness;
    bvec3 ends = greaterThan(abs(change), vec3(tolerance));
    return ends.x ? vec2(0.5, change.x) : ends.y ? vec2(1.5, change.y) : ends.z ? vec2(3.5, change.z) : vec2(longStep, 0.0);
}

void main()
{
    vec4 here = ColorAt(ivec2(0));
    vec4 around = vec4(Brightness(ivec2(1, 0)), Brightness(ivec2(0, 1)), Brightness(ivec2(-1, 0)), Brightness(ivec2(0, -1)));
    vec4 corners = vec4(Brightness(ivec2(1, 1)), Brightness(ivec2(-1, 1)), Brightness(ivec2(-1, -1)), Brightness(ivec2(1, -1)));
    vec2 bend = 2.0 * abs(around.xy + around.zw - 2.0 * here.g) + abs(corners.xx + corners.yw - 2.0 * around.yx)
        + abs(corners.zz + corners.wy - 2.0 * around.wz);

    bool isLevel = bend.y >= bend.x;
    vec2 sides = (isLevel ? around.yw : around.xz) - here.g;
    bool isAhead = abs(sides.x) >= abs(sides.y);
    float rise = isAhead ? sides.x : sides.y;
    ivec2 along = isLevel ? ivec2(1, 0) : ivec2(0, 1);
    ivec2 across = isAhead ? along.yx : -along.yx;

    vec2 ahead = EndOfStep(along, across, here.g + rise * 0.5, abs(rise) * 0.25);
    vec2 behind = EndOfStep(-along, across, here.g + rise * 0.5, abs(rise) * 0.25);
    vec2 nearer = ahead.x < behind.x ? ahead : behind;
    float covered = nearer.y * rise > 0.0 ? 0.5 - nearer.x / (ahead.x + behind.x) : 0.0;
    float apart = abs(dot(around, vec4(2.0)) + dot(corners, vec4(1.0)) - 12.0 * here.g) / (12.0 * abs(rise) + 0.001);
    float blend = max(covered, cornerBlend * smoothstep(0.25, 0.7, apart));
    result = mix(here, ColorAt(across), abs(rise) > leastContrast ? blend : 0.0);
}
#endif
