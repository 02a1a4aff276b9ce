using System.Runtime.InteropServices;

namespace Quorvale.Desktop;

/// <summary>One copy of a mesh, as placement.glsl reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct Instance(in Matrix4x4 world, Vector4 tint = default)
{
    private readonly Vector4 x = new(world.M11, world.M21, world.M31, world.M41);
    private readonly Vector4 y = new(world.M12, world.M22, world.M32, world.M42);
    private readonly Vector4 z = new(world.M13, world.M23, world.M33, world.M43);
    private readonly Vector4 tint = tint;

    /// <summary>A negative scale turns every triangle's corners the other way round.</summary>
    public bool IsMirrored => Vector3.Dot(Vector3.Cross(x.AsVector3(), y.AsVector3()), z.AsVector3()) < 0;
}
