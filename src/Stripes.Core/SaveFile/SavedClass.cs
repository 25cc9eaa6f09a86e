namespace Core.SaveFile;

/// <summary>A class of the saved game: its name in the file and its members in file order (base members first).</summary>
internal sealed record SavedClass(Type Type, string Name, IReadOnlyList<SavedMember> Members);
