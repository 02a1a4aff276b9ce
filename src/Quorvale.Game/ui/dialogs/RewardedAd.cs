/// <summary>Asks for rewarded ads one at a time, so that a second tap before the ad is over buys nothing.</summary>
public static class RewardedAd
{
    /// <summary>Runs <paramref name="reward"/> once the ad was watched, or at once when a voucher pays.</summary>
    public static void Request(ADHelper.ManualADPlacementType placement, Action reward)
    {
        var request = Launch.State<OpenRequest>();
        if (request.IsOpen)
        {
            return;
        }

        request.IsOpen = true;
        ADHelper.TryShow(placement, earned =>
        {
            request.IsOpen = false;
            if (earned)
            {
                reward();
            }
        });
    }

    private sealed class OpenRequest
    {
        public bool IsOpen { get; set; }
    }
}
