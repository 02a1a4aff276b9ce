/// <summary>Lets the player feel the beats of a work animation.</summary>
public sealed class PlayerAnimatorEventReceiver : Component, IAnimationListener
{
    public void OnAnimationEvent(string name)
    {
        if (name == nameof(Shake))
        {
            Shake();
        }
    }

    private static void Shake() => VibrateHelper.Vibrate();
}
