// Writes, into each texel of the blood map's layout, the place in the world that it stands for.
#include "common"
#include "splat_map"

VARYING vec3 worldPosition;
VARYING vec3 worldNormal;

#ifdef VERTEX
void main()
{
    worldPosition = (_LocalToWorld * vec4(_Position, 1.0)).xyz;
    worldNormal = normalize(mat3(_LocalToWorld) * _Normal);
    gl_Position = vec4(SplatUv(worldPosition, worldNormal, _SplatMapOffset) * 2.0 - 1.0, 0.0, 1.0);
}
#else
void main()
{
    if (!TakesBlood(worldPosition, worldNormal))
        discard;
    result = vec4(worldPosition, 1.0);
}
#endif
