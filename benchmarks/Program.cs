using System.Diagnostics;
using System.Globalization;

namespace Zor.Benchmarks;

/// <summary>Prints one "name value" line per figure; timings are means over many runs after a warm-up.</summary>
static class Program
{
    /// <summary>The parts one argument runs alone, by that argument.</summary>
    static readonly Dictionary<string, Action> parts = new(StringComparer.Ordinal)
    {
        ["frame"] = static () => FrameBenchmark.Run(Print),
        ["battle"] = static () =>
        {
            BattleBenchmark.Run(Print);
            FrameBenchmark.Run(Print);
        },
        ["inventory"] = static () => InventoryBenchmark.Run(Print),
        ["lobby"] = static () => LobbyBenchmark.Run(Print),
        ["start"] = static () => StartBenchmark.Run(StartBenchmark.CompiledAhead() ? "start_s" : "start_s_built"),
        ["effects"] = static () => EffectWarmBenchmark.Run(Print),
        ["memory"] = static () => MemoryBenchmark.RunBattle(Print),
        ["runs"] = static () => MemoryBenchmark.RunRuns(Print),
    };

    /// <summary>
    /// With "battle" as the argument, only the battle's figures (the drawn frame among them); with "frame", only the
    /// drawn frame; with "effects", "inventory", "lobby", "start", "memory" (ten minutes of battle) or "runs" (twenty runs), only that one.
    /// "start" names its figure by the copy that runs it: start_s from the published copy, start_s_built from the build.
    /// </summary>
    static int Main(string[] args)
    {
        if (args is [var name] && parts.TryGetValue(name, out var part))
        {
            part();
            return 0;
        }
        if (args is [ReturningServer.Command, var dataDir, var parent])
            return ReturningServer.Serve(dataDir, int.Parse(parent, CultureInfo.InvariantCulture));
        var (milliseconds, bytes, pairs) = PhysicsCrowd.Run();
        Print("physics_ms_500", milliseconds);
        Print("physics_alloc_bytes_500", bytes);
        Print("physics_pairs_500", pairs);
        BattleBenchmark.Run(Print);
        // A process opens one window in its life, so each drawn figure gets a process of its own; the effects' build
        // times are taken in a fresh one too, as the templates are built once per process.
        RunAlone("effects");
        RunAlone("frame");
        RunAlone("inventory");
        RunAlone("lobby");
        RunAlone("memory");
        RunAlone("runs");
        // The start-up as the player meets it, compiled ahead as play.sh builds the game: a published copy of this
        // program measures it in a process of its own.
        if (StartBenchmark.PublishReady() is { } ready)
            RunAlone("start", ready);
        else
            Console.WriteLine("start_s skipped: the ahead-compiled copy did not publish");
        // Last: the start-up leaves a signed-in player behind, which a battle built from tables does not expect.
        StartBenchmark.Run("start_s_built");
        return 0;
    }

    /// <summary>Runs one part in a process of its own, of this program or of the copy at <paramref name="program"/>.</summary>
    static void RunAlone(string part, string? program = null)
    {
        var host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(program is null ? host : "dotnet") { UseShellExecute = false };
        // Under the shared runtime's host the program is its first argument; its own launcher needs none.
        if (program is not null)
            start.ArgumentList.Add(program);
        else if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add(part);
        using var child = Process.Start(start)!;
        child.WaitForExit();
    }

    static void Print(string name, double value) => Console.WriteLine($"{name} {value.ToString("0.####", CultureInfo.InvariantCulture)}");
}

/// <summary>
/// A battle at its busiest: 500 monsters pressing on an unpushable hero, 200 projectiles flying through
/// them, and 2,000 colliders at rest (dropped gems and idle bodies).
/// </summary>
static class PhysicsCrowd
{
    const int Crowd = 500;
    const int Shots = 200;
    const int RestingGems = 1000;
    const int RestingBodies = 1000;
    // Long enough for the crowd to settle and every buffer to reach its peak size.
    const int WarmSteps = 6000;
    const int Batches = 10;
    const int StepsPerBatch = 500;

