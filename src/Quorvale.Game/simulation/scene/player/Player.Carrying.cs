// The stack of goods in the player's arms.
public sealed partial class Player
{
    /// <summary>The marker above a stack that can take no more.</summary>
    [Authored] private readonly Node carryMaxCountHint = null!;

    /// <summary>How high the top of his head shows, the tallest hat or hair of any restaurant's look included.</summary>
    private const float HeadTop = 2.6f;

    /// <summary>How far the word MAX may stray from its place before it is moved there, in its panel's units.</summary>
    private const float FullMarkerStill = 0.5f;

    private readonly CarriedGoods carryingCommodities = new();
    private int carryCapacity = 3;
    private UiRect? fullMarkerWord;
    private Vector2 fullMarkerWordRest;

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
            RaiseFullMarkerClearOfHead();
        }
    }

    /// <summary>
    /// Lifts the word MAX, straight up the screen, until it stands clear above his head. He holds his stack before his
    /// chest, so turned toward the camera a short stack shows lower than his head, and MAX over it would lie over his
    /// hair or hat. Anywhere else the word stands on the marker, over the stack, and it rises and turns with him: it
    /// never makes way for anything.
    /// </summary>
    private void RaiseFullMarkerClearOfHead()
    {
        if (fullMarkerWord is null && carryMaxCountHint.GetInChildren<Label>()?.Node.Get<UiRect>() is { } word)
        {
            (fullMarkerWord, fullMarkerWordRest) = (word, word.AnchoredPosition);
        }

        if (CameraHelper.MainCamera is not { } camera || fullMarkerWord is null)
        {
            return;
        }

        var up = camera.Up;
        var scale = carryMaxCountHint.LocalScale.Y;
        var headTop = Node.Position + (Vector3.UnitY * HeadTop);
        var wordBottom = carryMaxCountHint.Position
            + (up * (fullMarkerWordRest.Y - (fullMarkerWord.Height * fullMarkerWord.Pivot.Y)) * scale);
        var lift = Math.Max(0, Vector3.Dot(headTop - wordBottom, up)) / scale;
        var place = fullMarkerWordRest + new Vector2(0, lift);
        if (Vector2.Distance(fullMarkerWord.AnchoredPosition, place) > FullMarkerStill)
        {
            fullMarkerWord.AnchoredPosition = place;
            carryMaxCountHint.Require<WorldLabel>().Changed();
        }
    }

    private void SetGoodsHidden(bool hidden)
    {
        carryingCommodities.IsHidden = hidden;
        RefreshFullMarker();
    }

    private void RefreshFullMarker() => carryMaxCountHint.SetActive(!CanCarry && !carryingCommodities.IsHidden);
}
