// The stack of goods in the player's arms.
public sealed partial class Player
{
    /// <summary>The marker above a stack that can take no more.</summary>
    [Authored] private readonly Node carryMaxCountHint = null!;

    private readonly CarriedGoods carryingCommodities = new();
    private int carryCapacity = 3;

    public int TotalCarryCount => carryingCommodities.Count;

    public bool IsCarrying => TotalCarryCount > 0;

    public bool CanCarry => TotalCarryCount < carryCapacity;

    public int GetCarryCount(string id) => carryingCommodities.CountOf(id);

    /// <summary>An item for which there is no room stays with the caller.</summary>
    public void PickUp(Commodity item)
    {
        if (CanCarry)
        {
            Count(Actions.pickedUpTimesDict, item.ID);
            carryingCommodities.Push(item);
            OnStackChanged(SEPlayer.SoundEffectType.CollectGoods);
        }
    }

    /// <summary>Hands over the topmost item of an id; null when none is carried.</summary>
    public Commodity? PutDown(string id)
    {
        if (carryingCommodities.Pop(id) is not { } item)
        {
            return null;
        }

        Count(Actions.putDownTimesDict, id);
        if (GameCenter.Instance.TutorialManager is { CurrentTutorialSO.EndConditionParam: "placed_octopus" } tutorial)
        {
            tutorial.NeedImmediatelyJudgeCurrentTutorialStatus();
        }

        OnStackChanged(SEPlayer.SoundEffectType.ThrowItem);
        return item;
    }

    /// <summary>Throws away the top item; null when nothing is carried.</summary>
    public Commodity? PutDownTop()
    {
        if (carryingCommodities.Pop() is not { } item)
        {
            return null;
        }

        Actions.throwTimes++;
        OnStackChanged(SEPlayer.SoundEffectType.ThrowItem);
        return item;
    }

    private void OnStackChanged(SEPlayer.SoundEffectType sound)
    {
        RefreshFullMarker();
        SEPlayer.Instance.PlayOneShot(sound);
        VibrateHelper.WeakVibrate();
    }

    private void StackGoods()
    {
        carryingCommodities.StackOn(Model.CarryPoint);
        if (!CanCarry)
        {
            carryMaxCountHint.Position =
                Model.CarryPoint.Position + (Vector3.UnitY * CarriedGoods.FullMarkerRise * TotalCarryCount);
        }
    }

    private void SetGoodsHidden(bool hidden)
    {
        carryingCommodities.IsHidden = hidden;
        RefreshFullMarker();
    }

    private void RefreshFullMarker() => carryMaxCountHint.SetActive(!CanCarry && !carryingCommodities.IsHidden);
}
