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
            Log.Exception(e);
            return 1;
        }
        finally
        {
            Log.RemoveSink(console);
        }
    }
}
