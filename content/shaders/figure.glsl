// Vertex-coloured figures and things, with an outline pass.
//   SKINNED     posed by a skeleton           BAKED       posed by animation textures
//   COIN        spins, bobs and glows         POWERUP     glows
//   PROJECTILE  in the weapon's colours       INVINCIBLE  shimmers
//   CURVED      follows the curved world
#include "common"
#include "lighting"

#ifndef OUTLINE
VARYING vec3 worldPosition;
VARYING vec3 worldNormal;
// The colour that the studio light falls on, and what is there without it.
VARYING vec3 surface;
VARYING vec3 shine;
#endif

#ifdef VERTEX
uniform float _OutlineWidth;
uniform vec4 _Color = vec4(1.0);
// How much the room's own light colours this material.
uniform float _RoomLight = 0.0;
uniform vec4 _CoinEmissiveColor;
uniform float _CoinEmissiveStrength, _PowerupEmissiveStrength;

#if defined(SKINNED)
uniform mat4 _Bones[48];

mat4 Pose()
{
    ivec4 bones = ivec4(_BoneIndices);
    return _Bones[bones.x] * _BoneWeights.x + _Bones[bones.y] * _BoneWeights.y
        + _Bones[bones.z] * _BoneWeights.z + _Bones[bones.w] * _BoneWeights.w;
}
#elif defined(BAKED)
uniform sampler2D _AnimationTexture0, _AnimationTexture1, _AnimationTexture2;

mat3x4 BoneAt(ivec2 texel)
{
    return mat3x4(
        texelFetch(_AnimationTexture0, texel, 0),
        texelFetch(_AnimationTexture1, texel, 0),
        texelFetch(_AnimationTexture2, texel, 0));
}

mat3x4 Bone(float row)
{
    ivec3 at = ivec3(vec3(_AnimationFrameData.xy, row) * vec2(textureSize(_AnimationTexture0, 0)).xxy);
    return BoneAt(at.xz) * (1.0 - _AnimationFrameData.z) + BoneAt(at.yz) * _AnimationFrameData.z;
}

mat4 Pose()
{
    mat3x4 rows = Bone(_Uv1.x) * _Uv2.x;
    if (_Uv2.y > 0.0)
        rows += Bone(_Uv1.y) * _Uv2.y;
    return mat4(transpose(rows));
}
#elif defined(COIN)
uniform mat4 _CoinMatrix = mat4(1.0);

mat4 Pose() { return _CoinMatrix; }
#else
mat4 Pose() { return mat4(1.0); }
#endif

void main()
{
    mat4 pose = Pose();
#ifdef COIN
    // A coin's body tumbles, but it is always shown upright.
    mat4 toWorld = mat4(length(_LocalToWorld[0].xyz));
    toWorld[3] = _LocalToWorld[3];
#else
    mat4 toWorld = _LocalToWorld;
#endif
    vec3 world = (toWorld * (pose * vec4(_Position, 1.0))).xyz;
    vec3 normal = mat3(toWorld) * (mat3(pose) * _Normal);
    normal *= inversesqrt(dot(normal, normal) + 1e-8);
#ifdef OUTLINE
    world += normal * (_OutlineWidth * (1.0 - _Uv.x));
#else
    vec2 pools = PoolStrengths(world);
    vec3 albedo = ToLinear(_VertexColor.rgb * _TintColor.rgb * _Color.rgb);
    float lit = _VertexColor.a * _Color.a;
    // Before the first room there is no room light.
    float roomLight = _LevelSize.x > 0.0 ? _RoomLight : 0.0;
    vec3 extraLight = (BounceLight(world, normal, pools) * roomLight + MuzzleLight(world, normal)) * lit + (1.0 - lit);
#if defined(COIN)
    extraLight += _CoinEmissiveColor.rgb * _CoinEmissiveStrength;
#elif defined(POWERUP)
    extraLight += _PowerupEmissiveStrength * (0.8 + 0.5 * sin(_Time * 6.0));
#endif

    worldPosition = world;
    worldNormal = normal;
    surface = albedo * lit * mix(vec3(1.0), _AmbientColor.rgb * 1.5 + PoolLight(pools), roomLight);
    shine = albedo * extraLight;
#endif
    gl_Position = Project(world);
}

#elif defined(OUTLINE)
uniform vec4 _OutlineColor = vec4(0.086, 0.071, 0.188, 1.0);
uniform vec4 _ProjectileColor = vec4(1.0);

void main()
{
#ifdef PROJECTILE
    // A deep shade of the shot's own colour, which stands out on a pale floor and still looks hot.
    result = vec4(ToGamma(pow(_ProjectileColor.rgb, vec3(2.6)) * 0.75), 1.0);
#else
    result = _OutlineColor;
#endif
}

#else
uniform float _HighlightBlendValue = 0.5;
uniform vec4 _ProjectileColor = vec4(1.0), _ProjectileEmissiveColor;
uniform float _ProjectileEmissiveStrength;

void main()
{
    // Normals are smooth so that vertices can be shared; a share of the facet's own keeps the bevels crisp.
    vec3 normal = normalize(mix(worldNormal, normalize(cross(dFdy(worldPosition), dFdx(worldPosition))), 0.55));
    vec3 color = surface * StudioLight(normal) + shine + (surface * 0.5 + 0.12) * (Gloss(normal) * _HighlightBlendValue);

    float facing = Saturate(dot(normal, towardViewer));
#if defined(PROJECTILE)
    color = _ProjectileColor.rgb + _ProjectileEmissiveColor.rgb * (_ProjectileEmissiveStrength * facing * facing * facing);
#elif defined(INVINCIBLE)
    float band = smoothstep(0.2, 0.9, sin(worldPosition.y * 7.0 - _Time * 14.0));
    color = mix(color, vec3(1.0, 0.9, 0.45), 0.45 * band + 0.35 * (1.0 - facing) * (1.0 - facing));
#endif
    result = vec4(ToGamma(color), 1.0);
}
#endif
