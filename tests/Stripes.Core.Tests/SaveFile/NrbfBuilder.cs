/*
 * Builds an NRBF file record by record into a memory stream. Calls are chained in file order:
 * Header, then Library, which the class records refer to, then the records, End and ToArray.
 * Nothing is checked, so a caller can write wrong types, cycles or dangling references, and must
 * choose the ids itself.
 */
using System.Text;

namespace Stripes.Core.Tests.SaveFile;

/// <summary>Writes NRBF records by hand, for files the game never writes itself: old, broken or hostile ones.</summary>
internal sealed class NrbfBuilder
{
    /// <summary>
    /// Libraries and objects share one range of ids, so 2 is taken: callers use 1 for the root and
    /// start at 3 for other objects.
    /// </summary>
    public const int LibraryId = 2;
    private readonly MemoryStream stream = new();
    private readonly BinaryWriter writer;

    public NrbfBuilder() => writer = new BinaryWriter(stream, Encoding.UTF8);

    /// <summary>
    /// Shares the builder's writer, so raw bytes land straight after the last record.
    /// </summary>
    public BinaryWriter Raw => writer;

    public NrbfBuilder Header(int rootId = 1)
    {
        writer.Write((byte)0);
        writer.Write(rootId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
        return this;
    }

    public NrbfBuilder Library(string name = "Stripes.Core, Version=0.1.0.0, Culture=neutral, PublicKeyToken=null")
    {
        writer.Write((byte)12);
        writer.Write(LibraryId);
        writer.Write(name);
        return this;
    }

    /// <summary>A class record whose members are all 32-bit integers, strings (null value: a null) or references to class records.</summary>
    public NrbfBuilder Class(int id, string typeName, params (string Name, object? Value)[] members)
    {
        writer.Write((byte)5);
        writer.Write(id);
        writer.Write(typeName);
        writer.Write(members.Length);
        // The format wants all names first, then all type codes, then the extra type details, then
        // the values. Hence the four passes, which must go through the members in the same order.
        foreach (var (name, _) in members)
        {
            writer.Write(name);
        }

        foreach (var (_, value) in members)
        {
            writer.Write((byte)(value switch { int => 0, string => 1, _ => 4 }));
        }

        foreach (var (_, value) in members)
        {
            switch (value)
            {
                case int:
                    writer.Write((byte)8);
                    break;
                case string:
                    break;
                case Reference reference:
                    writer.Write(reference.TypeName);
                    writer.Write(LibraryId);
                    break;
                default:
                    // A null member carries no type name, yet its type code calls for one, so a
                    // fixed class stands in.
                    writer.Write("Core.PlayerData");
                    writer.Write(LibraryId);
                    break;
            }
        }

        writer.Write(LibraryId);
        foreach (var (_, value) in members)
        {
            switch (value)
            {
                case int number:
                    writer.Write(number);
                    break;
                case string text:
                    writer.Write((byte)6);
                    // Makes an id from the class and the text length: "five" in class 3 gets 3004.
                    // Strings within one class need different lengths to get different ids.
                    writer.Write(id * 1000 + text.Length);
                    writer.Write(text);
                    break;
                case Reference reference:
                    writer.Write((byte)9);
                    writer.Write(reference.Id);
                    break;
                default:
                    writer.Write((byte)10);
                    break;
            }
        }

        return this;
    }

    public NrbfBuilder End()
    {
        writer.Write((byte)11);
        return this;
    }

    public byte[] ToArray()
    {
        writer.Flush();
        return stream.ToArray();
    }

    public sealed record Reference(int Id, string TypeName);
}