    public static (double Milliseconds, long Bytes, int Pairs) Run()
    {
        Engine.Init(7);
        try
        {
            var random = new Random(7);
            var hero = Circle("hero", Vector3.Zero, 0.5f, trigger: false);
            hero.Node.AddComponent<Body>().Pushable = false;
            var crowd = new Node[Crowd];
            for (var i = 0; i < Crowd; i++)
            {
                var angle = random.NextSingle() * MathF.Tau;
                var distance = 3f + random.NextSingle() * 15f;
                var monster = Circle("monster", new Vector3(MathF.Cos(angle) * distance, 0, MathF.Sin(angle) * distance), 0.4f, trigger: false);
                monster.Node.AddComponent<Body>();
                monster.Node.AddComponent<Hits>();
                crowd[i] = monster.Node;
            }
            var shots = new Node[Shots];
            var headings = new Vector3[Shots];
            for (var i = 0; i < Shots; i++)
            {
                var shot = Circle("shot", new Vector3(random.NextSingle() * 40 - 20, 0.5f, random.NextSingle() * 40 - 20), 0.3f, trigger: true);
                shot.Node.AddComponent<Hits>();
                shots[i] = shot.Node;
                var turn = random.NextSingle() * MathF.Tau;
                headings[i] = new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn)) * 0.3f;
            }
            for (var i = 0; i < RestingGems; i++)
                Circle("gem", new Vector3(random.NextSingle() * 100 - 50, 0, random.NextSingle() * 100 - 50), 0.25f, trigger: true);
            var placed = 0;
            for (var x = -60f; x <= 60f && placed < RestingBodies; x += 2.5f)
            {
                for (var z = -60f; z <= 60f && placed < RestingBodies; z += 2.5f)
                {
                    if (MathF.Abs(x) < 30 && MathF.Abs(z) < 30)
                        continue;
                    Circle("idle", new Vector3(x, 0, z), 0.5f, trigger: false).Node.AddComponent<Body>();
                    placed++;
                }
            }

            var physics = Engine.System<PhysicsSystem>();
            for (var i = 0; i < WarmSteps; i++)
            {
                Move(crowd, shots, headings);
                physics.FixedStep();
            }
            // The figure is the mean of the least disturbed batch: other work on the machine only ever adds time.
            var best = double.MaxValue;
            var bytes = 0L;
            var pairs = 0L;
            for (var batch = 0; batch < Batches; batch++)
            {
                var ticks = 0L;
                for (var i = 0; i < StepsPerBatch; i++)
                {
                    Move(crowd, shots, headings);
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    var start = Stopwatch.GetTimestamp();
                    physics.FixedStep();
                    ticks += Stopwatch.GetTimestamp() - start;
                    bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                    pairs += physics.PairCount;
                }
                best = Math.Min(best, ticks * 1000.0 / Stopwatch.Frequency / StepsPerBatch);
            }
            return (best, bytes, (int)(pairs / (Batches * StepsPerBatch)));
        }
        finally
        {
            Engine.Shutdown();
        }
    }

    static CircleCollider Circle(string name, Vector3 position, float radius, bool trigger)
    {
        var circle = new Node(name) { LocalPosition = position }.AddComponent<CircleCollider>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return circle;
    }

    /// <summary>The monsters chase the hero; the shots fly straight and wrap round a 40-unit square.</summary>
    static void Move(Node[] crowd, Node[] shots, Vector3[] headings)
    {
        foreach (var monster in crowd)
            monster.Position = MathX.MoveTowards(monster.Position, Vector3.Zero, 0.05f);
        for (var i = 0; i < shots.Length; i++)
        {
            var next = shots[i].Position + headings[i];
            if (MathF.Abs(next.X) > 20)
                next.X = -MathF.Sign(next.X) * 20;
            if (MathF.Abs(next.Z) > 20)
                next.Z = -MathF.Sign(next.Z) * 20;
            shots[i].Position = next;
        }
    }

    /// <summary>Counts what it hears, as the battle's hit handling would look at each contact.</summary>
    sealed class Hits : Script, ITriggerListener, IContactListener
    {
        public int Count;

        public void OnTriggerEnter(Collider other) => Count++;

        public void OnTriggerStay(Collider other) => Count++;

        public void OnContactStay(Collider other) => Count++;
    }
}
