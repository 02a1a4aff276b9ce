// A mesh's vertex and the copy of the mesh that is being drawn.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 gloss;
layout(location = 4) in mat3x4 placement;
layout(location = 7) in vec4 tint;

uniform mat4 toClip;

invariant gl_Position;

vec4 worldPosition()
{
    return vec4(vec4(position, 1.0) * placement, 1.0);
}

vec3 worldNormal()
{
    return normalize(vec4(normal, 0.0) * placement);
}

vec4 albedo()
{
    return vec4(mix(color.rgb, tint.rgb, tint.a), color.a);
}
