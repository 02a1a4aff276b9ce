namespace Quorvale.Engine;

/// <summary>The light of a scene. Ambient light and sun add up to about white on a floor.</summary>
/// <param name="SunDirection">The way the light travels; it must point downwards.</param>
public readonly record struct Daylight(
    Vector3 SunDirection, Color Sun, Color AmbientAbove, Color AmbientBelow, Color Background)
{
    /// <summary>A warm sun from the upper left of the screen, and lavender shade.</summary>
    public static Daylight Default => new(
        SunDirection: new Vector3(0.56f, -1, 0.46f),
        Sun: new Color(0.32f, 0.29f, 0.15f, 1),
        AmbientAbove: new Color(0.70f, 0.71f, 0.84f, 1),
        AmbientBelow: new Color(0.56f, 0.53f, 0.64f, 1),
        Background: new Color(0.28f, 0.75f, 0.89f, 1));
}
