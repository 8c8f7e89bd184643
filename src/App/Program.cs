using Engine.Diagnostics;

namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Yomzi: {error}");
            Console.Error.WriteLine("Run with --help to list the options.");
            return CommandLine.UsageExitCode;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        // Info lines go to the log file; the console gets them only in development builds.
        var console = new ConsoleLogSink { MinimumLevel = options.Development ? LogLevel.Info : LogLevel.Warning };
        Log.AddSink(console);
        try
        {
            return new GameApp(options).Run();
        }
        catch (Exception e)
        {
            // A content file read before the window opens (the SDK's settings) ends the run as any broken content file does.
            Log.Exception(e);
            return Engine.Content.ContentException.FindIn(e) is null ? 1 : GameApp.ContentErrorExitCode;
        }
        finally
        {
            Log.RemoveSink(console);
        }
    }
}
