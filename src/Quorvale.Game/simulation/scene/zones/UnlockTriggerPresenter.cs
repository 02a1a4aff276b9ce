/// <summary>The zone where a locked construction is paid for, with the billboard of its price.</summary>
public sealed class UnlockTriggerPresenter : PlayerTrigger
{
    public const float OccupiedScale = 1.5f;

    [Authored] private readonly UnlockTriggerBillboardPresenter unlockTriggerBillboardPresenter = null!;
    [Authored] private readonly Node? buildBox;

    public void InitBillboardView(ConstructionSO constructionSo, int price) =>
        unlockTriggerBillboardPresenter.Init(constructionSo).RefreshView(price);

    public void RefreshBillboardView(int price) => unlockTriggerBillboardPresenter.RefreshView(price);

    protected override void OnPlayerEnter()
    {
        base.OnPlayerEnter();
        Resize(OccupiedScale);
    }

    protected override void OnPlayerExit()
    {
        base.OnPlayerExit();
        Resize(1);
    }

    /// <summary>The pad grows under the owner, and its name is placed afresh around what it now draws.</summary>
    private void Resize(float scale)
    {
        buildBox?.LocalScale = new Vector3(scale);
        Node.GetInChildren<WorldLabel>()?.Changed();
    }
}
