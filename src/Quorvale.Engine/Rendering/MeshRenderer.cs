namespace Quorvale.Engine;

/// <summary>Shows a mesh at its node. A node gets one from its <c>model</c>.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; private set; }

    /// <summary>It was loaded with a scene, and not made from a template during play.</summary>
    public bool IsPartOfScene { get; private set; }

    public Material[] Materials { get; set; } = [Material.Plain];

    internal void Assign(Mesh mesh, bool isPartOfScene) => (Mesh, IsPartOfScene) = (mesh, isPartOfScene);

    protected override void OnEnable() => Launch.State<Stage>().Renderers.Add(this);

    protected override void OnDisable() => Launch.State<Stage>().Renderers.Remove(this);
}
