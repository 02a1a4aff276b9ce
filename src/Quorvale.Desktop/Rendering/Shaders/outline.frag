// Halves a picture with premultiplied alpha and puts a soft dark line round it.
uniform sampler2D colors;
uniform vec2 width;
uniform vec4 ink;

in vec2 uv;

out vec4 result;

void main()
{
    const int taps = 12;
    const mat2 turn = mat2(0.8660254, 0.5, -0.5, 0.8660254);
    vec2 arm = vec2(1.0, 0.0);
    float near = 0.0;
    for (int tap = 0; tap < taps; tap++)
    {
        near += texture(colors, uv + arm * width).a;
        arm = turn * arm;
    }

    vec4 color = texture(colors, uv);
    result = color + vec4(ink.rgb, 1.0) * ink.a * min(near * 0.5, 1.0) * (1.0 - color.a);
}
