namespace Zor.Play.Tests.Abuse;

/// <summary>
/// A network under the game's lobby client that fails on purpose, from one seed: it refuses a request before the
/// server sees it, drops the answer after the server has acted on it, or holds the answer back a while.
/// </summary>
sealed class FaultyNetwork
{
    readonly Random random;
    readonly object gate = new();

    public FaultyNetwork(int seed) => random = new Random(seed);

    /// <summary>Faults happen only while this is true, so that signing in can be left alone.</summary>
    public bool Enabled { get; set; }

    public double Refuse { get; init; } = 0.15;

    public double Drop { get; init; } = 0.2;

    public double Delay { get; init; } = 0.2;

    public int Refused { get; private set; }

    public int Dropped { get; private set; }

    public int Delayed { get; private set; }

    /// <summary>Puts this network under every lobby client made until the returned handle is disposed.</summary>
    public IDisposable Install()
    {
        var before = Lib.Common.Http.Client.Transport;
        Lib.Common.Http.Client.Transport = () => new Handler(this);
        return new Restore(() => Lib.Common.Http.Client.Transport = before);
    }

    enum Fault { None, Refuse, Drop, Delay }

    Fault Next(out TimeSpan delay)
    {
        lock (gate)
        {
            delay = TimeSpan.FromMilliseconds(random.Next(50, 1500));
            if (!Enabled)
                return Fault.None;
            var roll = random.NextDouble();
            if (roll < Refuse)
            {
                Refused++;
                return Fault.Refuse;
            }
            if (roll < Refuse + Drop)
            {
                Dropped++;
                return Fault.Drop;
            }
            if (roll < Refuse + Drop + Delay)
            {
                Delayed++;
                return Fault.Delay;
            }
            return Fault.None;
        }
    }

    public override string ToString() => $"{Refused} refused, {Dropped} dropped, {Delayed} delayed";

    sealed class Handler(FaultyNetwork network) : DelegatingHandler(new SocketsHttpHandler())
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var fault = network.Next(out var delay);
            if (fault == Fault.Refuse)
                throw new HttpRequestException("Connection refused (on purpose)");
            var response = await base.SendAsync(request, cancellationToken);
            if (fault == Fault.Drop)
            {
                response.Dispose();
                throw new HttpRequestException("The answer was lost (on purpose)");
            }
            if (fault == Fault.Delay)
                await Task.Delay(delay, cancellationToken);
            return response;
        }
    }

    sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
