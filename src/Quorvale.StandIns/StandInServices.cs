namespace Quorvale.StandIns;

/// <summary>Gives a host everything that a phone and its vendors would supply.</summary>
public static class StandInServices
{
    public static void Install(EngineHost host)
    {
        var log = new ServiceLog(host.DataFolder, host.Clock);
        host.Services.Add(log);
        OutsideServices.Install(host, log);
        DeviceServices.Install(host);

        var ads = new HouseAdNetwork(log);
        host.Services.Add(ads);
        host.Services.Add<IAdMediation>(ads);
    }
}
