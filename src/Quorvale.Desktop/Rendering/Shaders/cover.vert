// One triangle that covers the viewport; `source` is the corner and size of the texture's part to show.
uniform vec4 source;

out vec2 uv;

void main()
{
    vec2 corner = vec2((gl_VertexID & 2), (gl_VertexID & 1) * 2);
    uv = source.xy + corner * source.zw;
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
}
