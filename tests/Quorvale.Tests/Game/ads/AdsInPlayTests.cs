using Quorvale.Dev;

namespace Quorvale.Tests;

public sealed class AdsInPlayTests : IDisposable
{
    private readonly TestGame game = new(TestGame.Options);

    public AdsInPlayTests() => game.UntilPlayable();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("MainUI/Shop")]
    [InlineData("MainUI/Upgrade")]
    [InlineData("MainUI/Settings")]
    public void The_banner_comes_once_enough_is_built_and_covers_no_button(string? opener)
    {
        game.Wait(seconds: 3);
        Assert.Null(game.Ads.Banners.OnScreen);

        game.BuildEverything();
        if (opener is not null)
        {
            game.Tap(opener);
        }

        var bannerTop = game.Ads.Banners.OnScreen!.Height;

        // Buttons that are still hidden count too: they will appear where they lie.
        var controls = game.Engine.State<CanvasStack>().BackToFront
            .SelectMany(canvas => canvas.Node.AllInChildren<Control>())
            .Where(control => control.Node.Parent?.GetInParents<ScrollView>() is null)
            .Select(control => control.Node.Require<UiRect>())
            .Where(rect => rect.Height < Screen.Height);
        Assert.All(controls, rect => Assert.True(rect.ScreenCenter.Y - (rect.Height / 2) >= bannerTop, rect.Node.Name));
    }

    [Fact]
    public void In_the_first_restaurant_the_banner_waits_for_the_fourth_construction()
    {
        var constructions = game.Restaurants.ConstructionManager;
        while (constructions.GetUnlockedConstructionCount() < 3)
        {
            BuildOneMore();
        }

        game.Wait(seconds: 3);
        Assert.Null(game.Ads.Banners.OnScreen);

        BuildOneMore();
        game.Wait(seconds: 1.5f);

        Assert.Equal(4, constructions.GetUnlockedConstructionCount());
        Assert.NotNull(game.Ads.Banners.OnScreen);

        // One whose predecessors stand, so that each call adds exactly one.
        void BuildOneMore() => constructions.UnlockConstruction(constructions.ConstructionDict.Values
            .First(next => !next.IsUnlocked && constructions.NeedShowUnlockTrigger(next.ID)).ID);
    }

    [Fact]
    public void An_interstitial_comes_by_itself_saves_the_game_first_and_gives_it_back_afterwards()
    {
        game.BuildEverything();
        game.Until(() => Time.Unscaled > 110, seconds: 125);

        // Saved now, the game would not save again for a minute of play unless the ad saves it.
        SaveHelper.Save();
        game.Wallet.AddCoin(777, needSlowAction: false);
        game.Until(() => game.Ads.OnScreen is not null, seconds: 15);
        game.Step();
        Assert.InRange(Time.Unscaled, 120, 122);
        Assert.False(AppStatusPresenter.Instance.IsForegroundState);
        Assert.Contains($"\"coin\":{game.Wallet.Coin},", Preferences.GetString(PackageManager.SAVE_KEY));
        game.WatchAd();

        Assert.True(AppStatusPresenter.Instance.IsForegroundState && SettingManager.IsMusicOpen);
        Assert.Equal(1, ADHelper.TotalWatchedADCount);
    }

    /// <summary>
    /// Building every 65 s, at every moment of the countdown, neither brings the timed ad sooner nor puts it off: the
    /// first comes when due, and each next one interval after the last one closed, 120 s five times, then 90, 60 and
    /// 40 s five times each, then 120 s again.
    /// </summary>
    [Fact]
    public void The_timed_ad_keeps_its_intervals_while_the_player_builds()
    {
        game.FrameSeconds = 0.1f;
        var constructions = game.Restaurants.ConstructionManager;
        var shown = new List<float>();
        var closed = new List<float>();
        game.Ads.Interstitials.Displayed += _ => shown.Add(Time.Unscaled);
        game.Ads.Interstitials.Hidden += _ => closed.Add(Time.Unscaled);
        var nextBuild = 0f;
        var enoughBuiltAt = float.NaN;
        while (shown.Count < 22)
        {
            game.Until(() => game.Ads.OnScreen is not null || Time.Unscaled >= nextBuild, seconds: 130);
            if (game.Ads.OnScreen is not null)
            {
                game.WatchAd();
            }
            else
            {
                nextBuild = Time.Unscaled + 65;
                if (constructions.ConstructionDict.Values
                    .FirstOrDefault(next => !next.IsUnlocked && constructions.NeedShowUnlockTrigger(next.ID)) is { } next)
                {
                    constructions.UnlockConstruction(next.ID);
                    if (constructions.GetUnlockedConstructionCount() == ABManager.PassiveADEnableConstructionCount())
                    {
                        enoughBuiltAt = Time.Unscaled;
                    }
                }
            }
        }

        // The first is due two minutes after the start, and comes once the restaurant has taken shape.
        Assert.InRange(shown[0], Math.Max(enoughBuiltAt, 120), Math.Max(enoughBuiltAt, 120) + 1.5f);
        var waits = shown.Skip(1).Zip(closed, (display, close) => display - close).ToList();
        int[] ladder = [.. Five(120), .. Five(90), .. Five(60), .. Five(40), 120];
        Assert.All(waits.Zip(ladder), pair => Assert.InRange(pair.First, pair.Second, pair.Second + 1.5f));

        static IEnumerable<int> Five(int seconds) => Enumerable.Repeat(seconds, 5);
    }
}
