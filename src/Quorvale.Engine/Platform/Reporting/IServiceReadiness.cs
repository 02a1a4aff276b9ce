namespace Quorvale.Engine;

/// <summary>The check that must pass before analytics, crash reports, messaging or remote values are used.</summary>
public interface IServiceReadiness
{
    /// <summary>The status that means the services can be used.</summary>
    const int Usable = 0;

    /// <summary>Checks what the services depend on, mends what it can, and gives the resulting status.</summary>
    Task<int> CheckAndFixDependenciesAsync();
}
