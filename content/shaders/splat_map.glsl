// Where a point of the room lies in the blood map. The floor is mapped from above, and upright faces are folded back into
// the footprint of whatever they belong to, where no floor shows. _SplatMapOffset scales (xy) and shifts (zw) the result.

vec2 SplatUv(vec3 world, vec3 normal, vec4 offset)
{
    return (world.xz - normal.xz * (max(world.y, 0.0) * 0.22 + 0.03)) * offset.xy + offset.zw;
}

// Tops would land on the folded faces, so they take no blood.
bool TakesBlood(vec3 world, vec3 normal)
{
    return world.y > -0.05 && (world.y < 0.05 || (normal.y < 0.5 && world.y < 1.7));
}
