/*
 * Checks how a fetched ad configuration is stored and applied, and how the consent choice is kept.
 * A test prepares the back end's answer or the stored copy, starts the ad services and reads which
 * of the three ad kinds are ready. An answer takes effect only at the following launch, so some
 * tests relaunch and start the services a second time.
 */
namespace Quorvale.Tests;

public class AdConfigurationTests : AdTestBase
{
    private const string Sound = """{"id":"0123456789abcdef","check_id":"70DBD0D220A2E3D3B5BA8BCA3A6AA357"}""";
    /// <summary>
    /// Differs from the sound unit only in the letter case of check_id, which is enough for it to
    /// be refused.
    /// </summary>
    private const string InLowerCase = """{"id":"0123456789abcdef","check_id":"70dbd0d220a2e3d3b5ba8bca3a6aa357"}""";
    private const string Rewarded = """{"source":"max","type":1}""";

    [Theory]
    [InlineData(Sound, Rewarded, true)]
    [InlineData(Sound, "null,{\"source\":\"other\",\"type\":1}," + Rewarded, true)]
    [InlineData(InLowerCase, Rewarded, false)]
    [InlineData("{\"id\":\"\",\"check_id\":\"\"}", Rewarded, false)]
    [InlineData("30", Rewarded, false)]
    [InlineData(Sound, """{"source":"MAX","type":1}""", false)]
    [InlineData(Sound, """{"source":"max","type":3},{"source":"max","type":7},{"source":"max","type":0}""", false)]
    public void A_fetched_configuration_counts_from_the_next_launch_and_a_bad_unit_costs_only_its_loader(
        string unit, string mediation, bool hasLoader)
    {
        // The mediation text goes inside the array brackets, so one case can supply several
        // entries. The interstitial part is sound in all cases and must survive a bad rewarded
        // part.
        Backend.Answers.Set("advertise", $$"""
            {"manual_ad": {"reward_video": {"max": {{unit}} }, "mediation": [{{mediation}}]},
             "passive_ad": {"interstitial": {"max": {{Sound}} }, "mediation": [{"source":"max","type":0}]} }
            """);
        StartAds();
        // The first launch still runs on the built-in units, so all three are ready whatever was
        // fetched.
        Assert.Equal((true, true, true), Loaders());

        Driver.Relaunch();
        StartAds();

        // The fetched configuration now applies. It names no banner, so the banner is not ready in
        // any case.
        Assert.Equal((hasLoader, true, false), Loaders());
        Assert.Equal(hasLoader, Ads.Rewarded.IsReady("0123456789abcdef"));
    }

    [Theory]
    [InlineData("null", """{"banner_ad":{}}""")]
    [InlineData("{not json", """{"manual_ad":{"mediation":"all"}}""")]
    [InlineData("[]", "7")]
    public void An_unusable_copy_gives_the_built_in_units_and_an_unusable_answer_is_not_stored(
        string stored, string fetched)
    {
        // Must be stored before the services start, since they read the copy then.
        GameHelper.SetPlayerPrefForString(ADConfigManager.AD_CONFIG_KEY, stored);
        Backend.Answers.Set("advertise", fetched);

        StartAds();

        Assert.Equal((true, true, true), Loaders());
        Assert.Equal(stored, GameHelper.GetPlayerPrefForString(ADConfigManager.AD_CONFIG_KEY));
    }

    [Fact]
    public void Consent_reaches_the_service_once_it_is_up_and_is_remembered()
    {
        ADManager.Instance.SetHasUserConsent(true);
        // The choice was made before the service was up, so it has to be held back and passed on
        // at the start.
        Assert.Null(Ads.HasUserConsent);
        StartAds();
        Assert.True(Ads.HasUserConsent);

        ADManager.Instance.SetHasUserConsent(false);
        Driver.Relaunch();
        StartAds();

        Assert.False(Ads.HasUserConsent);
    }

    /// <summary>
    /// The order is rewarded, interstitial, banner.
    /// </summary>
    private static (bool, bool, bool) Loaders() =>
        (ADHelper.IsReady(ADPlacement.Manual), ADHelper.IsReady(ADPlacement.Passive), ADHelper.IsBannerReady());
}
