namespace Quorvale.Engine;

/// <summary>A value from 0 to 1 shown by a filling image. One that is not interactable is a progress bar.</summary>
public sealed class Slider : Control
{
    [Authored] private readonly Image fill = null!;

    private float amount;

    public Slider() => (Sinks, Dims) = (false, false);

    public float Value
    {
        get => amount;
        set
        {
            amount = Math.Clamp(value, 0, 1);

            // Content may give the value before the image.
            fill?.FillAmount = amount;
        }
    }

    internal override bool KeepsDrag => true;

    internal override void OnHeld(Vector2 screenPoint)
    {
        var track = UiRect.AreaOf(fill.Node);
        if (track.Width > 0 && Matrix4x4.Invert(fill.Node.WorldMatrix, out var toLocal))
        {
            Value = (Vector2.Transform(screenPoint, toLocal).X - track.X) / track.Width;
        }
    }

    protected override void OnCreate() => fill.FillAmount = amount;
}
