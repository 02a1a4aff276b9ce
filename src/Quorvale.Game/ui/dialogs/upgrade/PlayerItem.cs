/// <summary>The avatar's row in the upgrade dialog.</summary>
public sealed class PlayerItem : Component
{
    /// <summary>This row stays open after an upgrade, so the second half of a double tap must not buy again.</summary>
    private const float DoubleTapSeconds = 0.3f;

    [Authored] public readonly Button upgradeButton = null!;
    [Authored] public readonly Button upgradeByAdButton = null!;

    [Authored] private readonly Image icon = null!;
    [Authored] private readonly Label curLevel = null!;
    [Authored] private readonly Label id = null!;
    [Authored] private readonly Label upgradePrice = null!;
    [Authored] private readonly Node maxLevelHint = null!;

    /// <summary>
    /// Unscaled time before which neither button acts. It starts at 0, so the first tap is not held
    /// back.
    /// </summary>
    private float nextUpgradeTime;

    // The row is filled in before it is first shown, and so before its creation hook has run.
    private OfferButtons? offerButtons;

    private static Player Player => GameCenter.Instance.Player;

    /// <summary>
    /// Worked out anew at each read, so the price paid in UpgradeByCoins is that of the level the
    /// player has at the tap.
    /// </summary>
    private static UpgradeOffer Offer =>
        UpgradeOffer.At(Player.Level, Player.PlayerSo.MaxLevel, Player.PlayerSo.GetUpgradePrice);

    /// <summary>
    /// Built at first use and then kept, because it remembers which button was last shown and how
    /// long it has been in sight.
    /// </summary>
    private OfferButtons Buttons => offerButtons ??= new OfferButtons(upgradeButton, upgradeByAdButton);

    private bool HasJustUpgraded => Time.Unscaled < nextUpgradeTime;

    public void RefreshView()
    {
        var restaurantID = GameCenter.Instance.RestaurantManager.CurrentRestaurantID;
        if (SpriteManager.Instance.GetNpcIcon($"player_{restaurantID}") is { } portrait)
        {
            icon.SetIcon(portrait);
        }

        id.Text = I18N.Text(Player.PlayerSo.nameKey);
        curLevel.Text = $"{I18N.Text(Player.PlayerSo.upgradeDescriptionKey)}{Player.Level}";

        var offer = Offer;
        // A free upgrade also goes through the coin button: at price 0 CostsCoins is false but
        // IsFree is true, and the label reads as free instead of showing a number.
        Buttons.Show(offer.CostsCoins || offer.IsFree, offer.CostsAd);
        upgradePrice.SetVisible(offer.CostsCoins || offer.IsFree);
        upgradePrice.Text = offer.IsFree ? I18N.Text(TextKeys.Free) : $"{offer.Price}";
        maxLevelHint.SetActive(offer.IsMaxLevel);
    }

    protected override void OnCreate()
    {
        upgradeButton.OnTap(UpgradeByCoins);
        upgradeByAdButton.OnTap(UpgradeByAd);
    }

    /// <summary>
    /// Without this tick, buttons that were disabled when coin and ad changed places would never
    /// take a tap again.
    /// </summary>
    protected override void Update() => Buttons.Tick();

    private void UpgradeByCoins()
    {
        // The double-tap check comes first, so that a second tap is turned away before
        // PayForUpgrade is called.
        if (!HasJustUpgraded && GameCenter.Instance.PackageManager.PayForUpgrade(Offer.Price))
        {
            Upgrade();
            Containers.Instance.FingerPresenter.RemoveFingerGuide(FingerPresenter.GuideType.ClickUpgradePlayer);
        }
    }

    private void UpgradeByAd()
    {
        if (!HasJustUpgraded)
        {
            // Upgrade is handed over as the callback and does not look at the double-tap time
            // again.
            RewardedAd.Request(ADHelper.ManualADPlacementType.PlayerUpgrade, Upgrade);
        }
    }

    private void Upgrade()
    {
        // An upgrade at 10.0 seconds blocks both buttons until 10.3.
        nextUpgradeTime = Time.Unscaled + DoubleTapSeconds;
        Player.Upgrade();
        RefreshView();
    }
}
