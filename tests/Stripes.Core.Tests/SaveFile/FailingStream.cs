/*
 * Counts the bytes of each write and forwards them to the inner stream until the total passes
 * failAfter; that call throws an IOException instead, so a test can break a save part way.
 * Disposing it disposes the inner stream too, which releases the file.
 */
namespace Stripes.Core.Tests.SaveFile;

/// <summary>A write-only stream that passes the first bytes on and then fails as a full disk does.</summary>
internal sealed class FailingStream(Stream inner, int failAfter, string message = "The disk is full") : Stream
{
    private long written;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => inner.Length;

    public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

    public override void Flush() => inner.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count)
    {
        // The count grows before the check, so the failing call forwards nothing and later calls
        // fail too. With failAfter 200, 150 and 50 bytes pass, and one more throws.
        written += count;
        if (written > failAfter)
        {
            throw new IOException(message);
        }

        inner.Write(buffer, offset, count);
    }

    protected override void Dispose(bool disposing)
    {
        inner.Dispose();
        base.Dispose(disposing);
    }
}
