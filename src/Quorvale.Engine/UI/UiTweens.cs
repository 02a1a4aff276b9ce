/*
 * Animates a group's alpha or an image's fill amount by giving TweenValue a getter and a setter;
 * both properties clamp to 0 to 1.
 */
namespace Quorvale.Engine;

/// <summary>Tweens of the toolkit's values.</summary>
public static class UiTweens
{
    public static Tween TweenAlpha(this OpacityGroup group, float to, float seconds) =>
        group.TweenValue(() => group.Alpha, alpha => group.Alpha = alpha, to, seconds);

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        image.TweenValue(() => image.FillAmount, fill => image.FillAmount = fill, to, seconds);
}
