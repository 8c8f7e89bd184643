namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Yomzi: the engine is not wired up yet.");
        return 0;
    }
}
