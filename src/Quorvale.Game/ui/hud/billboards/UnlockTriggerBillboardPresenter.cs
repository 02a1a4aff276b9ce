/// <summary>The panel on an unlock trigger: what will be built and the coins still missing.</summary>
public sealed class UnlockTriggerBillboardPresenter : Component
{
    [Authored] private readonly Node withIconObj = null!;
    [Authored] private readonly Node withOutIconObj = null!;
    [Authored] private readonly Image icon = null!;
    [Authored] private readonly Label des = null!;
    [Authored] private readonly Label withIconPrice = null!;
    [Authored] private readonly Label withOutIconPrice = null!;

    /// <summary>
    /// Init takes this from the data and RefreshView picks the price label by it, so Init has to
    /// come first.
    /// </summary>
    private ConstructionSO.BuildTriggerType buildTriggerType;

    private bool HasIcon => buildTriggerType == ConstructionSO.BuildTriggerType.WithIcon;

    public UnlockTriggerBillboardPresenter Init(ConstructionSO? data)
    {
        // Without data the panel keeps what it showed, and the caller can still chain on the
        // result.
        if (data is null)
        {
            return this;
        }

        buildTriggerType = data.buildTriggerType;
        withIconObj.SetActive(HasIcon);
        withOutIconObj.SetActive(!HasIcon);
        des.Text = I18N.Text(data.build_description_key);
        // When no portrait is found, the icon keeps the picture it had.
        if (SpriteManager.Instance.GetNpcIcon(data.iconKey) is { } portrait)
        {
            icon.SetIcon(portrait);
        }

        Node.Get<WorldLabel>()?.Named();
        return this;
    }

    public void RefreshView(int price)
    {
        (HasIcon ? withIconPrice : withOutIconPrice).SetNumber(price);
        // A new price only has the panel measured again; unlike Named in Init, it does not have
        // the name set out afresh beside its pad.
        Node.Get<WorldLabel>()?.Changed();
    }
}
