using System.Runtime.InteropServices;

namespace Quorvale.Engine;

/// <summary>A corner of a triangle, laid out as the renderer uploads it, in 24 bytes.</summary>
/// <remarks>
/// The normal is kept in ten signed bits a component, which the graphics driver reads as it is. A scene's vertices
/// take a quarter less memory so, and no normal turns by more than a tenth of a degree. The members are declared
/// in the order they are uploaded.
/// </remarks>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex
{
    private const float Steps = 511;

    /// <param name="normal">Of unit length.</param>
    /// <param name="color">Red, green, blue and alpha, one byte each, red lowest.</param>
    /// <param name="gloss">Shine, glow and wetness, one byte each, shine lowest.</param>
    public Vertex(Vector3 position, Vector3 normal, uint color, uint gloss)
    {
        Position = position;
        packedNormal = Pack(normal.X) | Pack(normal.Y) << 10 | Pack(normal.Z) << 20;
        Color = color;
        Gloss = gloss;
    }

    public Vector3 Position { get; }

    private readonly uint packedNormal;

    public uint Color { get; }

    public uint Gloss { get; }

    /// <summary>Of unit length, unless it was given as none at all.</summary>
    public Vector3 Normal
    {
        get
        {
            var unpacked = new Vector3(Unpack(packedNormal), Unpack(packedNormal >> 10), Unpack(packedNormal >> 20));
            return unpacked == Vector3.Zero ? unpacked : Vector3.Normalize(unpacked);
        }
    }

    private static uint Pack(float share) => (uint)(int)MathF.Round(Math.Clamp(share, -1, 1) * Steps) & 0x3FF;

    private static float Unpack(uint bits) => ((int)(bits << 22) >> 22) / Steps;
}
