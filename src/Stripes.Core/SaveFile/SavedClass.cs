using System.Diagnostics.CodeAnalysis;

namespace Stripes.Core.SaveFile;

/// <summary>A class of the saved game: its name in the file and its members in file order (base members first).</summary>
internal sealed record SavedClass(
    [param: DynamicallyAccessedMembers(SavedClass.Reflected)][property: DynamicallyAccessedMembers(SavedClass.Reflected)] Type Type,
    string Name,
    IReadOnlyList<SavedMember> Members)
{
    /// <summary>What the reader, the writer and the fixer look up on a saved class: kept in a trimmed build.</summary>
    public const DynamicallyAccessedMemberTypes Reflected =
        DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.NonPublicConstructors;
}
