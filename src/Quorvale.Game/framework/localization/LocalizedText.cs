namespace VLMA.Global.Localization;

/// <summary>Gives the label on its node the language's font and, when it has a key, that key's text.</summary>
[Shorthand(nameof(Key))]
public sealed class LocalizedText : Component
{
    public string Key { get; set; } = "";

    protected override void OnCreate()
    {
        if (Node.Get<Label>() is not { } label)
        {
            return;
        }

        if (Key.Length > 0)
        {
            label.Text = I18N.Text(Key);
        }

        label.AdjustLocalizableFont();
    }
}
