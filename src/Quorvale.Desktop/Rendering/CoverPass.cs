/*
 * Covers the viewport with one triangle, so that a fragment shader can read another framebuffer's
 * colour and depth. The caller binds the target first; a caller with uniforms of its own sets them
 * between Prepare and Draw.
 */
using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>Runs a fragment shader over the whole viewport, reading a framebuffer's textures.</summary>
internal sealed class CoverPass(GL gl, string fragmentFile, params string?[] defines) : IDisposable
{
    private readonly ShaderProgram program = ShaderFiles.Load(gl, "cover.vert", fragmentFile, defines);
    /// <summary>
    /// Holds no attributes, but a core OpenGL context draws nothing without a vertex array bound.
    /// </summary>
    private readonly uint noVertices = gl.GenVertexArray();

    /// <summary>Gives the program, in use, for uniforms of its own.</summary>
    public ShaderProgram Prepare()
    {
        program.Use();
        return program;
    }

    public void Draw(Framebuffer source) =>
        Draw(source, new Area(default, new Vector2(source.Surface.Width, source.Surface.Height)));

    public void Draw(Framebuffer source, in Area part)
    {
        var size = new Vector2(source.Surface.Width, source.Surface.Height);
        // As shares of the source: (50, 0) to (100, 50) of 100 by 100 texels gives corner (0.5, 0)
        // and extent (0.5, 0.5).
        var (corner, extent) = (part.Min / size, part.Size / size);
        program.Use();
        program.Set("source", new Vector4(corner, extent.X, extent.Y));
        program.Set("colors", 0);
        program.Set("depths", 1);
        source.Depth?.Bind(1);
        source.Color?.Bind(0);
        gl.ForCovering();
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(noVertices);
    }
}
