/// <summary>The zone where a locked construction is paid for, with the billboard of its price.</summary>
public sealed class UnlockTriggerPresenter : PlayerTrigger
{
    private const float OccupiedScale = 1.5f;

    [Authored] private readonly UnlockTriggerBillboardPresenter unlockTriggerBillboardPresenter = null!;
    [Authored] private readonly Node? buildBox;

    public void InitBillboardView(ConstructionSO constructionSo, int price) =>
        unlockTriggerBillboardPresenter.Init(constructionSo).RefreshView(price);

    public void RefreshBillboardView(int price) => unlockTriggerBillboardPresenter.RefreshView(price);

    protected override void OnPlayerEnter()
    {
        base.OnPlayerEnter();
        buildBox?.LocalScale = new Vector3(OccupiedScale);
    }

    protected override void OnPlayerExit()
    {
        base.OnPlayerExit();
        buildBox?.LocalScale = Vector3.One;
    }
}
