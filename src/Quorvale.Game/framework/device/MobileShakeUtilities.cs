namespace VLMA.Utility;

/// <summary>Calls its listeners in every frame in which the device is being shaken.</summary>
public sealed class MobileShakeUtilities : SingletonMono<MobileShakeUtilities>
{
    private const float SamplingInterval = 1f / 60;
    private const float LowPassKernelWidth = 1;
    private const float Threshold = 2;

    private Action? listeners;
    private Vector3 filtered;

    public void AddShakeListener(Action? listener) => listeners += listener;

    public void RemoveShakeListener(Action? listener) => listeners -= listener;

    protected override void Start() => filtered = Device.Acceleration;

    protected override void Update()
    {
        // The filter follows gravity and slow tilting, so what is left over is the shake.
        var acceleration = Device.Acceleration;
        filtered = Vector3.Lerp(filtered, acceleration, SamplingInterval / LowPassKernelWidth);
        if (Vector3.DistanceSquared(acceleration, filtered) >= Threshold * Threshold)
        {
            listeners?.Invoke();
        }
    }
}
