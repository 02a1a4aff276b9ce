namespace VLMA.Ads;

/// <summary>One banner unit, and whether it is on the screen.</summary>
public abstract class BaseBannerLoader(string adUnitId)
{
    public virtual string BannerAdUnitId { get; set; } = adUnitId;

    public bool IsShowing { get; private set; }

    public abstract bool IsReady();

    /// <summary>True when this call made the banner appear.</summary>
    public bool Show()
    {
        if (IsShowing || !IsReady())
        {
            return false;
        }

        ShowBanner();
        IsShowing = true;
        return true;
    }

    public void Hide()
    {
        HideBanner();
        IsShowing = false;
    }

    public void Destroy()
    {
        AntiRegistered();
        IsShowing = false;
    }

    protected abstract void ShowBanner();

    protected abstract void HideBanner();

    protected abstract void AntiRegistered();
}
