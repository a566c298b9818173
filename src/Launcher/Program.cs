namespace Zor.Launcher;

static class Program
{
    static int Main(string[] args)
    {
        Console.Error.WriteLine("Zor is still being assembled; the window comes with the desktop layer.");
        return args.Length == 0 ? 0 : 2;
    }
}
