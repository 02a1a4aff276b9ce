namespace Quorvale.Engine;

/// <summary>
/// Shows a sprite, tinted by its colour. A sprite with a border stretches to the rectangle; any other keeps its shape.
/// </summary>
[Shorthand(nameof(Sprite))]
public class Image : Graphic
{
    public Image() => BlocksPointer = true;

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            IsPlainColor = false;
        }
    }

    /// <summary>
    /// An image that was never given a sprite is a rectangle of colour; one that lost it shows nothing.
    /// </summary>
    public bool IsPlainColor { get; private set; } = true;

    public FillMode Fill { get; set; }

    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Scales a sprite's border, and so the radius of its corners.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>Resizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null && Node.Get<UiRect>() is { } rect)
        {
            rect.AnchorMax = rect.AnchorMin;
            rect.Size = Sprite.Size;
        }
    }
}
