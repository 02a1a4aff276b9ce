// Halves a picture and its depth: each tap falls between four texels.
uniform sampler2D colors;
uniform sampler2D depths;

in vec2 uv;

out vec4 result;

void main()
{
    result = texture(colors, uv);
    gl_FragDepth = texture(depths, uv).r;
}
