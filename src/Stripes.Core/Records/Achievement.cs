namespace Stripes.Core.Records;

/// <summary>One milestone of the career, by key.</summary>
public sealed class Achievement
{
    public Achievement()
    {
    }

    public Achievement(string name) => Name = name;

    public string Name { get; set; } = string.Empty;

    public bool IsUnlocked { get; set; }
}
