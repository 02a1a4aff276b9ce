/// <summary>Covers the screen while it moves the game to another restaurant. Showing it starts the move.</summary>
public sealed class LoadingDialog : BaseDialog
{
    private const float QuickSwitchSeconds = 1;

    [Authored] private readonly Image progressFillImage = null!;
    [Authored] private readonly Label progressLabel = null!;

    private string restaurantID = "";

    public LoadingDialog Init(string restaurantID)
    {
        this.restaurantID = restaurantID;
        return this;
    }

    public override void Show() => ShowWithFade();

    public override void Dismiss() => DismissWithDestroy();

    protected override void OnShow() => SwitchRestaurant().Forget();

    /// <summary>A list that was opened while the vehicle took off is still about the restaurant left behind.</summary>
    private static void CloseStaleLists()
    {
        DialogManager.DismissIfShowing<UpgradeDialog>();
        DialogManager.DismissIfShowing<SwitchRestaurantDialog>();
    }

    private async Task SwitchRestaurant()
    {
        var start = Time.Unscaled;
        var hub = GameCenter.Instance;
        hub.RestaurantManager.IsChanging = true;
        var left = hub.RestaurantManager.GetCurrentRestaurantSceneName();
        LeaveRestaurant(hub);
        await LeaveScene(left);
        await LoadScene();
        hub.RestaurantManager.IsChanging = false;
        ShowProgress(1);
        CloseStaleLists();

        // What the new scene was built from goes too, once the first frame of it has been drawn.
        await this.NextFrame();
        Assets.ReleaseUnused();
        hub.Player.Node.SetActive(true);
        if (Time.Unscaled - start < QuickSwitchSeconds)
        {
            await this.NextFrame();
        }

        Dismiss();
    }

    private void LeaveRestaurant(GameCenter hub)
    {
        hub.UIManager.OnRestaurantChanged();
        ScenePresenter.Instance?.HideAll();
        Containers.Instance.Pools.ClearActiveGuestsAndCommodities();
        SaveHelper.Save();
        hub.ChangeRestaurant(restaurantID);
        hub.Player.OnRestaurantChanged();
    }

    /// <summary>
    /// Ends the scene left behind, and lets its memory go before the next is built: the two never take it at once.
    /// The picture of it goes when a frame is drawn without it.
    /// </summary>
    private async Task LeaveScene(string scene)
    {
        await Scenes.Unload(scene);
        await this.NextFrame();
        Assets.ReleaseUnused();
    }

    private async Task LoadScene()
    {
        var load = Scenes.Load(restaurantID, LoadMode.Single);
        while (!load.IsDone)
        {
            ShowProgress(load.Progress);
            await this.NextFrame();
        }
    }

    private void ShowProgress(float progress)
    {
        progressFillImage.FillAmount = progress;
        progressLabel.Text = $"{progress * 100:0}%";
    }
}
