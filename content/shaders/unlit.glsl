// Texture, vertex colour, tint and _Color multiplied together.
//   BILLBOARD  the mesh's xy plane faces the camera; the instance gives its place, size and roll
//   CURVED     follows the curved world
#include "common"

VARYING vec2 uv;
VARYING vec4 color;

#ifdef VERTEX
uniform vec4 _Color = vec4(1.0);
// Repeats in xy; in zw, how far the texture slides each second.
uniform vec4 _Tiling = vec4(1.0, 1.0, 0.0, 0.0);
// Keeps a marker clear of the floor that it lies on. A billboard is lifted toward the camera.
uniform float _Lift = 0.0;

void main()
{
    vec3 offset = mat3(_LocalToWorld) * _Position;
#ifdef BILLBOARD
    offset = mat3(_CameraToWorld) * (offset - vec3(0.0, 0.0, _Lift));
#else
    offset.y += _Lift;
#endif
    uv = _Uv * _Tiling.xy + fract(_Tiling.zw * _Time);
    color = Premultiply(_VertexColor * _TintColor * _Color);
    gl_Position = Project(_LocalToWorld[3].xyz + offset);
}
#else
uniform sampler2D _MainTexture;

void main()
{
    result = texture(_MainTexture, uv) * color;
}
#endif
