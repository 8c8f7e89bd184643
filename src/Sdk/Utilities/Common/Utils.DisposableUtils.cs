/*
 * Releases disposables that may be null by skipping the missing ones; an exception from one entry
 * ends the loop before later entries.
 */
namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    public static class DisposableUtils
    {
        public static void Dispose(IDisposable? disposable) => disposable?.Dispose();

        /// <summary>Disposes each present entry, in order.</summary>
        public static void DisposeAll(params IDisposable?[] disposables)
        {
            foreach (var disposable in disposables)
                disposable?.Dispose();
        }
    }
}
