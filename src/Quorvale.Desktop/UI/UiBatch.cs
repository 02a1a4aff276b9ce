using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>Gathers textured triangles and draws them in as few calls as their textures and clip boxes allow.</summary>
internal sealed class UiBatch : IDisposable
{
    private const int ClipPlanes = 4;

    private const string VertexSource = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 texel;
        layout(location = 2) in vec4 color;
        uniform vec4 clip;
        out vec2 uv;
        flat out vec4 tint;
        void main()
        {
            gl_Position = vec4(position, 1.0);
            gl_ClipDistance[0] = position.x - clip.x;
            gl_ClipDistance[1] = position.y - clip.y;
            gl_ClipDistance[2] = clip.z - position.x;
            gl_ClipDistance[3] = clip.w - position.y;
            uv = texel;
            tint = color;
        }
        """;

    private const string FragmentSource = """
        uniform sampler2D atlas;
        uniform vec4 mask;
        in vec2 uv;
        flat in vec4 tint;
        out vec4 result;
        void main()
        {
            result = texture(atlas, uv) * tint;
            if (mask != vec4(0.0))
            {
                if (result.a < 0.5)
                {
                    discard;
                }

                result = mask;
            }
        }
        """;

    // Some drivers cut at the shader's planes even while they are switched off, so "no clip" is a box around it all.
    private static readonly Vector4 Everything = new(-4, -4, 4, 4);

    private readonly GL gl;
    private readonly ShaderProgram program;
    private readonly uint vertexArray;
    private readonly uint buffer;
    private readonly List<Vertex> vertices = [];
    private readonly List<Run> runs = [];
    private Vector4 premultiplied;

    public unsafe UiBatch(GL gl)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, VertexSource, FragmentSource);
        vertexArray = gl.GenVertexArray();
        buffer = gl.GenBuffer();
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        ReadOnlySpan<int> floatsPerAttribute = [3, 2, 4];
        var offset = 0;
        for (var i = 0; i < floatsPerAttribute.Length; i++)
        {
            gl.EnableVertexAttribArray((uint)i);
            gl.VertexAttribPointer(
                (uint)i, floatsPerAttribute[i], VertexAttribPointerType.Float, normalized: false,
                (uint)sizeof(Vertex), (void*)offset);
            offset += floatsPerAttribute[i] * sizeof(float);
        }
    }

    /// <summary>From the points of the shapes that follow to clip space.</summary>
    public Matrix4x4 Transform { get; set; }

    /// <summary>The left, bottom, right and top that the shapes that follow are cut at, in clip space.</summary>
    public Vector4? Clip { get; set; }

    /// <summary>
    /// What the next flush writes, in place of their colours, wherever the shapes cover at least half of a pixel;
    /// none to draw them as they are.
    /// </summary>
    public Vector4? Mask { get; set; }

    public void SetColor(Color color, Vector4 tint)
    {
        var straight = new Vector4(color.R, color.G, color.B, color.A) * tint;
        premultiplied = new Vector4(straight.AsVector3() * straight.W, straight.W);
    }

    /// <summary>Adds the part of a picture between two fractions of its size, stretched between two corners.</summary>
    public void AddQuad(in AtlasRegion picture, Vector2 min, Vector2 max, Vector2 from, Vector2 to)
    {
        var lowerLeft = Corner(picture, min, from);
        var upperRight = Corner(picture, max, to);
        Add(picture.Texture, lowerLeft, Corner(picture, new(max.X, min.Y), new(to.X, from.Y)), upperRight);
        Add(picture.Texture, lowerLeft, upperRight, Corner(picture, new(min.X, max.Y), new(from.X, to.Y)));
    }

    /// <summary>Adds a triangle of a picture that fills a box. Its corners are fractions of the box.</summary>
    public void AddTriangle(in AtlasRegion picture, Vector2 min, Vector2 size, Vector2 a, Vector2 b, Vector2 c) => Add(
        picture.Texture,
        Corner(picture, min + (size * a), a),
        Corner(picture, min + (size * b), b),
        Corner(picture, min + (size * c), c));

    /// <summary>Draws what was gathered over the bound target, and forgets it.</summary>
    public void Flush()
    {
        if (vertices.Count == 0)
        {
            return;
        }

        program.Use();
        program.Set("mask", Mask ?? Vector4.Zero);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<Vertex>(
            BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(vertices), BufferUsageARB.StreamDraw);
        SwitchClipping(on: true);
        for (var i = 0; i < runs.Count; i++)
        {
            var end = i + 1 < runs.Count ? runs[i + 1].First : vertices.Count;
            program.Set("clip", runs[i].Clip ?? Everything);
            runs[i].Texture.Bind();
            gl.DrawArrays(PrimitiveType.Triangles, runs[i].First, (uint)(end - runs[i].First));
        }

        SwitchClipping(on: false);
        vertices.Clear();
        runs.Clear();
    }

    public void Dispose()
    {
        gl.DeleteBuffer(buffer);
        gl.DeleteVertexArray(vertexArray);
        program.Dispose();
    }

    private Vertex Corner(in AtlasRegion picture, Vector2 point, Vector2 fraction) =>
        new(Vector3.Transform(new Vector3(point, 0), Transform), picture.At(fraction), premultiplied);

    private void Add(Texture texture, in Vertex a, in Vertex b, in Vertex c)
    {
        if (runs.Count == 0 || runs[^1].Texture != texture || runs[^1].Clip != Clip)
        {
            runs.Add(new Run(vertices.Count, texture, Clip));
        }

        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
    }

    private void SwitchClipping(bool on)
    {
        for (var plane = 0; plane < ClipPlanes; plane++)
        {
            if (on)
            {
                gl.Enable(EnableCap.ClipDistance0 + plane);
            }
            else
            {
                gl.Disable(EnableCap.ClipDistance0 + plane);
            }
        }
    }

    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private readonly record struct Vertex(Vector3 Position, Vector2 Texel, Vector4 Color);

    private readonly record struct Run(int First, Texture Texture, Vector4? Clip);
}
