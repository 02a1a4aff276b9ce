/// <summary>A worker's row in the upgrade dialog, with a block for each of the two upgrade tracks.</summary>
public sealed class SingleWorkerItem : Component
{
    /// <summary>
    /// WorkerPanel binds the taps of these four buttons; the row only shows what each track offers.
    /// </summary>
    [Authored] public readonly Button attr1UpgradeBtn = null!;
    [Authored] public readonly Button attr1UpgradeByAdBtn = null!;
    [Authored] public readonly Button attr2UpgradeBtn = null!;
    [Authored] public readonly Button attr2UpgradeByAdBtn = null!;

    [Authored] private readonly Image icon = null!;
    [Authored] private readonly Label id = null!;
    [Authored] private readonly Node attr1 = null!;
    [Authored] private readonly Node attr2 = null!;
    [Authored] private readonly Label attr1Des = null!;
    [Authored] private readonly Label attr1Price = null!;
    [Authored] private readonly Label attr2Des = null!;
    [Authored] private readonly Label attr2Price = null!;
    [Authored] private readonly Node unlockObj = null!;
    [Authored] private readonly Node lockObj = null!;
    [Authored] private readonly Node att1MaxLevelObj = null!;
    [Authored] private readonly Node att2MaxLevelObj = null!;
    [Authored] private readonly Node commodityIconsParent = null!;
    /// <summary>
    /// The number of slots is fixed by this array, however many goods a worker has.
    /// </summary>
    [Authored] private readonly Image[] commodityIcons = [];

    // A row is filled in before it is first shown, and so before its creation hook has run.
    private OfferButtons? track1Buttons;
    private OfferButtons? track2Buttons;

    /// <summary>
    /// Each track keeps its own OfferButtons, so a change of button on one does not hold back the
    /// taps on the other.
    /// </summary>
    private OfferButtons Track1Buttons => track1Buttons ??= new OfferButtons(attr1UpgradeBtn, attr1UpgradeByAdBtn);

    private OfferButtons Track2Buttons => track2Buttons ??= new OfferButtons(attr2UpgradeBtn, attr2UpgradeByAdBtn);

    public void RefreshView(NPC? npc)
    {
        // Without a worker or its data the row is left untouched.
        if (npc?.NPCSO is not { } data)
        {
            return;
        }

        var unlocked = npc.IsUnlocked;
        // The role is the part of the ID before the first underscore: "cook_2" gives "cook", and
        // an ID without one is used whole. Joined with the restaurant's ID it forms the icon's
        // key, so the portrait depends on both.
        var role = data.id.Split('_')[0];
        var restaurantID = GameCenter.Instance.RestaurantManager.CurrentRestaurantID;
        icon.SetIcon(SpriteManager.Instance.GetNpcIcon($"{role}_{restaurantID}"), unlocked);
        id.Text = unlocked ? I18N.Text(data.name_key) : UpgradeOffer.LockedName;
        commodityIconsParent.SetActive(unlocked);
        unlockObj.SetActive(unlocked);
        lockObj.SetActive(!unlocked);
        // A locked worker's goods and tracks are not filled in; RefreshView has to run again once
        // he is unlocked.
        if (!unlocked)
        {
            return;
        }

        ShowGoods(data.commodityIconIds);
        // The Track is made afresh at each refresh and holds nothing of its own. What must last
        // between refreshes lives in the OfferButtons passed to it, which belong to the row.
        new Track(attr1, attr1Des, attr1Price, Track1Buttons, att1MaxLevelObj)
            .Show(data.upgrade_description_key_1, npc.Level1, data.Level1MaxLevel, data.GetLevel1UpgradePrice);
        new Track(attr2, attr2Des, attr2Price, Track2Buttons, att2MaxLevelObj)
            .Show(data.upgrade_description_key_2, npc.Level2, data.Level2MaxLevel, data.GetLevel2UpgradePrice);
    }

    protected override void Update()
    {
        // Both are ticked each frame, as either may be waiting to give its buttons back to the
        // player.
        Track1Buttons.Tick();
        Track2Buttons.Tick();
    }

    private void ShowGoods(IReadOnlyList<string> goodsIDs)
    {
        var icons = SpriteManager.Instance;
        for (var i = 0; i < commodityIcons.Length; i++)
        {
            // With three slots and two goods, slots 0 and 1 are shown and slot 2 is hidden. Goods
            // beyond the last slot are not shown.
            commodityIcons[i].SetVisible(i < goodsIDs.Count);
            if (i < goodsIDs.Count)
            {
                // Resources are tried first here and food second, the reverse of
                // SingleMachineItem, so a key known to both would give the resource's icon.
                commodityIcons[i].SetIcon(icons.GetResourcesIcon(goodsIDs[i]) ?? icons.GetFoodIcon(goodsIDs[i]));
            }
        }
    }

    private readonly record struct Track(
        Node Block, Label Description, Label Price, OfferButtons Buttons, Node MaxLevelHint)
    {
        public void Show(string descriptionKey, int level, int maxLevel, Func<int, int> priceAt)
        {
            // A track with a top level of 1 or less has nothing to upgrade, so its whole block is
            // hidden and the rest is left unset.
            Block.SetActive(maxLevel > 1);
            if (maxLevel <= 1)
            {
                return;
            }

            // At the top level priceAt is not called and the price is 0; both buttons are then
            // hidden and the hint appears.
            var offer = UpgradeOffer.At(level, maxLevel, priceAt);
            Description.Text = $"{I18N.Text(descriptionKey)}{level}";
            Price.SetNumber(offer.Price);
            Buttons.Show(offer.CostsCoins, offer.CostsAd);
            MaxLevelHint.SetActive(offer.IsMaxLevel);
        }
    }
}
