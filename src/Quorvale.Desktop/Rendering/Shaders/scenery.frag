// Things that stand still are painted once, so they can afford soft shadows and shade in their corners.
// Alpha keeps the share of sunlight, which the shadows of passers-by take away again.
#include light.glsl

uniform mat4 toSunMap;
uniform sampler2DShadow sunMap;
uniform mat4 toSkyMap;
uniform sampler2DShadow skyMap;

in vec3 world;
in vec3 facing;
in vec4 paint;
in vec3 finish;

out vec4 result;

// The share of a disc around a point that a map leaves in the open, from four taps. The four fragments
// that are averaged into one pixel each turn the pattern differently, so the pixel gets sixteen.
float openShare(sampler2DShadow map, mat4 toMap, vec3 point, float radius)
{
    vec2 odd = mod(floor(gl_FragCoord.xy), 2.0);
    vec2 arm = mix(mix(vec2(0.3, 0.18), vec2(-0.1, 0.6), odd.x), mix(vec2(0.6, 0.52), vec2(0.9, 0.27), odd.x), odd.y);
    vec3 center = (toMap * vec4(point, 1.0)).xyz;
    vec3 across = vec3(arm * radius * length(toMap[0].xy), 0.0);
    vec3 along = vec3(-across.y, across.x, 0.0);
    return 0.25 * (texture(map, center + across) + texture(map, center - across)
        + texture(map, center + along) + texture(map, center - along));
}

void main()
{
    vec3 normal = normalize(facing);
    float steepness = length(normal.xz);
    vec3 clear = normal * (0.025 + 0.09 * steepness);
    float sun = sunFacing(normal) * openShare(sunMap, toSunMap, world + clear, 0.085);
    vec3 color = lit(paint.rgb, normal, finish.xy, sun);

#ifdef CORNER_SHADE
    vec3 aside = vec3(normal.x * 0.5, 0.16 + 0.2 * steepness, normal.z * 0.5);
    float enclosed = 1.0 - openShare(skyMap, toSkyMap, world + aside, 0.5);
    vec3 shade = mix(vec3(1.0), vec3(0.78, 0.74, 0.84), min(enclosed * 1.25, 1.0) * (1.0 - finish.y));

    // Where something stands in water, the same ring is foam.
    vec3 foam = mix(color, vec3(0.93, 0.99, 1.0), min(enclosed * 1.3, 0.55) * (0.5 + 0.5 * sun));
    color = mix(color * shade, foam, finish.z);
#endif

    result = vec4(color, sun * (1.0 - finish.y));
}
