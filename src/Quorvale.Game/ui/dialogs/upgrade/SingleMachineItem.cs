/// <summary>A construction's row in the upgrade dialog.</summary>
public sealed class SingleMachineItem : Component
{
    /// <summary>
    /// MachinePanel attaches the taps to both buttons; the row itself only displays the
    /// construction.
    /// </summary>
    [Authored] public readonly Button upgradeButton = null!;
    [Authored] public readonly Button upgradeByAdButton = null!;

    [Authored] private readonly Image icon = null!;
    [Authored] private readonly Label id = null!;
    [Authored] private readonly Label curLevel = null!;
    [Authored] private readonly Label upgradePrice = null!;
    [Authored] private readonly Node unlockState = null!;
    [Authored] private readonly Node lockState = null!;
    [Authored] private readonly Node maxLevelHintObj = null!;
    [Authored] private readonly Image commodityIcon = null!;

    // A row is filled in before it is first shown, and so before its creation hook has run.
    private OfferButtons? offerButtons;

    /// <summary>
    /// One instance serves the row for good, since it notices a change of button by comparing with
    /// the one it showed before.
    /// </summary>
    private OfferButtons Buttons => offerButtons ??= new OfferButtons(upgradeButton, upgradeByAdButton);

    public void RefreshView(Construction? construction)
    {
        // Without a construction or its data the row stays exactly as it was.
        if (construction?.ConstructionSO is not { } data)
        {
            return;
        }

        var unlocked = construction.IsUnlocked;
        var icons = SpriteManager.Instance;
        icon.SetIcon(icons.GetConstructionIcon(data.iconKey), unlocked);
        id.Text = unlocked ? I18N.Text(data.nameKey) : UpgradeOffer.LockedName;
        // The key is looked up among the food icons first, and among the resources only if that
        // gives null.
        commodityIcon.Sprite =
            icons.GetFoodIcon(data.commodityIconKey) ?? icons.GetResourcesIcon(data.commodityIconKey);
        unlockState.SetActive(unlocked);
        lockState.SetActive(!unlocked);
        // A locked row hides its unlocked state and skips the offer, so neither level nor price is
        // read for it.
        if (unlocked)
        {
            ShowOffer(construction.Level, data);
        }
    }

    protected override void Update() => Buttons.Tick();

    private void ShowOffer(int level, ConstructionSO data)
    {
        // With a top level of 3, level 2 asks GetUpgradePrice(2), while level 3 gives a price of 0
        // without asking.
        var offer = UpgradeOffer.At(level, data.MaxLevel, data.GetUpgradePrice);
        curLevel.Text = $"{I18N.Text(data.upgrade_description_key)}{level}";
        Buttons.Show(offer.CostsCoins, offer.CostsAd);
        upgradePrice.SetVisible(!offer.IsMaxLevel);
        upgradePrice.SetNumber(offer.Price);
        maxLevelHintObj.SetActive(offer.IsMaxLevel);
    }
}
