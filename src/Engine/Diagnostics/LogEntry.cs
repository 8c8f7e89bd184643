/*
 * Carries one log call, stamped with local time by Log.Write, to the sinks.
 */
namespace Engine.Diagnostics;

public readonly record struct LogEntry(LogLevel Level, string Message, object? Context, Exception? Exception, DateTime Time);
