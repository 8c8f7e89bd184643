/*
 * Signals a failed Save; SqlitePreferenceStore passes the underlying error as inner.
 */
namespace Engine.Persistence;

public sealed class PreferenceStoreException(string message, Exception? inner = null) : Exception(message, inner);
