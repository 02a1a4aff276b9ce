namespace Quorvale.StandIns;

/// <summary>
/// The phone. As made it is the same on every machine and opens nothing, which suits tests;
/// <see cref="UseThisMachine"/> makes it answer from the desktop.
/// </summary>
public sealed class StandInDevice : IDevice
{
    private bool opensUrls;

    public HardwareFacts Hardware { get; set; } = new("Desktop", "Unknown system", 4096, "Unknown processor", 4, 2000);

    public GraphicsFacts Graphics { get; set; } = new();

    /// <summary>A desktop never moves, so this is gravity alone until someone sets it.</summary>
    public Vector3 Acceleration { get; set; } = -Vector3.UnitY;

    /// <summary>The player's languages in order of preference, such as "pt-BR,en-US".</summary>
    public string Languages { get; set; } = "en-US";

    public List<string> OpenedUrls { get; } = [];

    public void UseThisMachine()
    {
        Hardware = ThisMachine.ReadHardware();
        Languages = SystemLanguages.Read();
        opensUrls = true;
    }

    public void OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        if (opensUrls)
        {
            SystemUrlOpener.Open(url);
        }
    }
}
