namespace Quorvale.Engine;

/// <summary>
/// A window onto taller content, moved by dragging or by the wheel. It clips what lies below its node.
/// </summary>
public sealed class ScrollView : Component
{
    private const float WheelStep = 130;
    private const float Friction = 3.5f;
    private const float SpringBack = 14;
    private const float OverdragResistance = 0.35f;
    private const float SpeedSmoothing = 20;
    private const float RestingSpeed = 10;
    private const float CoastingSpeed = 250;

    /// <summary>Hangs from the view's top edge: anchored there, with its pivot at its own top.</summary>
    [Authored] private readonly UiRect content = null!;

    private float speed;
    private float lastOffset;
    private float grabbedAt;
    private bool isDragged;

    /// <summary>1 at the top of the content, 0 at its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => Range > 0 ? 1 - (Offset / Range) : 1;
        set
        {
            // Rows are usually added just before this is set.
            content.Node.Get<StackLayout>()?.Refresh();
            content.Node.Get<SizeFitter>()?.Refresh();
            JumpTo((1 - value) * Range);
        }
    }

    /// <summary>
    /// Whether it moves so fast that a press means "stop", not the button that happens to be passing.
    /// </summary>
    internal bool IsCoasting => Math.Abs(speed) > CoastingSpeed;

    private float Range => Math.Max(0, content.Height - UiRect.AreaOf(Node).Height);

    private float Offset
    {
        get => content.AnchoredPosition.Y;
        set => content.AnchoredPosition = content.AnchoredPosition with { Y = value };
    }

    internal void Grab() => (isDragged, speed, grabbedAt, lastOffset) = (true, 0, Offset, Offset);

    /// <summary>Follows a pointer that is this far above where it grabbed the content.</summary>
    internal void Drag(float distance)
    {
        var wanted = grabbedAt + distance;
        Offset = float.Lerp(Math.Clamp(wanted, 0, Range), wanted, OverdragResistance);
    }

    internal void LetGo() => isDragged = false;

    internal void Wheel(float notchesUp) => JumpTo(Offset - (notchesUp * WheelStep));

    protected override void LateUpdate()
    {
        var seconds = Time.UnscaledDelta;
        if (!isDragged)
        {
            Coast(seconds);
        }
        else if (seconds > 0)
        {
            speed = float.Lerp(speed, (Offset - lastOffset) / seconds, Share(SpeedSmoothing, seconds));
            lastOffset = Offset;
        }
    }

    protected override void OnDisable() => (isDragged, speed) = (false, 0);

    private static float Share(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    private void JumpTo(float offset) => (speed, Offset) = (0, Math.Clamp(offset, 0, Range));

    private void Coast(float seconds)
    {
        var offset = Offset + (speed * seconds);
        var inside = Math.Clamp(offset, 0, Range);
        var overshoot = (offset - inside) * (1 - Share(SpringBack, seconds));
        speed *= 1 - Share(offset == inside ? Friction : 2 * SpringBack, seconds);
        speed = Math.Abs(speed) < RestingSpeed ? 0 : speed;
        Offset = Math.Abs(overshoot) < 0.5f ? inside : inside + overshoot;
    }
}
