#include placement.glsl

// The screen's right and up, along the ground.
uniform vec4 groundAxes;

out vec2 place;
out float level;

void main()
{
    vec4 world = worldPosition();
    place = vec2(dot(world.xz, groundAxes.xy), dot(world.xz, groundAxes.zw));
    level = smoothstep(0.6, 0.95, worldNormal().y);
    gl_Position = toClip * world;
}
