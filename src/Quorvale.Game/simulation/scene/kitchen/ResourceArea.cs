/// <summary>A source worked by one animated tool.</summary>
public sealed class ResourceArea : ResourceSource
{
    [Authored] private readonly ResourceGenerater? tool;

    protected override void OnCreate()
    {
        base.OnCreate();
        tool?.OnGenerate = point => SupplyOnce(point.Position, point.Rotation);
    }

    protected override void Update() => KeepBusy(tool);
}
