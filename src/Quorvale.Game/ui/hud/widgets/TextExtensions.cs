namespace VLMA.Utility.UI;

/// <summary>Shortens a label's text to what its box can show.</summary>
public static class TextExtensions
{
    private const char NoBreakSpace = '\u00A0';

    /// <summary>How many visible characters make way for the ellipsis.</summary>
    private const int EllipsisRoom = 2;

    public static void SetTextWithEllipsis(this Label? label, string value)
    {
        label?.Text = value;
        label.DoEllipsisIfNeed();
    }

    /// <summary>Keeps lines from being broken at words.</summary>
    public static void DoReplaceSpaceIfNeed(this Label? label) => label?.Text = label.Text.Replace(' ', NoBreakSpace);

    public static void DoEllipsisIfNeed(this Label? label)
    {
        if (label is not { Text: { Length: > 0 } original } || label.Node.Get<UiRect>() is null)
        {
            return;
        }

        try
        {
            label.DoReplaceSpaceIfNeed();
            var visible = label.VisibleCharacterCount;
            if (visible < label.Text.Length)
            {
                label.Text = $"{label.Text[..(visible - EllipsisRoom)]}…";
            }
        }
        catch (Exception e)
        {
            label.Text = original;
            ExceptionHelper.Handle(e);
        }
    }
}
