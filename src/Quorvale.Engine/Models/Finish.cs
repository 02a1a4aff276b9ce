namespace Quorvale.Engine;

/// <summary>How a shape takes the light.</summary>
public enum Finish
{
    Matte,
    Shiny,
    Glow,
    Glass,
    Water,
}
