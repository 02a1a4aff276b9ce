namespace Quorvale.Engine;

/// <summary>A switch. In a group, turning one on turns the last one off, and a click never turns one off.</summary>
public sealed class Toggle : Control
{
    [Authored] private readonly ToggleGroup? group;
    [Authored] private readonly Node? onMark;

    private bool state;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => state;
        set
        {
            if (state == value)
            {
                return;
            }

            state = value;
            ShowState();
            Changed?.Invoke(value);
        }
    }

    internal override void OnClick() => IsOn = group is not null || !IsOn;

    protected override void OnCreate() => ShowState();

    private void ShowState()
    {
        onMark?.SetActive(state);
        if (state)
        {
            group?.Choose(this);
        }
    }
}
