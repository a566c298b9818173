namespace Diorama;

/// <summary>
/// A small particle system: camera-facing squares that fly out from the node, fall under gravity, and change size
/// and colour over their life. Emits at a steady rate while playing, or in bursts.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Spin;
        public float Rotation;
    }

    // Visual only, so it must not draw from the game's seeded random source.
    static readonly Random random = new(7);

    [NotCopied] Particle[] particles = [];
    [NotCopied] int count;
    [NotCopied] float rateCarry;
    [NotCopied] float playTime;
    [NotCopied] Vector3 lastPosition;
    [NotCopied] bool hasLastPosition;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Keeps emitting after <see cref="Duration"/>; otherwise stops itself then.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Seconds of emission for a non-looping emitter.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Particles emitted at once whenever it starts playing.</summary>
    public int BurstCount { get; set; }

    public int MaxParticles { get; set; } = 200;

    /// <summary>Seconds, picked between the two for each particle.</summary>
    public Vector2 Lifetime { get; set; } = new(0.6f, 1f);

    /// <summary>World units per second, picked between the two.</summary>
    public Vector2 Speed { get; set; } = new(1f, 2f);

    /// <summary>Starting size in world units, picked between the two; multiplied over life toward <see cref="EndSize"/>.</summary>
    public Vector2 StartSize { get; set; } = new(0.2f, 0.3f);

    /// <summary>The size at the end of life, as a multiple of the starting size.</summary>
    public float EndSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>The emission axis in the node's space, and the cone half-angle in degrees around it (180 = all ways).</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    public float SpreadAngle { get; set; } = 30f;

    /// <summary>Particles start anywhere within this radius of the node.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Degrees per second, picked between ± this for each particle.</summary>
    public float SpinSpeed { get; set; }

    public Texture? Texture { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Additive;

    /// <summary>Particles stay where they were emitted as the node moves; otherwise they move with it.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Runs on real time, so it keeps going while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    [NotCopied] bool playing;
    [NotCopied] bool autoPlayDue;

    public bool IsPlaying => playing;

    public int ParticleCount => count;

    /// <summary>Starts emitting (and fires the burst).</summary>
    public void Play()
    {
        autoPlayDue = false;
        playing = true;
        playTime = 0;
        rateCarry = 0;
        if (BurstCount > 0)
            Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear)
            count = 0;
    }

    /// <summary>Emits particles now, from the node's current place.</summary>
    public void Emit(int amount)
    {
        var world = Node.LocalToWorld;
        for (var i = 0; i < amount; i++)
            Spawn(world);
    }

    internal override bool AdvancesEachFrame => true;

    internal override void OnActivated()
    {
        count = 0;
        hasLastPosition = false;
        playing = false;
        // Started at the frame's end, so settings made right after adding the emitter apply to its first burst.
        autoPlayDue = PlayOnAwake;
    }

    void Spawn(in Matrix4x4 world)
    {
        if (count >= MaxParticles)
            return;
        if (particles.Length < MaxParticles)
            Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(16, particles.Length * 2)));
        var axis = Direction.LengthSquared() < 1e-8f ? Vector3.UnitY : Vector3.Normalize(Direction);
        var localDirection = RandomInCone(axis, SpreadAngle);
        var localStart = ShapeRadius > 0 ? RandomInSphere() * ShapeRadius : Vector3.Zero;
        var speed = Pick(Speed);
        ref var p = ref particles[count++];
        if (WorldSpace)
        {
            p.Position = Vector3.Transform(localStart, world);
            p.Velocity = Vector3.Normalize(Vector3.TransformNormal(localDirection, world)) * speed;
        }
        else
        {
            p.Position = localStart;
            p.Velocity = localDirection * speed;
        }
        p.Age = 0;
        p.Lifetime = MathF.Max(0.01f, Pick(Lifetime));
        p.Size = Pick(StartSize);
        p.Spin = SpinSpeed == 0 ? 0 : ((float)random.NextDouble() * 2 - 1) * SpinSpeed;
        p.Rotation = SpinSpeed == 0 ? 0 : (float)random.NextDouble() * 360f;
    }

    internal override void Advance(in Matrix4x4 world)
    {
        if (autoPlayDue)
        {
            autoPlayDue = false;
            Play();
        }
        var dt = UnscaledTime ? Time.UnscaledDeltaTime : Time.FrameDeltaTime;
        if (dt <= 0)
            return;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
        if (!playing)
            return;
        playTime += dt;
        if (!Looping && playTime >= Duration)
        {
            playing = false;
            return;
        }
        rateCarry += Rate * dt;
        var due = (int)rateCarry;
        rateCarry -= due;
        var position = world.Translation;
        var from = hasLastPosition ? lastPosition : position;
        for (var i = 0; i < due; i++)
        {
            // Spread a frame's births along the path the node took, so a fast emitter leaves no gaps.
            var at = world;
            at.Translation = Vector3.Lerp(from, position, (i + 1f) / due);
            Spawn(at);
        }
        lastPosition = position;
        hasLastPosition = true;
    }

    internal override void Draw(RenderContext context, in Matrix4x4 world)
    {
        if (count == 0)
            return;
        var uv = new RectF(0, 0, 1, 1);
        var texture = Texture ?? BlobShadow.DiscTexture;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            var t = p.Age / p.Lifetime;
            var size = p.Size * MathX.LerpUnclamped(1f, EndSize, t);
            var position = WorldSpace ? p.Position : Vector3.Transform(p.Position, world);
            if (!context.Visible(position, size))
                continue;
            context.AddBillboard(position, new Vector2(size), p.Rotation, Color.Lerp(StartColor, EndColor, t), texture, uv, Blend);
        }
    }

    static float Pick(Vector2 range) => range.X + (float)random.NextDouble() * (range.Y - range.X);

    static Vector3 RandomInSphere()
    {
        while (true)
        {
            var v = new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1);
            if (v.LengthSquared() <= 1)
                return v;
        }
    }

    static Vector3 RandomInCone(Vector3 axis, float halfAngleDegrees)
    {
        // Uniform over the spherical cap: cos(theta) uniform in [cos(half), 1].
        var cosMax = MathF.Cos(Math.Clamp(halfAngleDegrees, 0, 180) * MathX.Deg2Rad);
        var cos = 1 - (float)random.NextDouble() * (1 - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        var phi = (float)random.NextDouble() * MathF.Tau;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return axis * cos + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sin;
    }
}
