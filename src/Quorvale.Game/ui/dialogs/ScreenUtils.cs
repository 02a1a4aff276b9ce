/// <summary>Measures the bands outside the safe area, in canvas units, or in pixels without a canvas.</summary>
public static class ScreenUtils
{
    /// <summary>Top bars keep this much room above their contents, which a notch may use.</summary>
    private const float TopBarMargin = 40;

    public static float GetCanvasOutsideTop(Canvas? canvasScaler) =>
        ToCanvasUnits(Screen.Height - (Screen.SafeArea.Y + Screen.SafeArea.Height), canvasScaler);

    public static float GetCanvasOutsideBottom(Canvas? canvasScaler) => ToCanvasUnits(Screen.SafeArea.Y, canvasScaler);

    /// <summary>Moves the upper edge of a panel so that its contents begin below the unsafe band.</summary>
    public static void KeepBelowNotch(UiRect panel, Canvas canvasScaler) =>
        panel.OffsetMax = new Vector2(0, TopBarMargin - GetCanvasOutsideTop(canvasScaler));

    private static float ToCanvasUnits(float pixels, Canvas? canvasScaler) =>
        canvasScaler is null ? pixels : pixels * canvasScaler.ReferenceSize.Y / Screen.Height;
}
