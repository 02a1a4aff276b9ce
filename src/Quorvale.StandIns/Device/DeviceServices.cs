namespace Quorvale.StandIns;

/// <summary>Installs the phone and its crash reporting, each under its interface and under its own type.</summary>
internal static class DeviceServices
{
    public static void Install(EngineHost host)
    {
        var services = host.Services;
        var log = services.Get<ServiceLog>();
        var device = new StandInDevice();
        var android = new AndroidStandIn(device, host.Settings.VersionCode, log);
        var crashes = new CrashReporterStandIn(log);

        services.Add(device);
        services.Add<IDevice>(device);
        services.Add(android);
        services.Add<IAndroidRuntime>(android);
        services.Add<IRequestCodeLibrary>(new RequestCodeStandIn());
        services.Add(crashes);
        services.Add<ICrashReporter>(crashes);
        services.Add<IServiceReadiness>(crashes);
    }
}
