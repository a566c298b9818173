namespace Zor.Benchmarks;

static class Program
{
    static int Main()
    {
        StartBenchmark.Run();
        return 0;
    }
}
