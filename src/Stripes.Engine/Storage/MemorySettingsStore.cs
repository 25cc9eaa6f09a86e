/*
 * Keeps settings as boxed objects in one dictionary, so the last setter to write a key decides its
 * type, and both setters and a successful delete end in the overridable Changed hook.
 */
namespace Stripes.Engine.Storage;

/// <summary>A settings store that lives as long as the object; for tests and tools.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected Dictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// An int reads back as invariant text, 7 as "7", while GetInt returns its default for a stored
    /// string "7".
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var value) ? value as string ?? Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? defaultValue : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Values[key] = value;
        Changed();
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public void SetInt(string key, int value)
    {
        Values[key] = value;
        Changed();
    }

    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
        {
            Changed();
        }
    }

    protected virtual void Changed()
    {
    }
}
