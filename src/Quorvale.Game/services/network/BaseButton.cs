namespace GameBase.Dialog;

/// <summary>A button whose caption, colour and effect are given at run time.</summary>
public sealed class BaseButton : Component
{
    [Authored] private readonly Button button = null!;
    [Authored] private readonly Image buttonImage = null!;
    [Authored] private readonly Label buttonText = null!;

    public void Show(string? caption, Sprite background, Action pressed)
    {
        Node.SetActive(true);
        buttonText.Text = caption ?? "";
        buttonImage.Sprite = background;
        button.RemoveAllListeners();
        button.Clicked += pressed;
    }
}
