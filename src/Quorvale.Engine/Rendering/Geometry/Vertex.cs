using System.Runtime.InteropServices;

namespace Quorvale.Engine;

/// <summary>A corner of a triangle, laid out as the renderer uploads it.</summary>
/// <param name="Color">Red, green, blue and alpha, one byte each, red lowest.</param>
/// <param name="Gloss">Shine, glow and wetness, one byte each, shine lowest.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint Color, uint Gloss);
