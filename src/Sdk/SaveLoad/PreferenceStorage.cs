using Engine.Diagnostics;
using Engine.Persistence;

namespace VantorixSDK.Module.Utilities.SaveLoad;

/// <summary>
/// The preference store the game runs on (set once by the composition root; an in-memory store
/// until then), and the one flush that game code goes through.
/// </summary>
public static class PreferenceStorage
{
    private static IPreferenceStore _store = new MemoryPreferenceStore();

    public static IPreferenceStore Store
    {
        get => _store;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _store = value;
            HasUnflushedChanges = false;
        }
    }

    private static int _holdDepth;
    private static bool _flushHeld;

    /// <summary>
    /// Holds every flush until the returned scope ends, then commits once: writes made inside the
    /// scope reach the disk together or not at all (a grant and the record that it was made).
    /// </summary>
    public static IDisposable HoldFlushes()
    {
        _holdDepth++;
        return new FlushHold();
    }

    private sealed class FlushHold : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended) return;
            _ended = true;
            if (--_holdDepth > 0 || !_flushHeld) return;
            _flushHeld = false;
            Flush();
        }
    }

    /// <summary>Set while the last flush failed; the next flush retries everything still pending.</summary>
    public static bool HasUnflushedChanges { get; private set; }

    /// <summary>
    /// Commits the store. A failure is logged and never thrown into game code: the store keeps the
    /// changes buffered, so the next flush (any later write, or unloading the save system) retries them.
    /// </summary>
    public static bool Flush()
    {
        if (_holdDepth > 0)
        {
            _flushHeld = true;
            return true;
        }
        try
        {
            _store.Save();
            if (HasUnflushedChanges) Log.Info("Preference store flushed after an earlier failure.");
            HasUnflushedChanges = false;
            return true;
        }
        catch (Exception e)
        {
            // Once until a flush works again: on a full disk every write would fail the same way.
            if (!HasUnflushedChanges) Log.Error("Preference store flush failed, will retry on the next write: " + e.Message);
            HasUnflushedChanges = true;
            return false;
        }
    }
}
