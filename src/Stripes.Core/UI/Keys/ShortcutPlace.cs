namespace Stripes.Core.UI.Keys;

/// <summary>Where a key does what the list of keys says; the list is grouped by it.</summary>
public enum ShortcutPlace
{
    Everywhere,
    Match,
    CallScreen,
    Fields,
}
