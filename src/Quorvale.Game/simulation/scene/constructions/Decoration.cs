/// <summary>A construction whose only effect is the tip that it adds to every bill.</summary>
public sealed class Decoration : Construction
{
    public int TipGain => GameConstant.ScoreToTipGain(Score);

    protected override void OnLevelChanged()
    {
    }

    protected override void OnUnlocked()
    {
    }
}
