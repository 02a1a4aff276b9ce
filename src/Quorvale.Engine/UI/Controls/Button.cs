namespace Quorvale.Engine;

/// <summary>Reports a click when the pointer goes down and comes up on it.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    public void RemoveAllListeners() => Clicked = null;

    internal override void OnClick() => Clicked?.Invoke();
}
