namespace Quorvale.Engine;

/// <summary>Makes a rectangle as long as the stack, or as large as the label, on the same node.</summary>
[Shorthand(nameof(Direction))]
public sealed class SizeFitter : Component
{
    public LayoutDirection Direction { get; set; }

    /// <summary>The length never grows past this; a label then shrinks its text instead.</summary>
    public float MaxLength { get; set; } = float.MaxValue;

    /// <summary>Fits now; otherwise that happens at the end of each frame.</summary>
    public void Refresh()
    {
        var rect = Node.Require<UiRect>();
        var length = Math.Min(PreferredLength(), MaxLength);
        rect.Size = Direction == LayoutDirection.Vertical
            ? rect.Size with { Y = length }
            : rect.Size with { X = length };
    }

    protected override void LateUpdate() => Refresh();

    private float PreferredLength()
    {
        if (Node.Get<StackLayout>() is { } stack)
        {
            stack.Refresh();
            return stack.PreferredLength;
        }

        var label = Node.Require<Label>();
        return Direction == LayoutDirection.Vertical ? label.PreferredHeight : label.PreferredWidth;
    }
}
