using System.Reflection;

namespace Stripes.Core.SaveFile;

/// <summary>One member of a saved class: its name in the file and the property that holds it.</summary>
internal sealed record SavedMember(string Name, PropertyInfo Property, SavedType Type)
{
    public object? Get(object owner) => Property.GetValue(owner);

    public void Set(object owner, object? value) => Property.SetValue(owner, value);
}
