using Buildtown.Engine;
using Raylib_cs;

namespace Buildtown.Desktop.Devices;

/// <summary>The sound card through Raylib's audio; without one the game plays silently.</summary>
internal sealed class SoundDevice : IDisposable
{
    public SoundDevice()
    {
        Raylib.InitAudioDevice();
        IsOpen = Raylib.IsAudioDeviceReady();
        if (!IsOpen) Log.Warning("no sound device; playing silently");
    }

    public bool IsOpen { get; }

    public void Dispose()
    {
        if (IsOpen) Raylib.CloseAudioDevice();
    }
}
