using System.Collections;

namespace Engine.Core;

/// <summary>Static access to the current runtime's routines.</summary>
public static class Routines
{
    public static Routine Start(IEnumerator body, string? tag = null) => Runtime.Require.Routines.Start(body, tag);

    /// <summary>Stops every routine with <paramref name="tag"/>, whoever owns it; returns how many.</summary>
    public static int StopAll(string tag) => Runtime.Current?.Routines.StopAll(tag) ?? 0;

    public static bool IsRunning(string tag) => Runtime.Current?.Routines.IsRunning(tag) ?? false;
}
