namespace Quorvale.Engine;

/// <summary>One particle, ready to be drawn.</summary>
public readonly record struct Particle(Mesh Mesh, Matrix4x4 World);
