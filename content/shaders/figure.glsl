// Vertex-coloured figures and things, with an outline pass.
//   SKINNED     posed by a skeleton           BAKED       posed by animation textures
//   COIN        spins, bobs and glows         POWERUP     glows
//   PROJECTILE  in the weapon's colours       INVINCIBLE  shimmers
//   CURVED      follows the curved world
#include "common"

#ifndef OUTLINE
VARYING vec3 worldPosition;
VARYING vec3 worldNormal;
VARYING vec4 surface;
#endif

#ifdef VERTEX
uniform float _OutlineWidth;
uniform vec4 _Color = vec4(1.0);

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
        texelFetch(_AnimationTexture0, texel, 0), texelFetch(_AnimationTexture1, texel, 0), texelFetch(_AnimationTexture2, texel, 0));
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
#ifdef OUTLINE
    world += normal * (_OutlineWidth * (1.0 - _Uv.x) * inversesqrt(dot(normal, normal) + 1e-8));
#else
    worldPosition = world;
    worldNormal = normal;
    surface = vec4(ToLinear(_VertexColor.rgb * _TintColor.rgb * _Color.rgb), 1.0 - _VertexColor.a * _Color.a);
#endif
    gl_Position = Project(world);
}

#elif defined(OUTLINE)
uniform vec4 _OutlineColor = vec4(0.086, 0.071, 0.188, 1.0);

void main()
{
    result = _OutlineColor;
}

#else
#include "lighting"

// How much the room's own light colours this material.
uniform float _RoomLight = 0.0;
uniform float _HighlightBlendValue = 0.5;
uniform vec4 _CoinEmissiveColor, _ProjectileColor = vec4(1.0), _ProjectileEmissiveColor;
uniform float _CoinEmissiveStrength, _PowerupEmissiveStrength, _ProjectileEmissiveStrength;

void main()
{
    // Normals are smooth so that vertices can be shared; a share of the facet's own keeps the bevels crisp.
    vec3 facet = normalize(cross(dFdy(worldPosition), dFdx(worldPosition)));
    vec3 normal = normalize(mix(normalize(worldNormal), facet, 0.55));
    float rim = 1.0 - Saturate(dot(normal, towardViewer));

    vec2 pools = PoolStrengths(worldPosition);
    vec3 light = StudioLight(normal);
    if (_LevelSize.x > 0.0)
        light *= mix(vec3(1.0), _AmbientColor.rgb * 1.5 + PoolLight(pools), _RoomLight);
    light += BounceLight(worldPosition, normal, pools) * _RoomLight + MuzzleLight(worldPosition, normal);

    vec3 color = surface.rgb * mix(light, vec3(1.0), surface.a);
    color += (surface.rgb * 0.5 + 0.12) * (Gloss(normal) * _HighlightBlendValue);
#if defined(COIN)
    color += surface.rgb * _CoinEmissiveColor.rgb * _CoinEmissiveStrength;
#elif defined(POWERUP)
    color += surface.rgb * _PowerupEmissiveStrength * (0.6 + 0.4 * sin(_Time * 6.0) + rim);
#elif defined(PROJECTILE)
    color = surface.rgb * _ProjectileColor.rgb + _ProjectileEmissiveColor.rgb * (_ProjectileEmissiveStrength * (1.0 - rim));
#elif defined(INVINCIBLE)
    float band = smoothstep(0.2, 0.9, sin(worldPosition.y * 7.0 - _Time * 14.0));
    color = mix(color, vec3(1.0, 0.9, 0.45), Saturate(0.15 + 0.4 * band + rim * rim));
#endif
    result = vec4(ToGamma(color), 1.0);
}
#endif
