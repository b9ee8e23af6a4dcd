// The light of a room: an ambient colour, two broad pools, two colours of lamp, baked shadows and the muzzle flash.
// The pools and the flash vary slowly and are worked out for each vertex, which is what keeps software rendering playable.

uniform vec4 _AmbientColor;
uniform vec4 _GradientColor0, _GradientBounceColor0, _GradientParams0, _GradientIntensities0;
uniform vec4 _GradientColor1, _GradientBounceColor1, _GradientParams1, _GradientIntensities1;
uniform vec4 _GradientBounceParams, _GradientPositions, _GradientDirections;
uniform vec4 _SpotLightColor0, _SpotLightColor1;
uniform float _MaxSpotLightRadius0, _MaxSpotLightRadius1;
uniform vec4 _LevelMin, _LevelSize;
uniform vec4 _MuzzleFlashColor, _MuzzleFlashPosition, _MuzzleFlashDirection, _MuzzleFlashParams;

// Red and green: the distance to the nearest lamp of each colour, over lampReach. Blue: 0 in a shadow on the ground.
uniform sampler2D _RoomLightMap;
uniform vec4 _RoomLightMapOffset;
const float lampReach = 8.0;

const vec3 towardKeyLight = normalize(vec3(-0.4, 0.78, -0.5));
const vec3 towardViewer = normalize(vec3(0.0, 0.72, -0.7));
const vec3 halfway = normalize(towardKeyLight + towardViewer);

// A pool starts at its origin, runs for its height along its direction, and fades round that rectangle.
float PoolStrength(vec2 point, vec2 origin, vec2 direction, vec4 shape)
{
    vec2 offset = point - origin;
    vec2 local = vec2(dot(offset, vec2(direction.y, -direction.x)), dot(offset, direction) - shape.y * 0.5);
    vec2 outside = max(abs(local) - vec2(shape.x, shape.y * 0.5), 0.0) / max(shape.zw, 0.001);
    float strength = 1.0 - smoothstep(0.0, 1.0, length(outside));
    return strength * strength;
}

// The bottom pool is placed from the middle of the room's near edge and the top one from its far edge, to suit any room.
vec2 PoolStrengths(vec3 world)
{
    vec2 nearEdge = _LevelMin.xz + vec2(_LevelSize.x * 0.5 - 0.5, 0.0);
    vec2 farEdge = nearEdge + vec2(0.0, _LevelSize.z);
    return vec2(
        PoolStrength(world.xz, nearEdge + _GradientPositions.xy, _GradientDirections.xy, _GradientParams0),
        PoolStrength(world.xz, farEdge + _GradientPositions.zw, _GradientDirections.zw, _GradientParams1));
}

// What the pools throw back from the floor onto the foot of upright things.
vec3 BounceLight(vec3 world, vec3 normal, vec2 pools)
{
    vec2 low = 1.0 - clamp((world.y - _GradientBounceParams.xz) / max(_GradientBounceParams.yw, 0.001), 0.0, 1.0);
    vec2 strength = low * pools * vec2(_GradientIntensities0.y, _GradientIntensities1.y) * Saturate(1.0 - normal.y);
    return _GradientBounceColor0.rgb * strength.x + _GradientBounceColor1.rgb * strength.y;
}

vec3 PoolLight(vec2 pools)
{
    return _GradientColor0.rgb * (pools.x * _GradientIntensities0.x) + _GradientColor1.rgb * (pools.y * _GradientIntensities1.x);
}

vec3 PoolGloss(vec2 pools)
{
    return _GradientColor0.rgb * (pools.x * _GradientIntensities0.z) + _GradientColor1.rgb * (pools.y * _GradientIntensities1.z);
}

vec3 LampLight(vec2 distances)
{
    vec2 near = 1.0 - min(distances * lampReach / max(vec2(_MaxSpotLightRadius0, _MaxSpotLightRadius1), 0.001), 1.0);
    near *= near * near;
    return _SpotLightColor0.rgb * near.x + _SpotLightColor1.rgb * near.y;
}

// Its parameters are the distances, then the angles in degrees off the barrel, between which it fades.
vec3 MuzzleLight(vec3 world, vec3 normal)
{
    vec3 offset = world - _MuzzleFlashPosition.xyz;
    float range = max(length(offset), 0.001);
    float near = 1.0 - Saturate((range - _MuzzleFlashParams.x) / max(_MuzzleFlashParams.y - _MuzzleFlashParams.x, 0.001));
    vec2 cone = cos(radians(_MuzzleFlashParams.zw));
    float ahead = Saturate((dot(offset, _MuzzleFlashDirection.xyz) / range - cone.y) / max(cone.x - cone.y, 0.001));
    float facing = Saturate(0.6 - 0.5 * dot(normal, offset) / range);
    return _MuzzleFlashColor.rgb * (_MuzzleFlashPosition.w * near * near * mix(0.5, 1.0, ahead) * facing);
}

// The same everywhere, so that figures and props read in any corner and in the menus: warm from above, violet in the shade.
vec3 StudioLight(vec3 normal)
{
    return mix(vec3(0.32, 0.3, 0.52), vec3(1.12, 1.08, 1.0), smoothstep(-0.3, 0.8, dot(normal, towardKeyLight)));
}

float Gloss(vec3 normal)
{
    return smoothstep(0.9, 0.99, dot(normal, halfway));
}
