namespace Stripes.Engine.Storage;

/// <summary>A path that leads to a pipe, a device, a socket or a folder where a file was expected.</summary>
public sealed class NotARegularFileException(string path, string kind)
    : IOException($"{path} is {kind}, not a regular file; it is not read")
{
    public string Path { get; } = path;
}
