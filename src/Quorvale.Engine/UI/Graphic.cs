namespace Quorvale.Engine;

/// <summary>Something drawn in its node's rectangle; without one, it fills the nearest rectangle above.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here. The parts of a control always stop it.</summary>
    public bool BlocksPointer { get; set; }
}
