// Halves a picture and its depth. An edge pixel takes the farther depth: it is partly floor, and would
// otherwise show as a pale fringe round scenery that someone walks behind.
uniform sampler2D colors;
uniform sampler2D depths;

in vec2 uv;

out vec4 result;

float depthAt(ivec2 texel)
{
    return texelFetch(depths, texel, 0).r;
}

void main()
{
    ivec2 first = ivec2(uv * textureSize(depths, 0) - 0.5);
    result = texture(colors, uv);
    gl_FragDepth = max(
        max(depthAt(first), depthAt(first + ivec2(1, 0))),
        max(depthAt(first + ivec2(0, 1)), depthAt(first + ivec2(1, 1))));
}
