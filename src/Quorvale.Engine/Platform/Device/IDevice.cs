namespace Quorvale.Engine;

/// <summary>What the game can ask of the device itself.</summary>
public interface IDevice
{
    HardwareFacts Hardware { get; }

    GraphicsFacts Graphics { get; }

    /// <summary>The accelerometer's reading, in multiples of gravity.</summary>
    Vector3 Acceleration { get; }

    /// <summary>Hands a web or mail address to the program that the player uses for it.</summary>
    void OpenUrl(string url);
}
