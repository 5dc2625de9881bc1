namespace Orvek.Engine.Tests;

/// <summary>A disk that can fill up, or stop the preference writer at a chosen point until it is let go.</summary>
public sealed class TestDisk : PreferenceDisk
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly ManualResetEventSlim reached = new();
    private readonly ManualResetEventSlim released = new();
    private int drafts;

    /// <summary>Where the writer stops.</summary>
    public enum Point
    {
        None,

        /// <summary>Half of the new file has been written.</summary>
        HalfWritten,

        /// <summary>The new file is whole but has not yet taken the old one's place.</summary>
        BeforeReplacing,
    }

    /// <summary>Writing fails with the error of a full disk, after some bytes have gone.</summary>
    public bool IsFull { get; set; }

    /// <summary>Writing fails with this, as it would where the writer refuses what it is given.</summary>
    public Exception? Refusal { get; set; }

    /// <summary>Removing an unfinished file fails with this.</summary>
    public Exception? DeleteRefusal { get; set; }

    public Point StopAt { get; set; }

    /// <summary>How many files the writer has begun.</summary>
    public int Drafts => Volatile.Read(ref drafts);

    /// <summary>Waits until the writer has stopped where it was told to.</summary>
    public void AwaitStop() =>
        Assert.True(reached.Wait(Patience), $"The writer never stopped at {StopAt}: it did not write as it should.");

    /// <summary>Lets a stopped writer go on, and stops it nowhere from now on.</summary>
    public void Release()
    {
        StopAt = Point.None;
        released.Set();
    }

    public override Stream Create(string path)
    {
        Interlocked.Increment(ref drafts);
        return new Draft(this, base.Create(path));
    }

    public override void Replace(string draft, string path)
    {
        Stop(Point.BeforeReplacing);
        base.Replace(draft, path);
    }

    public override void Delete(string path)
    {
        if (DeleteRefusal is { } refusal)
            throw refusal;
        base.Delete(path);
    }

    private void Stop(Point point)
    {
        if (StopAt != point)
            return;

        reached.Set();
        released.Wait(Patience);
    }

    /// <summary>A file that stops or fills up halfway.</summary>
    private sealed class Draft(TestDisk disk, Stream file) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => file.Length;

        public override long Position
        {
            get => file.Position;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var half = buffer.Length / 2;
            file.Write(buffer[..half]);
            file.Flush();
            if (disk.IsFull)
                throw new IOException("No space left on device");
            if (disk.Refusal is { } refusal)
                throw refusal;
            disk.Stop(Point.HalfWritten);
            file.Write(buffer[half..]);
        }

        public override void Flush() => file.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                file.Dispose();
            base.Dispose(disposing);
        }
    }
}
