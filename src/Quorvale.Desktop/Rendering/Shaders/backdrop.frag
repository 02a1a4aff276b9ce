// Shows the painted scenery, with its depth, under the shadows of what moves.
// Alpha is left holding how bright the light is there, for the panels that are laid on the floor afterwards.
#include light.glsl

uniform sampler2D colors;
uniform sampler2D depths;
uniform sampler2DShadow shadows;
uniform mat4 toShadows;
uniform vec2 shadowTexel;
uniform float sharpening;

in vec2 uv;

out vec4 result;

void main()
{
    vec4 color = texture(colors, uv);
#ifdef MAGNIFIED
    // Smooth magnification blurs edges. Pushing each colour away from its neighbours' brings them back, and keeping
    // it within their range prevents halos.
    vec2 texel = 1.0 / vec2(textureSize(colors, 0));
    vec3 left = texture(colors, uv - vec2(texel.x, 0.0)).rgb;
    vec3 right = texture(colors, uv + vec2(texel.x, 0.0)).rgb;
    vec3 below = texture(colors, uv - vec2(0.0, texel.y)).rgb;
    vec3 above = texture(colors, uv + vec2(0.0, texel.y)).rgb;
    vec3 sharp = color.rgb + (color.rgb - 0.25 * (left + right + below + above)) * min(sharpening, 1.5);
    color.rgb = clamp(
        sharp,
        min(color.rgb, min(min(left, right), min(below, above))) - 0.04,
        max(color.rgb, max(max(left, right), max(below, above))) + 0.04);
#endif
    float depth = texture(depths, uv).r;
    vec3 point = (toShadows * vec4(uv, depth, 1.0)).xyz;
#ifdef SOFT_SHADOWS
    vec3 across = vec3(shadowTexel * vec2(0.9, 0.35), 0.0);
    vec3 along = vec3(shadowTexel * vec2(-0.35, 0.9), 0.0);
    float open = 0.25 * (texture(shadows, point + across) + texture(shadows, point - across)
        + texture(shadows, point + along) + texture(shadows, point - along));
#else
    float open = texture(shadows, point);
#endif
    float lost = color.a * (1.0 - open);
    result.rgb = color.rgb + (bounced(color.rgb) - color.rgb * sunColor / (sunColor + ambientAbove)) * lost;
    result.a = mix(0.76, 1.0, color.a * open);
    gl_FragDepth = depth;
}
