/*
 * Checks that the game reports being minimised as going to the background and being restored as
 * coming back. The test plays the window manager: through a handful of Xlib calls, SetWindowState
 * writes the window's state property over a connection of its own, and the game's log shows
 * whether it noticed. Each change waits for the log line of the one before, so the two states
 * cannot run together.
 */
using System.Runtime.InteropServices;
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    public sealed class Minimise(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableFact]
        public async Task A_minimised_window_is_reported_as_a_pause_and_a_restored_one_as_its_end()
        {
            Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed.");
            var run = await RunGame(async game =>
            {
                await game.WaitForLine("Start-up: starting the meta app");
                var window = ulong.Parse(await game.Window(), System.Globalization.CultureInfo.InvariantCulture);
                // The wait begins before the state is changed, so the line cannot slip past
                // between the change and the wait.
                var background = game.WaitForLine("App state: Background");
                // There is no window manager on the test display: the window's state is set as one would set it.
                SetWindowState(game.Display, window, Iconic);
                await background;
                var foreground = game.WaitForLine("App state: Foreground");
                SetWindowState(game.Display, window, Normal);
                await foreground;
            }, "--dev", "--frames", "1500");
            if (run is null) return;
            var lines = run.Value.Stdout.Split('\n').Where(l => l.Contains("App state:", StringComparison.Ordinal)).ToArray();
            // Only the last two reports count, and in this order: Foreground, Background,
            // Foreground passes, while a run ending in Background fails. Earlier reports from
            // start-up do no harm.
            Assert.True(lines.Length >= 2 && lines[^2].Contains("Background", StringComparison.Ordinal) && lines[^1].Contains("Foreground", StringComparison.Ordinal),
                string.Join("\n", lines));
            Assert.DoesNotContain("PossibleAnrDetected", run.Value.Stdout);
        }
    }

    /// <summary>
    /// The state numbers are those ICCCM defines for WM_STATE.
    /// </summary>
    private const long Normal = 1;
    private const long Iconic = 3;

    // ICCCM's WM_STATE {state, icon window}, of type WM_STATE, as a window manager writes it when it iconifies a window.
    private static void SetWindowState(string display, ulong window, long state)
    {
        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero) throw new InvalidOperationException($"cannot open the display {display}");
        try
        {
            // With false the atom is created if it does not exist yet, as may be the case on a
            // display without a window manager.
            var atom = XInternAtom(connection, "WM_STATE", false);
            // Format 32 means an array of C longs to Xlib, which are 8 bytes each on 64-bit Linux,
            // hence long[] and not int[]. Mode 0 replaces the old value, and the 2 is the number
            // of elements, not of bytes.
            XChangeProperty(connection, (IntPtr)(long)window, atom, atom, 32, 0, [state, 0], 2);
            // Xlib keeps requests in a buffer; this sends the change to the server at once.
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string display);

    /// <summary>
    /// The bool is marshalled as a 4-byte integer by default, which matches Xlib's Bool.
    /// </summary>
    [DllImport("libX11.so.6")]
    private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XChangeProperty(IntPtr display, IntPtr window, IntPtr property, IntPtr type, int format, int mode, long[] data, int elements);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
