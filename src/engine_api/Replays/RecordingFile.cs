/*
 * Turns a recording into bytes on disk and back. Write serialises and compresses the body, then
 * puts the header in front of it; Read loads the whole file, and Parse checks the header, size and
 * checksum before anything is decompressed or parsed. WriteBody and WriteFrame are mirrored by
 * ReadBody and ReadFrame: values carry no tags, so a change of order, type or encoding must be
 * made on both sides, with a new FormatVersion. No state is kept between calls; a name table lives
 * for one body only.
 */
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Buildtown.Engine.Replays;

/// <summary>
/// The file of a <see cref="Recording"/>: a magic line, the format version, the length and SHA-256 of the body,
/// and the body, compressed. Names of axes and keys are written once in a table and referred to by number, so an
/// hour of play takes a few hundred kilobytes. A file that is not a recording, is of another version, or whose
/// body does not match its checksum or does not read to its end is refused with a
/// <see cref="RecordingFileException"/>.
/// </summary>
public static class RecordingFile
{
    /// <summary>The format version written and the only one read.</summary>
    public const ushort FormatVersion = 1;

    /// <summary>
    /// Written raw, without a length prefix, so Parse can compare the file's first 20 bytes
    /// directly.
    /// </summary>
    private static readonly byte[] Magic = "BUILDTOWN-RECORDING\n"u8.ToArray();
    /// <summary>
    /// The size of a SHA-256 digest in bytes; the header stores no length for it, so Parse slices
    /// by this.
    /// </summary>
    private const int HashLength = 32;
    // Far above what an hour of play writes; a length beyond it is a damaged or foreign file, not one to load.
    private const int LargestBody = 256 << 20;

