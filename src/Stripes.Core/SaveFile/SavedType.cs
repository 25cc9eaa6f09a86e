/*
 * Classifies a CLR type into the shape its values take in the save file, with Of calling itself
 * for the elements of arrays and lists, as SaveSchema does for each saved property.
 */
namespace Stripes.Core.SaveFile;

/// <summary>The shape of a value in the save file: a primitive, a string, one of the game's classes or a collection of them.</summary>
internal sealed record SavedType(SavedValueKind Kind, Type ClrType, SavedType? Element = null)
{
    /// <summary>
    /// Enums count as primitives because Of admits just those backed by int; strings do not.
    /// </summary>
    public bool IsPrimitive => Kind is SavedValueKind.Boolean or SavedValueKind.Int32 or SavedValueKind.Single or SavedValueKind.DateTime or SavedValueKind.Enum;

    /// <summary>
    /// Collections nest through Element: List&lt;bool[]&gt; gives List, whose Element is Array,
    /// whose Element is Boolean.
    /// </summary>
    public static SavedType Of(Type type)
    {
        if (type == typeof(bool))
        {
            return new SavedType(SavedValueKind.Boolean, type);
        }

        if (type == typeof(int))
        {
            return new SavedType(SavedValueKind.Int32, type);
        }

        if (type == typeof(float))
        {
            return new SavedType(SavedValueKind.Single, type);
        }

        if (type == typeof(DateTime))
        {
            return new SavedType(SavedValueKind.DateTime, type);
        }

        if (type.IsEnum)
        {
            // An enum backed by byte or long is refused here, while the schema is being built.
            return Enum.GetUnderlyingType(type) == typeof(int)
                ? new SavedType(SavedValueKind.Enum, type)
                : throw new NotSupportedException($"Enum {type} is not stored as a 32-bit integer");
        }

        if (type == typeof(string))
        {
            return new SavedType(SavedValueKind.String, type);
        }

        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return new SavedType(SavedValueKind.Array, type, Of(type.GetElementType()!));
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return new SavedType(SavedValueKind.List, type, Of(type.GetGenericArguments()[0]));
        }

        // This exact dictionary type is matched, and Element stays null because key and value
        // types are already fixed.
        if (type == typeof(Dictionary<string, int>))
        {
            return new SavedType(SavedValueKind.Dictionary, type);
        }

        // Whatever matched nothing above is taken as a class, without consulting SaveSchema.
        return new SavedType(SavedValueKind.Class, type);
    }
}
