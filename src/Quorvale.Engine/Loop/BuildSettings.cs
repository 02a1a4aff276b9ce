namespace Quorvale.Engine;

/// <summary>The settings of the build. Each has a working default, and a JSON file may override any of them.</summary>
public sealed partial record BuildSettings
{
    /// <summary>The back-end server. When empty, the embedded back end answers.</summary>
    public string BaseUrl { get; init; } = "";

    /// <summary>Goes into the code of every request. It must be the one that the back end expects.</summary>
    public int MixingConstant { get; init; } = 48271;

    /// <summary>32 ASCII characters. Stored entries decipher only with the key that wrote them.</summary>
    public string CipherKey { get; init; } = "StoreTrunk584390StoreTrunk584390";

    public string PrivacyPage { get; init; } = "https://quorvale.example/privacy";

    public string TermsPage { get; init; } = "https://quorvale.example/terms";

    public string FeedbackAddress { get; init; } = "hello@quorvale.example";
}
