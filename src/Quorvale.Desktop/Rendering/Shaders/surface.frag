// Things that move, lit for each pixel and shaded by the scenery.
#include light.glsl

uniform mat4 toSunMap;
uniform sampler2DShadow sunMap;
uniform float opacity;

in vec3 world;
in vec3 facing;
in vec4 paint;
in vec3 finish;

out vec4 result;

void main()
{
    vec3 normal = normalize(facing);
    float sun = sunFacing(normal) * texture(sunMap, (toSunMap * vec4(world + normal * 0.06, 1.0)).xyz);
    result = vec4(lit(paint.rgb, normal, finish.xy, sun), paint.a * opacity);
}
