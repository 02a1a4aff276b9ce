using System.Globalization;

/// <summary>What every screen does with its buttons, labels and pictures.</summary>
public static class ViewExtension
{
    /// <summary>Adds a handler that runs after the click sound and vibration.</summary>
    public static void OnTap(this Button button, Action handler) => button.Clicked += () =>
    {
        GameHelper.PlayClickSoundAndVibration();
        handler();
    };

    /// <summary>Makes this the button's only handler, for buttons that are reused for something else.</summary>
    public static void ReplaceTap(this Button button, Action handler)
    {
        button.RemoveAllListeners();
        button.OnTap(handler);
    }

    public static void SetVisible(this Component view, bool visible) => view.Node.SetActive(visible);

    public static void SetNumber(this Label label, int number) =>
        label.Text = number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes hours, minutes and seconds; time that has run out reads as zero.</summary>
    public static void SetCountdown(this Label label, TimeSpan left) =>
        label.Text = (left < TimeSpan.Zero ? TimeSpan.Zero : left).ToString("hh':'mm':'ss");

    /// <summary>Shows a picture at its own size.</summary>
    public static void SetIcon(this Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.SetNativeSize();
    }

    /// <summary>Shows a picture at its own size, as a silhouette while its subject is locked.</summary>
    public static void SetIcon(this Image image, Sprite? sprite, bool unlocked)
    {
        image.SetIcon(sprite);
        image.Color = unlocked ? Color.White : Color.Black;
    }
}
