namespace Stripes.Core.SaveFile;

/// <summary>How a member's value is written in the save file.</summary>
internal enum SavedValueKind
{
    Boolean,
    Int32,
    Single,
    DateTime,
    Enum,
    String,
    Class,
    List,
    Dictionary,
    Array,
}
