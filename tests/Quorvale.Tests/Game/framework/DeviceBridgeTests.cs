/*
 * Checks the calls through which the game reads or drives the phone: time zone, languages, mail,
 * version facts, vibration and shaking. xUnit builds a new instance for each case, so each gets
 * its own empty game, disposed afterwards. A test sets up the device, the Android side or the
 * clock, calls the static helper, and compares the return value or what the device recorded. The
 * vibration and shake tests also step frames, since their results depend on game time and on
 * successive readings.
 */
using Quorvale.StandIns;

namespace Quorvale.Tests;

public sealed class DeviceBridgeTests : IDisposable
{
    private readonly TestGame game = TestGame.Empty();

    private StandInDevice Phone => game.Service<StandInDevice>();

    private AndroidStandIn Android => game.Service<AndroidStandIn>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// 330 minutes is 5 h 30 min and gives 5.5, while 345 is 5 h 45 min and gives a plain 5, so a
    /// quarter hour is neither shown nor rounded to a half.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(330, "5.5")]
    [InlineData(-210, "-3.5")]
    [InlineData(345, "5")]
    [InlineData(-300, "-5")]
    public void The_time_zone_counts_whole_and_half_hours(int minutes, string text)
    {
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("zone", TimeSpan.FromMinutes(minutes), null, null);

        Assert.Equal(text, BaseUtilities.GetTimeZone());
    }

    /// <summary>
    /// The country is the last part of the first tag, so the script in zh-Hant-TW is skipped. A tag
    /// without a country gives an empty one and does not borrow US from the next tag.
    /// </summary>
    [Theory]
    [InlineData("pt-BR,en-US", "pt", "BR")]
    [InlineData("zh-Hant-TW", "zh", "TW")]
    [InlineData("ja,en-US", "ja", "")]
    [InlineData("", "", "")]
    public void Language_and_country_come_from_the_first_tag(string preferred, string language, string country)
    {
        Phone.Languages = preferred;

        Assert.Equal((language, country), (BaseUtilities.GetLangBeforeUnderline(), BaseUtilities.GetSystemCountry()));
    }

    [Fact]
    public void No_mail_field_can_cut_the_mail_short_or_add_a_recipient()
    {
        // The null and the empty field both come out as empty cc and bcc. The & in the body must
        // be escaped as %26, or the mail program would read a second bcc field.
        BaseUtilities.SendEmail("us@example.test", "Q&A #1", null, "", "Hi\n&bcc=spy@example.test");

        Assert.Equal(
            "mailto:us@example.test?subject=Q%26A%20%231&cc=&bcc=&body=Hi%0A%26bcc%3Dspy%40example.test",
            Assert.Single(Phone.OpenedUrls));
    }

    [Fact]
    public void After_a_failure_the_versions_stay_unknown_while_texts_are_asked_for_again()
    {
        CrashlyticsHelper.IsAvailable = true;
        Android.Failure = new IOException();
        Assert.Equal(("Exception", "-1", "", ""), Facts());
        Assert.Equal(2, game.Service<ServiceLog>().Recent.Count);

        Android.Failure = null;

        // Version and OS keep the values of the failed first read, while languages and processor
        // name are read anew and now succeed.
        Assert.Equal(("Exception", "-1", "en-US", Phone.Hardware.ProcessorName), Facts());

        static (string, string, string, string) Facts() => (
            BaseUtilities.GetBuildVersion(),
            BaseUtilities.GetOSV(),
            BaseUtilities.GetSystemPreferedLanguages(),
            DeviceInfoUtils.GetCPUName());
    }

    [Fact]
    public void Vibrations_are_at_least_100_ms_of_game_time_apart()
    {
        // Two frames of 0.06 s are needed to pass 100 ms. The second call comes 60 ms after the
        // first and is refused, the third comes after 120 ms and counts. Three frames at scale 0
        // add no game time, so the next success is the second frame after them.
        game.FrameSeconds = 0.06f;
        var counts = new List<int>();
        foreach (var timeScale in new[] { 1, 1, 1, 0, 0, 0, 1, 1 })
        {
            Time.Scale = timeScale;
            game.Step();
            BaseUtilities.VibrateMedium(20);
            counts.Add(Android.Vibrator.Count);
        }

        Assert.Equal([1, 1, 2, 2, 2, 2, 2, 3], counts);
    }

    /// <summary>
    /// A negative or too large request becomes 255 and zero becomes 128. Without amplitude control
    /// the phone gets 255 whatever was asked, and at level 25 no amplitude is passed.
    /// </summary>
    [Theory]
    [InlineData(30, true, 40, 40)]
    [InlineData(30, true, -1, 255)]
    [InlineData(30, true, 300, 255)]
    [InlineData(30, true, 0, 128)]
    [InlineData(30, false, 40, 255)]
    [InlineData(25, true, 40, null)]
    public void The_amplitude_is_what_the_phone_can_do(int apiLevel, bool hasControl, int asked, int? given)
    {
        (Android.SdkLevel, Android.Vibrator.HasAmplitudeControl) = (apiLevel, hasControl);

        AndroidVibration.Vibrate(20, asked);

        Assert.Equal((20L, given), Android.Vibrator.Latest);
    }

    [Fact]
    public void A_jolt_is_a_shake_and_turning_the_phone_on_its_side_is_not()
    {
        var shakes = 0;
        MobileShakeUtilities.Instance.AddShakeListener(() => shakes++);
        // A frame passes with the starting acceleration, so that the turn is a change and not the
        // first reading.
        game.Step();
        Phone.Acceleration = Vector3.UnitX;
        game.Wait(seconds: 5);
        Assert.Equal(0, shakes);

        // The reading jumps by 3 along x within one frame, from 1 to -2.
        Phone.Acceleration = new Vector3(-2, 0, 0);
        game.Step();

        Assert.Equal(1, shakes);
    }
}
