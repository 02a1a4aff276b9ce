#include light.glsl

in vec3 facing;
in vec4 paint;
in vec3 finish;

out vec4 result;

void main()
{
    vec3 normal = normalize(facing);
    result = vec4(lit(paint.rgb, normal, finish.xy, sunFacing(normal)), opacityOf(paint.a, normal, finish.x));
}
