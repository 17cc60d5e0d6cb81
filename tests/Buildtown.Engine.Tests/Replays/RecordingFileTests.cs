/*
 * Writes a small sample recording to a temporary directory and reads it back, first untouched and
 * then with its bytes altered. The round trip compares the values field by field, while the
 * refusal cases change one part of a sound file at a time so that one particular check in the
 * reader has to catch it. Sample supplies the same content to both.
 */
using System.Numerics;
using Buildtown.Engine.Replays;

namespace Buildtown.Engine.Tests.Replays;

/// <summary>The recording file: what is written reads back the same, and a file that is not a sound recording of
/// this format is refused, saying why.</summary>
public sealed class RecordingFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own directory and the fixed
    /// name a.rec cannot clash.
    /// </summary>
    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    private static Recording Sample()
    {
        // The seed is negative and the hash has its top bit set, so a lost sign or a narrowed
        // number would show in the round trip.
        var recording = new Recording { Seed = -12345, FinalStateHash = 0xfedcba9876543210 };
        recording.Settings["level"] = "4";
        recording.Profile["levelUnlock"] = 7;
        var frame = new RecordedFrame { DeltaTime = 1f / 60f, ScreenWidth = 1280, ScreenHeight = 720, WheelNotches = -1.5f };
        frame.Axes["Horizontal"] = -0.25f;
        frame.Keys.Add("Pause");
        frame.TrackedKeys.Add("Brake");
        frame.Pointer.Add(new RecordedPointerChange(PointerChangeKind.Press, new Vector2(10.5f, 700)));
        recording.Frames.Add(frame);
        recording.Frames.Add(new RecordedFrame { DeltaTime = 0.1f, ScreenWidth = 640, ScreenHeight = 480 });
        return recording;
    }

    [Fact]
    public void WhatIsWrittenReadsBackTheSame()
    {
        var path = _directory.File("a.rec");
        RecordingFile.Write(path, Sample());

        var read = RecordingFile.Read(path);

        Assert.Equal(-12345, read.Seed);
        Assert.Equal(0xfedcba9876543210, read.FinalStateHash);
        Assert.Equal("4", read.Settings["level"]);
        Assert.Equal(7, read.Profile["levelUnlock"]);
        Assert.Equal(2, read.Frames.Count);
        var frame = read.Frames[0];
        // Floats are compared exactly: 1/60 has no exact binary form, so any detour through
        // rounded text could change it.
        Assert.Equal((1f / 60f, 1280, 720, -1.5f), (frame.DeltaTime, frame.ScreenWidth, frame.ScreenHeight, frame.WheelNotches));
        Assert.Equal(-0.25f, frame.Axes["Horizontal"]);
        Assert.Equal(["Pause"], frame.Keys);
        Assert.Equal(["Brake"], frame.TrackedKeys);
        Assert.Equal([new RecordedPointerChange(PointerChangeKind.Press, new Vector2(10.5f, 700))], frame.Pointer);
        Assert.Equal((0.1f, 640), (read.Frames[1].DeltaTime, read.Frames[1].ScreenWidth));
        // No file with the suffix .part may remain beside the recording once Write has returned.
        Assert.False(File.Exists(path + ".part"));
    }

    [Theory]
    [InlineData("foreign", "is not a Buildtown recording")]
    [InlineData("empty", "is not a Buildtown recording")]
    [InlineData("newer", "is a recording of format version 2; this game plays back version 1 only")]
    [InlineData("cut short", "is damaged: its body is")]
    [InlineData("header only", "is damaged: it ends inside its header")]
    [InlineData("changed", "is damaged: its contents do not match their checksum")]
    public void AFileThatIsNoSoundRecordingIsRefusedSayingWhy(string kind, string message)
    {
        var path = _directory.File("a.rec");
        RecordingFile.Write(path, Sample());
        var bytes = File.ReadAllBytes(path);
        // The version follows these 20 bytes as two bytes, low byte first, so 2, 0 reads as
        // version 2. The header-only case keeps 23 bytes, which ends just after the version. The
        // default case flips one bit of the last byte and keeps the length, leaving only the
        // checksum to notice.
        var magic = "BUILDTOWN-RECORDING\n".Length;
        bytes = kind switch
        {
            "foreign" => "PK\u0003\u0004 a zip file"u8.ToArray(),
            "empty" => [],
            "newer" => [.. bytes[..magic], 2, 0, .. bytes[(magic + 2)..]],
            "cut short" => bytes[..^5],
            "header only" => bytes[..(magic + 3)],
            _ => [.. bytes[..^1], (byte)(bytes[^1] ^ 1)],
        };
        File.WriteAllBytes(path, bytes);

        var refusal = Assert.Throws<RecordingFileException>(() => RecordingFile.Read(path));
        Assert.StartsWith($"{path} {message}", refusal.Message);
    }
}
