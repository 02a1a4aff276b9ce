/// <summary>Puts the tutorial's finger on buttons, at most one for each kind of guide.</summary>
public sealed class FingerPresenter : Component
{
    private const float FollowSeconds = 0.02f;

    private static readonly Vector3 OutOfSight = new(9999);

    private readonly Queue<Node> pool = [];
    private readonly Dictionary<GuideType, Node> curGuideDict = [];
    private FrameTimer? timer;

    /// <summary>The buttons a finger can be on.</summary>
    public enum GuideType
    {
        ClickUpgradeBtn,
        ClickUpgradePlayer,
    }

    /// <summary>Whether a finger of this kind is shown.</summary>
    public bool IsExitFinger(GuideType guideType) => curGuideDict.ContainsKey(guideType);

    public void AddFingerGuide(GuideType guideType, Node parent, Vector3 targetPos)
    {
        if (IsExitFinger(guideType))
        {
            return;
        }

        var finger = pool.Count > 0 ? pool.Dequeue() : SOCenter.Instance.PrefabSoCenter.FingerGuide.Instantiate(Node);
        curGuideDict[guideType] = finger;
        finger.SetParent(parent, keepWorld: false);
        finger.SetActive(true);
        finger.LocalScale = FingerAniPresenter.RestingScale;
        finger.LocalRotation = Quaternion.Identity;
        finger.Position = targetPos;
        timer ??= this.Every(FollowSeconds, FollowButtons, first: 0, timeBase: TimeBase.Unscaled);
    }

    public void RemoveFingerGuide(GuideType guideType)
    {
        if (curGuideDict.Remove(guideType, out var finger))
        {
            finger.Position = OutOfSight;
            finger.SetActive(false);
            finger.SetParent(Node, keepWorld: true);
            pool.Enqueue(finger);
        }
    }

    /// <summary>The player's upgrade button is in a list, and the finger scrolls along with it.</summary>
    private void FollowButtons()
    {
        if (curGuideDict.Count == 0)
        {
            timer?.Dispose();
            timer = null;
        }
        else if (curGuideDict.TryGetValue(GuideType.ClickUpgradePlayer, out var finger))
        {
            finger.Position = DialogManager.GetDialog<UpgradeDialog>().playerUpgradeBtnTrans.Position;
        }
    }
}
