/*
 * Checks what BoundedFile.ReadAllBytes accepts and refuses, using real files, links and pipes in a
 * temporary folder. The test framework builds a new instance for each test, so a test starts with
 * an empty folder, and FilePath names nothing until the test creates something there. Dispose then
 * deletes the folder with whatever the test left in it.
 */
using Stripes.Engine.Storage;
using Stripes.Testing;

namespace Stripes.Engine.Tests;

/// <summary>Only a regular file within its size limit is read; pipes, devices and huge files are refused at once.</summary>
public sealed class BoundedFileTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("stripes-bounded-").FullName;

    private string FilePath => Path.Combine(directory, "file");

    [Fact]
    public void ARegularFileAndALinkToOneAreReadWhole()
    {
        // Four bytes against a limit of 4 shows that the limit is inclusive.
        File.WriteAllBytes(FilePath, [1, 2, 3, 4]);
        var link = Path.Combine(directory, "link");
        File.CreateSymbolicLink(link, FilePath);

        Assert.Equal([1, 2, 3, 4], BoundedFile.ReadAllBytes(FilePath, 4));
        Assert.Equal([1, 2, 3, 4], BoundedFile.ReadAllBytes(link, 4));
        File.WriteAllBytes(FilePath + "-empty", []);
        Assert.Empty(BoundedFile.ReadAllBytes(FilePath + "-empty", 4));
    }

    [Fact]
    public void AFileOverTheLimitIsRefusedWithItsSize()
    {
        // One byte over the limit of 4 is the smallest file that must be refused.
        File.WriteAllBytes(FilePath, new byte[5]);

        var error = Assert.Throws<InvalidDataException>(() => BoundedFile.ReadAllBytes(FilePath, 4));

        Assert.Contains("larger than 4 bytes", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingFileOrADanglingLinkIsNotFound()
    {
        var dangling = Path.Combine(directory, "dangling");
        File.CreateSymbolicLink(dangling, Path.Combine(directory, "gone"));

        // FilePath was not created in this test, so it stands for a plainly missing file.
        Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadAllBytes(FilePath, 4));
        Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadAllBytes(dangling, 4));
    }

    [Fact]
    public void ANamedPipeIsRefusedWithoutWaitingForAWriter()
    {
        // On other systems the test returns early and counts as passed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        SpecialFiles.MakeFifo(FilePath);

        // Opening a pipe for reading normally waits for a writer, and none exists here.
        // Record.Exception turns the refusal into a return value, which WithoutBlocking can hand
        // back.
        var error = SpecialFiles.WithoutBlocking(FilePath, () => Record.Exception(() => BoundedFile.ReadAllBytes(FilePath, 1024)));

        var refused = Assert.IsType<NotARegularFileException>(error);
        Assert.Contains("named pipe", refused.Message, StringComparison.Ordinal);
        Assert.True(File.Exists(FilePath), "the pipe is left where it was");
    }

    [Fact]
    public void ALinkToADeviceOrAFolderIsRefused()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var zero = Path.Combine(directory, "zero");
        SpecialFiles.LinkToDevZero(zero);
        var folder = Path.Combine(directory, "folder");
        Directory.CreateDirectory(folder);

        // Both paths exist, so the refusal must come from the kind of entry, which the message has
        // to name.
        Assert.Contains("character device", Assert.Throws<NotARegularFileException>(() => BoundedFile.ReadAllBytes(zero, 1024)).Message, StringComparison.Ordinal);
        Assert.Contains("folder", Assert.Throws<NotARegularFileException>(() => BoundedFile.ReadAllBytes(folder, 1024)).Message, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);
}
