namespace Quorvale.Engine;

/// <summary>The device and the outside services that a host offers, each under its interface.</summary>
public sealed class ServiceSet
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>Offers a service, in place of any earlier one of that type.</summary>
    public void Add<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T? Find<T>()
        where T : class => (T?)services.GetValueOrDefault(typeof(T));

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"The host offers no {typeof(T).Name}.");
}
