namespace Engine.Hosting;

/// <summary>
/// Long-lived objects of the run (game data, texts, controllers), one per type. They survive scene loads;
/// a scene asks for the existing instance instead of making its own.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    public void Add<T>(T service)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        if (!services.TryAdd(typeof(T), service))
        {
            throw new InvalidOperationException($"A {typeof(T).Name} service is already registered");
        }
    }

    public void Replace<T>(T service)
        where T : class => services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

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
        where T : class => services.ContainsKey(typeof(T));

    public bool Remove<T>()
        where T : class => services.Remove(typeof(T));
}
