/// <summary>A source whose goods grow on their slots, one at a time.</summary>
public sealed class TreeResourceArea : ResourceSource
{
    /// <summary>Seconds for one item to grow.</summary>
    [Authored] private readonly float genInterval;

    private float startGenTime;
    private bool isGenerating;

    protected override void Update()
    {
        if (TakeUnit.IsFull)
        {
            return;
        }

        if (!isGenerating)
        {
            isGenerating = true;
            startGenTime = Time.Now;
        }

        if (Time.Now - startGenTime >= genInterval && !Restaurant.IsChanging)
        {
            GrowInPlace();
            isGenerating = false;
        }
    }
}
