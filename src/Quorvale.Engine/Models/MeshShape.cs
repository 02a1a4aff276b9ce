namespace Quorvale.Engine;

/// <summary>One shape of a mesh, placed in its node's space, with what it inherited filled in.</summary>
public readonly record struct MeshShape(ModelPart Part, Matrix4x4 Transform, Color Color, Finish Finish, bool CastsShadow);
