/*
 * Renders a model into a square easel at twice the wanted size, then outlines it into a
 * framebuffer of the final size and reads that back. DrawModel poses, lights and draws the model,
 * with Frame choosing the square that it is seen in. An icon can be drawn in the middle of other
 * rendering, since the surface bound before is bound again at the end.
 */
using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>Draws a model as an icon: fitted, smooth-edged, outlined, on a transparent ground.</summary>
public sealed class IconRenderer(GL gl) : IDisposable
{
    private const int Supersampling = 2;
    private const float OutlineShare = 0.022f;

    private static readonly Vector4 Ink = new(0.23f, 0.16f, 0.25f, 0.8f);

    private readonly ShaderProgram program = ShaderFiles.Load(gl, "surface.vert", "icon.frag");
    private readonly CoverPass outline = new(gl, "outline.frag");
    private readonly uint instanceBuffer = gl.GenBuffer();

    /// <summary>Leaves the framebuffer and viewport as they were, but not the program or the fixed state.</summary>
    public Picture Draw(Model model, int pixels, IconPose? pose = null)
    {
        // Must be asked before the easel is wiped, which binds another surface.
        var interrupted = Surface.Bound(gl);
        int large = pixels * Supersampling;
        using var easel = new Framebuffer(
            gl, new Texture(gl, large, large), new Texture(gl, large, large, TextureFormat.Depth));
        using var icon = new Framebuffer(gl, pixels, pixels);

        gl.Wipe(easel.Surface);
        DrawModel(model, pose ?? IconPose.Usual);

        icon.Surface.Bind(gl);
        var finish = outline.Prepare();
        // One number serves both directions because the icon is square: 0.022 of 100 pixels is 2.2
        // pixels.
        finish.Set("width", OutlineShare);
        finish.Set("ink", Ink);
        outline.Draw(easel);

        // The pixels are read before the earlier surface returns and before the framebuffers are
        // disposed on leaving.
        var picture = icon.Surface.Capture(gl);
        interrupted.Bind(gl);
        return picture;
    }

    public void Dispose()
    {
        program.Dispose();
        outline.Dispose();
        gl.DeleteBuffer(instanceBuffer);
    }

    private static Area Frame(Geometry geometry, in Projection projection, IconPose pose)
    {
        var bounds = Bounds.Empty;
        foreach (var vertex in geometry.Vertices)
        {
            bounds = bounds.With(Vector3.Transform(vertex.Position, projection.ToTexels));
        }

        // The longer side decides: bounds of 2 by 1 give 1 / 0.934 = 1.07 at zoom 1, which leaves
        // a margin for the outline, and 0.54 at zoom 2, which crops.
        float reach = MathF.Max(bounds.Size.X, bounds.Size.Y) / 2 / (1 - 3 * OutlineShare) / pose.Zoom;
        // Focus moves the centre only vertically, from the lower bound at 0 to the upper at 1.
        var center = new Vector2(bounds.Center.X, float.Lerp(bounds.Min.Y, bounds.Max.Y, pose.Focus));
        return new Area(center, center).Grown(reach);
    }

    private void DrawModel(Model model, IconPose pose)
    {
        var geometry = Geometry.Of(model.Root.Flattened(), Detail.Fine);
        // A turn of 0 is a half turn here, and larger turns reduce it: the usual 25 degrees gives
        // 155.
        var rotation = Rotations.Euler(pose.Pitch, 180 - pose.Turn, 0);
        var projection = Projection.Seen(rotation, 1);
        // Rotated along with the view direction below, so the shading keeps its side whichever way
        // the model is posed.
        var light = Daylight.Default with { SunDirection = Vector3.Transform(new Vector3(0.5f, -0.65f, 0.7f), rotation) };

        program.Use();
        program.Set("toClip", projection.ToClip(Frame(geometry, projection, pose)));
        program.SetLight(light, Vector3.Transform(Vector3.UnitZ, rotation));

        using var triangles = new GpuGeometry(gl, geometry, instanceBuffer);
        triangles.Place([new Instance(Matrix4x4.Identity)]);
        // Depth from the solids must be there before the see-through parts, which are hidden by it
        // but leave none themselves.
        gl.ForSolids();
        triangles.Draw(geometry.Passes[MeshPass.Solid]);
        gl.ForSeeThrough();
        triangles.Draw(geometry.Passes[MeshPass.SeeThrough]);
    }
}
