namespace VLMA.Utility;

// The swap of a label's font for that of the player's language.
public static partial class BaseExtension
{
    /// <summary>Gives a label the language's font. One on the screen also gets that font's form of its style.</summary>
    public static void AdjustLocalizableFont(this Label? label)
    {
        var localization = LocalizationManager.Instance;
        if (label is null || localization.JudgeFontAsset() is not { } font)
        {
            return;
        }

        var isInWorld = label.Node.GetInParents<Canvas>() is { Space: not CanvasSpace.Screen };
        var variant = isInWorld ? null : StyleVariant(label);
        label.Font = font;
        if (variant is not null && localization.GetFontMaterial(variant) is { } style)
        {
            label.Style = style;
        }
    }

    // A style is named after its font, one separator and the variant.
    private static string? StyleVariant(Label label)
    {
        var start = (label.Font?.Name.Length ?? 0) + 1;
        return label.Style?.Name is { } name && name.Length > start ? name[start..] : null;
    }
}
