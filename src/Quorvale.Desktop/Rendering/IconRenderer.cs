/*
 * Renders a sprite's model at twice the wanted size, then draws that through the outline pass into
 * a framebuffer of the final size and reads it back. Frame chooses the part of the projection that
 * the picture shows, in the sprite's own proportions. Program, outline pass and instance buffer
 * are shared by all draws and live until Dispose.
 */
using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>Draws a model as an icon: fitted, smooth-edged, outlined, on a transparent ground.</summary>
public sealed class IconRenderer(GL gl) : IDisposable
{
    private const int Supersampling = 2;
    private const float OutlineShare = 0.022f;
    private const float WidestOutline = 3;

    private static readonly Vector3 OverLeftShoulder = new(0.5f, -0.65f, 0.7f);
    private static readonly Vector4 Ink = new(0.23f, 0.16f, 0.25f, 0.8f);

    private readonly ShaderProgram program = ShaderFiles.Load(gl, "surface.vert", "icon.frag");
    private readonly CoverPass outline = new(gl, "outline.frag");
    private readonly uint instanceBuffer = gl.GenBuffer();

    /// <summary>Draws a sprite's model. The caller's framebuffer and program do not stay bound.</summary>
    public Picture Draw(Sprite sprite, float pixelsPerUnit = 1)
    {
        // Halves round to the even number: 21 units at 0.5 pixels each make 10 pixels.
        var width = (int)MathF.Round(sprite.Size.X * pixelsPerUnit);
        var height = (int)MathF.Round(sprite.Size.Y * pixelsPerUnit);
        using var easel = Framebuffer.OfTextures(gl, width * Supersampling, height * Supersampling);
        using var icon = new Framebuffer(gl, width, height);

        gl.Wipe(easel.Surface);
        DrawModel(sprite);

        icon.Surface.Bind(gl);
        // The model's program was in use until here, so the outline's must be taken up before its
        // uniforms are set.
        var finish = outline.Prepare();
        // A 100 by 200 sprite gets 2.2 units. Dividing by each side gives (0.022, 0.011), which is
        // equally thick both ways.
        var outlineUnits = Math.Min(OutlineShare * Math.Min(sprite.Size.X, sprite.Size.Y), WidestOutline);
        finish.Set("width", new Vector2(outlineUnits) / sprite.Size);
        finish.Set("ink", Ink);
        outline.Draw(easel);
        return icon.Surface.Capture(gl);
    }

    public void Dispose()
    {
        program.Dispose();
        outline.Dispose();
        gl.DeleteBuffer(instanceBuffer);
    }

    private static Area Frame(Geometry geometry, in Projection projection, Sprite sprite)
    {
        var bounds = Bounds.Empty;
        foreach (var vertex in geometry.Vertices)
        {
            bounds = bounds.With(Vector3.Transform(vertex.Position, projection.ToTexels));
        }

        // The tighter side decides: bounds of 2 by 2 in a 100 by 50 sprite give max(0.02, 0.04) =
        // 0.04.
        float fit = MathF.Max(bounds.Size.X / sprite.Size.X, bounds.Size.Y / sprite.Size.Y);
        // Half the framed size. Dividing by 0.934 leaves room for the outline, so that example
        // reaches (2.14, 1.07) at zoom 1.
        var reach = sprite.Size * fit / 2 / (1 - 3 * OutlineShare) / sprite.Zoom;
        var center = new Vector2(bounds.Center.X, float.Lerp(bounds.Min.Y, bounds.Max.Y, sprite.Focus));
        return new Area(center - reach, center + reach);
    }

    private void DrawModel(Sprite sprite)
    {
        // The sprite must have a model.
        var geometry = Geometry.Of(sprite.Model!.Root.Flattened(), Detail.Icon);
        var rotation = Rotations.Euler(sprite.Pitch, 180 - sprite.Turn, 0);
        var projection = Projection.Seen(rotation, 1);
        // Turned by the same rotation as the view, so the light comes from the same side of the
        // viewer in every pose.
        var light = Daylight.Default with { SunDirection = Vector3.Transform(OverLeftShoulder, rotation) };

        program.Use();
        program.Set("toClip", projection.ToClip(Frame(geometry, projection, sprite)));
        program.SetLight(light, Vector3.Transform(Vector3.UnitZ, rotation));

        using var triangles = new GpuGeometry(gl, geometry, instanceBuffer);
        triangles.Place([new Instance(Matrix4x4.Identity)]);
        // Solids go first, because see-through parts test against their depth but write none.
        gl.ForSolids();
        triangles.Draw(geometry.Passes[MeshPass.Solid]);
        gl.ForSeeThrough();
        triangles.Draw(geometry.Passes[MeshPass.SeeThrough]);
    }
}
