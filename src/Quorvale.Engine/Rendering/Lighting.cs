namespace Quorvale.Engine;

/// <summary>Sets a scene's light and background. Changing it repaints all scenery, so do not animate it.</summary>
public sealed class Lighting : Component
{
    public Vector3 SunDirection { get; set; } = Daylight.Default.SunDirection;

    public Color Sun { get; set; } = Daylight.Default.Sun;

    public Color AmbientAbove { get; set; } = Daylight.Default.AmbientAbove;

    public Color AmbientBelow { get; set; } = Daylight.Default.AmbientBelow;

    public Color Background { get; set; } = Daylight.Default.Background;

    internal Daylight Daylight => new(SunDirection, Sun, AmbientAbove, AmbientBelow, Background);

    protected override void OnEnable() => Launch.State<Stage>().Lights.Add(this);

    protected override void OnDisable() => Launch.State<Stage>().Lights.Remove(this);
}
