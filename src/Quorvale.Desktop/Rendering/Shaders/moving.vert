// What moves is made of triangles a few pixels wide, so lighting its vertices looks the same and costs far less.
#include placement.glsl
#include light.glsl

uniform mat4 toSunMap;
uniform sampler2DShadow sunMap;
uniform float opacity;

out vec4 shaded;

void main()
{
    vec4 world = worldPosition();
    vec3 facing = worldNormal();
    vec4 paint = albedo();
    float sun = sunFacing(facing) * textureLod(sunMap, (toSunMap * (world + vec4(facing * 0.06, 0.0))).xyz, 0.0);

    // A ghost has a faint light of its own.
    vec2 finish = vec2(gloss.x, max(gloss.y, tint.a * 0.15));
    shaded = vec4(lit(paint.rgb, facing, finish, sun), opacityOf(paint.a, facing, gloss.x) * opacity);
#ifdef SILHOUETTE
    // A hidden shape is strongest at its outline, and within it what stands before it fades to a trace.
    float grazing = 1.0 - max(dot(facing, toEye), 0.0);
    shaded.a = opacity * mix(0.8, 1.0, grazing * grazing);
#endif
    gl_Position = toClip * world;
}
