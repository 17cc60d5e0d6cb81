using System.Buffers.Binary;

namespace Buildtown.Engine.Imaging;

/// <summary>
/// Reads the fields of a picture file with every access checked against its end: a field that would lie beyond
/// the last byte throws <see cref="InvalidDataException"/> naming what was cut short.
/// </summary>
internal readonly ref struct PictureBytes(ReadOnlySpan<byte> data)
{
    private readonly ReadOnlySpan<byte> _data = data;

    public int Length => _data.Length;

    public byte this[int offset] => Slice(offset, 1, "the file")[0];

    /// <summary>Whether the file begins with <paramref name="signature"/>.</summary>
    public bool StartsWith(ReadOnlySpan<byte> signature) => _data.StartsWith(signature);

    /// <summary>Throws unless <paramref name="count"/> bytes from <paramref name="offset"/> lie within the file.</summary>
    public void Require(long offset, long count, string what)
    {
        if (offset < 0 || count < 0 || offset + count > _data.Length) throw Malformed(what + " is cut short");
    }

    public ushort U16Le(int offset, string what) => BinaryPrimitives.ReadUInt16LittleEndian(Slice(offset, 2, what));

    public ushort U16Be(int offset, string what) => BinaryPrimitives.ReadUInt16BigEndian(Slice(offset, 2, what));

    public uint U32Le(int offset, string what) => BinaryPrimitives.ReadUInt32LittleEndian(Slice(offset, 4, what));

    public int I32Le(int offset, string what) => BinaryPrimitives.ReadInt32LittleEndian(Slice(offset, 4, what));

    public uint U32Be(int offset, string what) => BinaryPrimitives.ReadUInt32BigEndian(Slice(offset, 4, what));

    public ReadOnlySpan<byte> Slice(int offset, int count, string what)
    {
        Require(offset, count, what);
        return _data.Slice(offset, count);
    }

    /// <summary>The error for a file whose structure is wrong.</summary>
    public static InvalidDataException Malformed(string reason) => new(reason);
}
