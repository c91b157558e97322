namespace Dominoes.Game.Tests.Simulation;

/// <summary>A disk that fills up: takes bytes until it holds <paramref name="capacity"/>, writes what fits of the write that overflows, then fails it.</summary>
internal sealed class FillingStream(int capacity) : MemoryStream
{
    public int FailedWrites { get; private set; }

    public override void Write(byte[] buffer, int offset, int count)
    {
        var room = capacity - (int)Length;
        if (count <= room)
        {
            base.Write(buffer, offset, count);
            return;
        }

        base.Write(buffer, offset, Math.Max(room, 0));
        FailedWrites++;
        throw new IOException("No space left on device");
    }

    public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

    public override void WriteByte(byte value) => Write([value], 0, 1);
}
