namespace Pellworth.Engine;

/// <summary>
/// Services by interface type: the platform's, which the host registers (tests register fakes), and the game's own
/// that one part offers the parts below it for as long as it lives.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>Takes <paramref name="service"/> out when it is still the one registered as <typeparamref name="T"/>.</summary>
    public void Remove<T>(T service) where T : class
    {
        if (services.TryGetValue(typeof(T), out var registered) && ReferenceEquals(registered, service))
            services.Remove(typeof(T));
    }

    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");
}