    /// <summary>Writes <paramref name="recording"/> to <paramref name="path"/> (through a temporary file, so that a
    /// failed write leaves no half file under the name).</summary>
    public static void Write(string path, Recording recording)
    {
        // Built before the file is opened, so a failure while serialising touches nothing on disk.
        var body = Compress(WriteBody(recording));
        var temporary = path + ".part";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        using (var writer = new BinaryWriter(file))
        {
            // The header takes 20 + 2 + 4 + 32 = 58 bytes; the length and the checksum are those
            // of the compressed body.
            writer.Write(Magic);
            writer.Write(FormatVersion);
            writer.Write(body.Length);
            writer.Write(SHA256.HashData(body));
            writer.Write(body);
        }
        // Runs after the using blocks have flushed and closed the temporary file, so the name only
        // ever receives a fully written one.
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Reads the recording in <paramref name="path"/>, or throws <see cref="RecordingFileException"/> saying
    /// why it cannot be played back.</summary>
    public static Recording Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing file ends here too, as FileNotFoundException is an IOException; exceptions
            // of other kinds, such as ArgumentException for an empty path, pass through.
            throw new RecordingFileException($"{path} could not be read: {e.Message}", e);
        }
        return Parse(path, bytes);
    }

    private static Recording Parse(string path, byte[] bytes)
    {
        // The length is tested first because slicing a shorter array would throw.
        if (bytes.Length < Magic.Length || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new RecordingFileException($"{path} is not a Buildtown recording");
        var at = Magic.Length;
        // From here on the fixed-size header reads cannot run past the end: a file of 57 bytes is
        // refused, one of 58 goes on.
        if (bytes.Length < at + sizeof(ushort) + sizeof(int) + HashLength)
            throw new RecordingFileException($"{path} is damaged: it ends inside its header");
        var version = BitConverter.ToUInt16(bytes, at);
        // Checked before length and checksum, so that a recording of another version is reported
        // as that and not as damaged.
        if (version != FormatVersion)
            throw new RecordingFileException(
                $"{path} is a recording of format version {version}; this game plays back version {FormatVersion} only");
        at += sizeof(ushort);
        var length = BitConverter.ToInt32(bytes, at);
        at += sizeof(int);
        var expected = bytes.AsSpan(at, HashLength);
        at += HashLength;
        // The body must fill the rest of the file exactly: a file of 158 bytes must give 100 here,
        // so both a cut-off file and one with bytes appended are refused.
        if (length < 0 || length > LargestBody || bytes.Length - at != length)
            throw new RecordingFileException($"{path} is damaged: its body is {bytes.Length - at} bytes long, not the {length} its header gives");
        var body = bytes.AsSpan(at, length);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(expected))
            throw new RecordingFileException($"{path} is damaged: its contents do not match their checksum");
        try
        {
            return ReadBody(Decompress(body.ToArray()));
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException or ArgumentException or OverflowException)
        {
            // A matching checksum does not prove that the body parses, so these failures are given
            // the same exception type as the header checks, with the cause kept inside.
            throw new RecordingFileException($"{path} is damaged: {e.Message}", e);
        }
    }

    private static byte[] WriteBody(Recording recording)
    {
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(recording.Seed);
            writer.Write7BitEncodedInt(recording.Settings.Count);
            // Sorted, so the order in which settings were added does not change these bytes.
            foreach (var (key, value) in recording.Settings.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.Write(key);
                writer.Write(value);
            }
            writer.Write7BitEncodedInt(recording.Profile.Count);
            foreach (var (key, value) in recording.Profile.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.Write(key);
                writer.Write(value);
            }
            // A first pass over all frames numbers their names, because the table has to stand
            // before the frames that refer to it.
            var names = new NameTable();
            foreach (var frame in recording.Frames)
            {
                foreach (var axis in frame.Axes.Keys) names.Number(axis);
                foreach (var key in frame.Keys) names.Number(key);
                foreach (var key in frame.TrackedKeys) names.Number(key);
            }
            writer.Write7BitEncodedInt(names.Names.Count);
            foreach (var name in names.Names) writer.Write(name);
            writer.Write7BitEncodedInt(recording.Frames.Count);
            // Each name already has its number by now; one first added here would be missing from
            // the table just written.
            foreach (var frame in recording.Frames) WriteFrame(writer, frame, names);
            writer.Write(recording.FinalStateHash);
        }
        return memory.ToArray();
    }

    /// <summary>
    /// Counts, sizes and name numbers take one byte below 128 and more above. A frame of 1920 by
    /// 1080 without input takes 4 + 2 + 2 + 4 + 4 = 16 bytes before compression.
    /// </summary>
    private static void WriteFrame(BinaryWriter writer, RecordedFrame frame, NameTable names)
    {
        writer.Write(frame.DeltaTime);
        writer.Write7BitEncodedInt(frame.ScreenWidth);
        writer.Write7BitEncodedInt(frame.ScreenHeight);
        writer.Write7BitEncodedInt(frame.Axes.Count);
        foreach (var (name, value) in frame.Axes.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.Write7BitEncodedInt(names.Number(name));
            writer.Write(value);
        }
        writer.Write7BitEncodedInt(frame.Keys.Count);
        foreach (var name in frame.Keys.Order(StringComparer.Ordinal)) writer.Write7BitEncodedInt(names.Number(name));
        writer.Write7BitEncodedInt(frame.TrackedKeys.Count);
        // Not sorted, unlike the held keys: playback tracks these keys, and applies the pointer
        // changes below, in recorded order.
        foreach (var name in frame.TrackedKeys) writer.Write7BitEncodedInt(names.Number(name));
        writer.Write7BitEncodedInt(frame.Pointer.Count);
        foreach (var change in frame.Pointer)
        {
            writer.Write((byte)change.Kind);
            writer.Write(change.Position.X);
            writer.Write(change.Position.Y);
        }
        writer.Write(frame.WheelNotches);
    }

    private static Recording ReadBody(byte[] body)
    {
        using var reader = new BinaryReader(new MemoryStream(body), Encoding.UTF8);
        var recording = new Recording { Seed = reader.ReadInt32() };
        // C# evaluates the index before the assigned value, so the key is read first, as it was
        // written. A repeated key overwrites the earlier entry.
        for (var i = Count(reader); i > 0; i--) recording.Settings[reader.ReadString()] = reader.ReadString();
        for (var i = Count(reader); i > 0; i--) recording.Profile[reader.ReadString()] = reader.ReadInt32();
        var names = new string[Count(reader)];
        for (var i = 0; i < names.Length; i++) names[i] = reader.ReadString();
        for (var i = Count(reader); i > 0; i--) recording.Frames.Add(ReadFrame(reader, names));
        recording.FinalStateHash = reader.ReadUInt64();
        // Bytes left over mean that the body was not laid out as this reader expects.
        if (reader.BaseStream.Position != reader.BaseStream.Length) throw new InvalidDataException("it goes on after its end");
        return recording;
    }

    /// <summary>
    /// The initialiser's reads run in the order written, so its lines cannot be rearranged freely.
    /// </summary>
    private static RecordedFrame ReadFrame(BinaryReader reader, string[] names)
    {
        var frame = new RecordedFrame
        {
            DeltaTime = reader.ReadSingle(),
            ScreenWidth = reader.Read7BitEncodedInt(),
            ScreenHeight = reader.Read7BitEncodedInt(),
        };
        for (var i = Count(reader); i > 0; i--) frame.Axes[Name(reader, names)] = reader.ReadSingle();
        for (var i = Count(reader); i > 0; i--) frame.Keys.Add(Name(reader, names));
        for (var i = Count(reader); i > 0; i--) frame.TrackedKeys.Add(Name(reader, names));
        for (var i = Count(reader); i > 0; i--)
        {
            var kind = reader.ReadByte();
            // Relies on Release being the highest kind. Unchecked, an unknown number would cast
            // without error and SessionPlayer's switch would skip it.
            if (kind > (byte)PointerChangeKind.Release) throw new InvalidDataException($"a pointer change of unknown kind {kind}");
            frame.Pointer.Add(new RecordedPointerChange((PointerChangeKind)kind, new Vector2(reader.ReadSingle(), reader.ReadSingle())));
        }
        frame.WheelNotches = reader.ReadSingle();
        return frame;
    }

    /// <summary>A count, which can be no more than the bytes left (every counted item takes one at least).</summary>
    private static int Count(BinaryReader reader)
    {
        // The encoding can yield a negative number, hence the lower bound. Zero is valid; a count
        // of 500 with 20 bytes left is refused before anything is allocated or looped over.
        var count = reader.Read7BitEncodedInt();
        if (count < 0 || count > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new InvalidDataException($"a count of {count} where {reader.BaseStream.Length - reader.BaseStream.Position} bytes are left");
        return count;
    }

    /// <summary>
    /// Throws InvalidDataException because Parse turns that into a damage report; the array's own
    /// IndexOutOfRangeException is not in its list.
    /// </summary>
    private static string Name(BinaryReader reader, string[] names)
    {
        var number = reader.Read7BitEncodedInt();
        if (number < 0 || number >= names.Length) throw new InvalidDataException($"name number {number} is not in its table of {names.Length}");
        return names[number];
    }

    private static byte[] Compress(byte[] body)
    {
        using var memory = new MemoryStream();
        // The Brotli stream must be disposed before ToArray, since it writes its last bytes only
        // then.
        using (var zip = new BrotliStream(memory, CompressionLevel.Optimal, leaveOpen: true)) zip.Write(body);
        return memory.ToArray();
    }

    /// <summary>
    /// Expands everything into memory because Count and ReadBody need Position and Length, which a
    /// BrotliStream does not support.
    /// </summary>
    private static byte[] Decompress(byte[] body)
    {
        using var zip = new BrotliStream(new MemoryStream(body), CompressionMode.Decompress);
        using var memory = new MemoryStream();
        zip.CopyTo(memory);
        return memory.ToArray();
    }

    /// <summary>
    /// Gives each distinct name its index in Names; the dictionary and the list must grow together,
    /// as the reader finds a name by that index.
    /// </summary>
    private sealed class NameTable
    {
        private readonly Dictionary<string, int> _numbers = new(StringComparer.Ordinal);

        public List<string> Names { get; } = new();

        /// <summary>
        /// Adds the name when it is new: "Jump" gets 0, then "Fire" 1, and "Jump" again still 0.
        /// </summary>
        public int Number(string name)
        {
            if (_numbers.TryGetValue(name, out var number)) return number;
            _numbers[name] = Names.Count;
            Names.Add(name);
            return Names.Count - 1;
        }
    }
}
