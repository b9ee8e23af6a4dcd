// The room and its surroundings, in the room's light and with its blood.
//   GROUND  textured, and lit by the room alone
#include "common"
#include "splat_map"

VARYING vec3 worldPosition;
VARYING vec3 worldNormal;
VARYING vec4 surface;
VARYING vec4 uvs;

#ifdef VERTEX
// For liquids: how far the texture slides each second (xy), and how much it shines by itself (z).
uniform vec4 _Flow = vec4(0.0);

void main()
{
    worldPosition = (_LocalToWorld * vec4(_Position, 1.0)).xyz;
    worldNormal = normalize(mat3(_LocalToWorld) * _Normal);
    surface = vec4(_VertexColor.rgb * _TintColor.rgb, max(1.0 - _VertexColor.a, _Flow.z));
    uvs = vec4(_Uv + fract(_Flow.xy * _Time), _SplatMapOffset.x > 0.0 ? SplatUv(worldPosition, worldNormal, _SplatMapOffset) : vec2(-1.0));
    gl_Position = Project(worldPosition);
}
#else
#include "lighting"

uniform sampler2D _MainTexture;
uniform sampler2D _SplatTexture;
uniform vec4 _BloodColor;
uniform float _EnvironmentEmissiveStrength = 1.0;

void main()
{
    vec3 baked = textureLod(_RoomLightMap, worldPosition.xz * _RoomLightMapOffset.xy + _RoomLightMapOffset.zw, 0.0).rgb;
    vec2 pools = PoolStrengths(worldPosition);
    vec3 lamps = LampLight(baked.rg);
#ifdef GROUND
    vec3 normal = vec3(0.0, 1.0, 0.0);
    // Marks lie just above the floor and bring their own colour.
    vec3 albedo = mix(texture(_MainTexture, uvs.xy).rgb, surface.rgb, step(0.005, worldPosition.y));
    vec3 light = _AmbientColor.rgb * mix(0.45, 1.0, baked.b) + PoolLight(pools) * mix(0.3, 1.0, baked.b) + lamps;
#else
    vec3 normal = normalize(mix(worldNormal, normalize(cross(dFdy(worldPosition), dFdx(worldPosition))), 0.7));
    vec3 albedo = surface.rgb;
    // Darker toward the room's lowest level, which sinks pits and the surroundings, and brightest at its highest.
    float height = Saturate((worldPosition.y - _LevelMin.y) / max(_LevelSize.y, 0.001));
    float shade = mix(baked.b, 1.0, Saturate(worldPosition.y * 1.5 + 0.4));
    vec3 light = StudioLight(normal) * (0.4 + _AmbientColor.rgb * 1.2 + PoolLight(pools) * 0.6) * height * mix(0.4, 1.0, shade);
    light *= mix(0.72, 1.0, Saturate(normal.y));
    light += BounceLight(worldPosition, normal, pools) + lamps * 1.2;
#endif

    float field = textureLod(_SplatTexture, uvs.zw, 0.0).r;
    float blood = uvs.z >= 0.0 && uvs.w <= 1.0 && TakesBlood(worldPosition, worldNormal) ? smoothstep(0.47, 0.53, field) * _BloodColor.a : 0.0;
    light += MuzzleLight(worldPosition, normal);

    vec3 color = ToLinear(albedo) * mix(light, vec3(_EnvironmentEmissiveStrength), surface.a);
    color += PoolGloss(pools) * (Gloss(normal) * 0.2 + 0.02 * baked.b);
    // Blood keeps its hue in any light, and is darker at the rim of a stain.
    float brightness = 0.35 + 0.8 * dot(light, vec3(0.33));
    color = mix(color, ToLinear(_BloodColor.rgb) * brightness * mix(0.7, 1.0, smoothstep(0.55, 0.75, field)), blood);
    result = vec4(ToGamma(color), 1.0);
}
#endif
