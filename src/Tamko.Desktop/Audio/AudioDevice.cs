using Raylib_cs;
using Tamko.Platform.Audio;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Audio;

/// <summary>Opens the sound device for the window, or says once that the game will be silent.</summary>
public static class AudioDevice
{
    public static IAudioOutput Open(GameLog log)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
        log.Info("no sound device could be opened: the game runs silently");
        return new SilentAudioOutput();
    }

    public static void Close(IAudioOutput output)
    {
        if (output is not RaylibAudioOutput raylib) return;
        raylib.Dispose();
        Raylib.CloseAudioDevice();
    }
}
