namespace Stripes.Engine.Hosting;

/// <summary>
/// Long-lived objects of the run (game data, texts, controllers), one per type. They survive scene loads;
/// a scene asks for the existing instance instead of making its own. A service may be registered with the
/// way to make it (<see cref="AddLazy"/>): the start composes everything in one place, and what a run never
/// asks for is never made.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];
    private readonly Dictionary<Type, Func<object>> deferred = [];

    public void Add<T>(T service)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        if (deferred.ContainsKey(typeof(T)) || !services.TryAdd(typeof(T), service))
        {
            throw new InvalidOperationException($"A {typeof(T).Name} service is already registered");
        }
    }

    /// <summary>Registers how to make the service; it is made the first time it is asked for.</summary>
    public void AddLazy<T>(Func<T> create)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        if (services.ContainsKey(typeof(T)) || !deferred.TryAdd(typeof(T), create))
        {
            throw new InvalidOperationException($"A {typeof(T).Name} service is already registered");
        }
    }

    public void Replace<T>(T service)
        where T : class
    {
        services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));
        deferred.Remove(typeof(T));
    }

    public T Get<T>()
        where T : class =>
        TryGet<T>(out var service) ? service : throw new InvalidOperationException($"No {typeof(T).Name} service is registered");

    public bool TryGet<T>(out T service)
        where T : class
    {
        if (services.TryGetValue(typeof(T), out var found))
        {
            service = (T)found;
            return true;
        }

        if (deferred.Remove(typeof(T), out var create))
        {
            service = (T)create();
            services[typeof(T)] = service;
            return true;
        }

        service = null!;
        return false;
    }

    /// <summary>The registered instance, or a new one made by <paramref name="create"/> and registered.</summary>
    public T GetOrAdd<T>(Func<T> create)
        where T : class
    {
        if (TryGet<T>(out var existing))
        {
            return existing;
        }

        var created = create();
        services[typeof(T)] = created;
        return created;
    }

    public bool Contains<T>()
        where T : class => services.ContainsKey(typeof(T)) || deferred.ContainsKey(typeof(T));

    public bool Remove<T>()
        where T : class => services.Remove(typeof(T)) | deferred.Remove(typeof(T));
}
