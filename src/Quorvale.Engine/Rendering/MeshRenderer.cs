namespace Quorvale.Engine;

/// <summary>Shows a mesh at its node. A node gets one from its <c>model</c>.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; internal set; }

    public Material[] Materials { get; set; } = [Material.Plain];

    protected override void OnEnable() => Launch.State<Stage>().Renderers.Add(this);

    protected override void OnDisable() => Launch.State<Stage>().Renderers.Remove(this);
}
