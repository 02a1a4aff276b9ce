/*
 * Steps every registered tween once per Run; tweens register themselves when constructed and leave
 * when killed or handed to a sequence.
 */
namespace Quorvale.Engine;

/// <summary>Steps the living tweens.</summary>
internal sealed class TweenRunner
{
    public ActiveList<Tween> Tweens { get; } = new();

    public void Run()
    {
        var clock = GameEngine.Current.Clock;
        foreach (var tween in Tweens)
        {
            try
            {
                tween.Tick(clock);
            }
            catch (Exception exception)
            {
                // Killing the tween that threw keeps it from throwing again next frame, and the
                // rest still get their step.
                tween.Kill();
                Log.Exception(exception);
            }
        }
    }
}
