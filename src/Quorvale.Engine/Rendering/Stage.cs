namespace Quorvale.Engine;

/// <summary>What there is to draw. Of several cameras or lights, the one enabled last holds.</summary>
public sealed class Stage
{
    public Camera? Camera => Cameras.Count > 0 ? Cameras[^1] : null;

    public Daylight Daylight => Lights.Count > 0 ? Lights[^1].Daylight : Daylight.Default;

    public ActiveList<MeshRenderer> Renderers { get; } = new();

    internal List<Camera> Cameras { get; } = [];

    internal List<Lighting> Lights { get; } = [];
}
