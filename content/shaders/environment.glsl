// The room and its surroundings, in the room's light and with its blood.
//   GROUND  textured, and lit by the room alone
#include "common"
#include "lighting"
#include "splat_map"

// The light of a fully lit surface, and what reaches it even in a shadow. Lamps are added to both.
VARYING vec3 directLight;
VARYING vec3 indirectLight;
// The gamma-space colour; and the glow, or on the ground how much of the texture shows.
VARYING vec4 surface;
// In the light map (xy) and the blood map (zw).
VARYING vec4 mapUvs;
#ifdef GROUND
VARYING vec2 uv;
#else
VARYING vec3 worldPosition;
VARYING vec3 worldNormal;
#endif

uniform float _EnvironmentEmissiveStrength = 1.0;
// How far the texture slides each second (xy), and how much it shines by itself (z).
uniform vec4 _Flow = vec4(0.0);

#ifdef VERTEX
void main()
{
    vec3 world = (_LocalToWorld * vec4(_Position, 1.0)).xyz;
    vec3 normal = normalize(mat3(_LocalToWorld) * _Normal);
    vec2 pools = PoolStrengths(world);
    float glow = max(1.0 - _VertexColor.a, _Flow.z);
    vec3 flash = MuzzleLight(world, normal);
#ifdef GROUND
    vec3 pool = PoolLight(pools);
    directLight = _AmbientColor.rgb * 0.55 + pool * 0.72 + PoolGloss(pools) * 0.04;
    indirectLight = _AmbientColor.rgb * 0.45 + pool * 0.28 + flash;
    uv = _Uv + fract(_Flow.xy * _Time);
    // Marks lie just above the floor and bring their own colour.
    surface = vec4(_VertexColor.rgb, step(world.y, 0.004));
#else
    // Darker toward the room's lowest level, which sinks the pits, and brightest at its highest.
    float height = Saturate((world.y - _LevelMin.y) / max(_LevelSize.y, 0.001));
    directLight = (0.4 + _AmbientColor.rgb * 1.2 + PoolLight(pools) * 0.6) * height * mix(0.72, 1.0, Saturate(normal.y));
    directLight += PoolGloss(pools) * Gloss(normal);
    indirectLight = BounceLight(world, normal, pools) + flash;
    surface = vec4(_VertexColor.rgb, glow);
    worldPosition = world;
    worldNormal = normal;
#endif
    directLight *= 1.0 - glow;
    indirectLight = mix(indirectLight, vec3(_EnvironmentEmissiveStrength), glow);
    mapUvs.xy = world.xz * _RoomLightMapOffset.xy + _RoomLightMapOffset.zw;
    mapUvs.zw = _SplatMapOffset.x > 0.0 ? SplatUv(world, normal, _SplatMapOffset) : vec2(2.0);
    gl_Position = Project(world);
}
#else
uniform sampler2D _MainTexture;
uniform sampler2D _SplatTexture;
uniform vec4 _BloodColor;

void main()
{
    vec3 baked = texture(_RoomLightMap, mapUvs.xy).rgb;
    float field = mapUvs.w <= 1.0 ? texture(_SplatTexture, mapUvs.zw).r : 0.0;
#ifdef GROUND
    vec3 albedo = mix(surface.rgb, texture(_MainTexture, uv).rgb, surface.a);
    vec3 light = directLight * baked.b + indirectLight + LampLight(baked.rg) * (1.0 - _Flow.z);
#else
    vec3 normal = mix(worldNormal, normalize(cross(dFdy(worldPosition), dFdx(worldPosition))), 0.7);
    vec3 albedo = surface.rgb;
    float shade = mix(0.4 + 0.6 * baked.b, 1.0, Saturate(worldPosition.y * 1.5 + 0.4));
    vec3 light = directLight * StudioLight(normal) * shade + indirectLight + LampLight(baked.rg) * (1.0 - surface.a);
    field *= float(TakesBlood(worldPosition, worldNormal));
#endif

    // Blood keeps its hue in any light, and is darker at the rim of a stain.
    vec3 brightness = ToGamma(light);
    vec3 blood = _BloodColor.rgb * (0.45 + 0.55 * brightness.r) * (0.85 + 0.15 * Saturate(field * 5.0 - 2.75));
    result = vec4(mix(albedo * brightness, blood, Saturate(field * 14.0 - 6.5) * _BloodColor.a), 1.0);
}
#endif
