#include placement.glsl

out vec3 world;
out vec3 facing;
out vec4 paint;
out vec3 finish;

void main()
{
    world = worldPosition().xyz;
    facing = worldNormal();
    paint = albedo();
    finish = gloss.xyz;
    gl_Position = toClip * worldPosition();
}
