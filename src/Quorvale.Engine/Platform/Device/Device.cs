/*
 * Forwards to the device services of the running launch, looking them up on every access, so no
 * reference outlives a launch by being cached here.
 */
namespace Quorvale.Engine;

/// <summary>The device that the running launch is on.</summary>
public static class Device
{
    public static HardwareFacts Hardware => Current.Hardware;

    public static GraphicsFacts Graphics => Current.Graphics;

    public static Vector3 Acceleration => Current.Acceleration;

    public static IAndroidRuntime Android => Launch.Service<IAndroidRuntime>();

    private static IDevice Current => Launch.Service<IDevice>();

    public static void OpenUrl(string url) => Current.OpenUrl(url);
}
