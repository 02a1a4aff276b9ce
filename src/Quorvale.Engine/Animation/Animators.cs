namespace Quorvale.Engine;

/// <summary>The active animators of a launch.</summary>
public sealed class Animators
{
    internal ActiveList<Animator> Active { get; } = new();

    /// <summary>Poses every animated node. Whoever draws a frame calls this first.</summary>
    public void PoseAll()
    {
        foreach (var animator in Active)
        {
            animator.PoseForDrawing();
        }
    }

    internal void Advance(float seconds)
    {
        foreach (var animator in Active)
        {
            animator.Advance(seconds);
        }
    }
}
