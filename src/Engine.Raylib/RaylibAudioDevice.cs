using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Opens the sound device if there is one. Without one the game runs silent.</summary>
public sealed class RaylibAudioDevice : IDisposable
{
    private RaylibAudioDevice(bool ready) => IsReady = ready;

    public bool IsReady { get; private set; }

    public static RaylibAudioDevice Open()
    {
        SoundSystemMessages.Install();
        try
        {
            // Raylib's own warning that the device failed would be a second line for the one below.
            RL.SetTraceLogLevel(TraceLogLevel.Error);
            RL.InitAudioDevice();
            if (RL.IsAudioDeviceReady()) return new RaylibAudioDevice(true);
            Log.Warning("No audio device; sound is off.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Audio is unavailable ({e.Message}); sound is off.");
        }
        finally
        {
            RL.SetTraceLogLevel(RaylibWindow.TraceLevel);
        }
        return new RaylibAudioDevice(false);
    }

    public void Dispose()
    {
        if (!IsReady) return;
        IsReady = false;
        RL.CloseAudioDevice();
    }
}
