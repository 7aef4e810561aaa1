/*
 * Lets a test run a log sink into write failures without a real disk. Written bytes are only
 * counted, and the count never goes down, so after the first non-empty write each flush throws; a
 * stream that was never written to flushes and closes quietly.
 */
namespace MonsterMarch.Tests.Platform;

/// <summary>A file stream on a full disk: it takes bytes into its buffer, and every flush, also the one on closing, fails.</summary>
internal sealed class FullDiskStream : Stream
{
    private long _buffered;

    public bool IsClosed { get; private set; }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => _buffered;

    public override long Position
    {
        get => _buffered;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => _buffered += count;

    public override void Flush()
    {
        if (_buffered > 0) throw new IOException("No space left on device");
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // The flag is set and the base disposed before the flush, because the flush may throw and
        // the test must still see the stream as closed.
        IsClosed = true;
        base.Dispose(disposing);
        Flush();
    }
}
