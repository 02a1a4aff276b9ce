/// <summary>What the links to the privacy policy and the terms do when tapped.</summary>
public static class LegalPages
{
    public static void OpenPrivacyPolicy() => Open(Launch.Settings.PrivacyPage);

    public static void OpenTerms() => Open(Launch.Settings.TermsPage);

    private static void Open(string url)
    {
        Device.OpenUrl(url);
        GameHelper.PlayClickSoundAndVibration();
    }
}
