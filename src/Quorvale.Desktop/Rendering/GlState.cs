using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>The few combinations of fixed state that the 3D passes use. Each sets all that it relies on.</summary>
internal static class GlState
{
    public static void ForSolids(this GL gl) => gl.Set(DepthFunction.Lequal, writeDepth: true, blend: false);

    public static void ForGhosts(this GL gl) => gl.Set(DepthFunction.Lequal, writeDepth: true, blend: true);

    /// <summary>Tests depth but leaves none, so that what is drawn next shows over it; drawn in order, part over part.</summary>
    public static void ForSigns(this GL gl) => gl.Set(DepthFunction.Lequal, writeDepth: false, blend: false);

    public static void ForSeeThrough(this GL gl) => gl.Set(DepthFunction.Lequal, writeDepth: false, blend: true);

    /// <summary>
    /// Draws only where something already stands in front, and leaves the light that the scene's alpha holds.
    /// </summary>
    public static void ForSilhouettes(this GL gl)
    {
        gl.Set(DepthFunction.Greater, writeDepth: false, blend: true);
        gl.BlendFuncSeparate(
            BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.Zero, BlendingFactor.One);
    }

    /// <summary>Replaces colour and depth.</summary>
    public static void ForCovering(this GL gl) => gl.Set(DepthFunction.Always, writeDepth: true, blend: false);

    /// <summary>Shadows are cast by the faces turned from the light, so lit faces cannot shade themselves.</summary>
    public static void ForShadows(this GL gl)
    {
        gl.ForSolids();
        gl.CullFace(TriangleFace.Front);
    }

    /// <summary>Binds a surface and clears it alone, leaving the rest of its framebuffer as it is.</summary>
    public static void Wipe(this GL gl, Surface surface, Color color = default)
    {
        surface.Bind(gl);
        gl.DepthMask(true);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(surface.X, surface.Y, (uint)surface.Width, (uint)surface.Height);
        gl.ClearColor(color.R, color.G, color.B, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.Disable(EnableCap.ScissorTest);
    }

    private static void Set(this GL gl, DepthFunction test, bool writeDepth, bool blend)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(test);
        gl.DepthMask(writeDepth);
        if (blend)
        {
            gl.Enable(EnableCap.Blend);
            gl.BlendFuncSeparate(
                BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha,
                BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        }
        else
        {
            gl.Disable(EnableCap.Blend);
        }
    }
}
