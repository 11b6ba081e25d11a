using System.Runtime.InteropServices;

namespace Engine;

/// <summary>One particle in flight.</summary>
struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public float Age;
    public float Life;

    /// <summary>The axis it tumbles about, and how far it has turned in radians.</summary>
    public Vector3 Axis;
    public float Turn;

    /// <summary>Whether a ribbon runs to it from the particle before.</summary>
    public bool Joined;
}

/// <summary>The live particles of one emitter, oldest first.</summary>
sealed class ParticleCloud(ParticleEmitter emitter)
{
    const int MostParticles = 1000;
    const float Bounce = 0.35f;
    const float GroundGrip = 0.6f;
    const float TumblePerUnit = 1.2f;

    /// <summary>Effects draw from a stream of their own, so what is shown never changes what happens.</summary>
    static readonly Random random = new(1);

    // Borrowed while there are particles, so that bursts and trails take no new memory once the game is warm.
    PooledList<Particle>? particles;
    float owed;
    float scale = 1;
    bool burst;
    bool continuing;
    Vector3 lastOrigin;

    public ParticleEmitter Emitter => emitter;

    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>Whether positions are in the object's space and not the world's.</summary>
    public bool IsLocal { get; private set; }

    /// <summary>A box that holds every particle, in the space that the positions are in.</summary>
    public Bounds Bounds
    {
        get
        {
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (ref var particle in Particles)
            {
                var reach = new Vector3(particle.Size * emitter.Grow.Largest);
                min = Vector3.Min(min, particle.Position - reach);
                max = Vector3.Max(max, particle.Position + reach);
            }

            return Bounds.Between(min, max);
        }
    }

    public void Rewind()
    {
        burst = false;
        continuing = false;
        owed = 0;
    }

    public void Loop() => burst = false;

    public void Emit(Transform source, float seconds, bool flat)
    {
        IsLocal = emitter.Local || flat;
        var space = IsLocal ? Matrix4x4.Identity : source.LocalToWorld;
        scale = IsLocal ? 1 : MathF.Abs(source.WorldScale.X);
        var moved = continuing ? space.Translation - lastOrigin : Vector3.Zero;
        lastOrigin = space.Translation;

        for (var i = 0; !burst && i < emitter.Burst; i++)
            Start(space, Vector3.Zero, flat);
        burst = true;

        // A stream is spread along the way that the object came, so a fast shot leaves a line and not clumps.
        owed += emitter.Rate * seconds;
        var due = (int)owed;
        owed -= due;
        for (var i = due - 1; i >= 0; i--)
            Start(space, -moved * i / due, flat);

        if (emitter.Look == ParticleLook.Trail && seconds > 0)
            Start(space, Vector3.Zero, flat);
        continuing = true;
    }

    public void Advance(float seconds)
    {
        if (particles is null)
            return;
        var fall = Vector3.Down * (emitter.Gravity * scale * seconds);
        var kept = MathF.Exp(-emitter.Drag * seconds);
        var all = Particles;
        var alive = 0;
        foreach (ref var particle in all)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Life)
                continue;
            particle.Velocity = (particle.Velocity + fall) * kept;
            particle.Position += particle.Velocity * seconds;
            if (emitter.Look == ParticleLook.Chunk)
                Tumble(ref particle, seconds);
            all[alive++] = particle;
        }

        CollectionsMarshal.SetCount(particles, alive);
        if (alive > 0)
            return;
        particles.Dispose();
        particles = null;
    }

    void Tumble(ref Particle chunk, float seconds)
    {
        chunk.Turn += chunk.Velocity.Length() * seconds * TumblePerUnit * (IsLocal ? 0.2f / chunk.Size : 1);
        var rest = chunk.Size / 4;
        if (IsLocal || chunk.Position.Y >= rest || chunk.Velocity.Y >= 0)
            return;
        chunk.Position.Y = rest;
        chunk.Velocity *= new Vector3(GroundGrip, -Bounce, GroundGrip);
    }

    void Start(in Matrix4x4 space, Vector3 shift, bool flat)
    {
        particles ??= PooledList<Particle>.Borrow();
        if (particles.Count == MostParticles)
            return;
        var (place, heading) = emitter.Launch(random, flat);
        particles.Add(new()
        {
            Position = Vector3.Transform(place, space) + shift,
            Velocity = Vector3.TransformNormal(heading, space) * emitter.Speed.Draw(random),
            Size = MathF.Max(emitter.Size.Draw(random) * scale, 1e-4f),
            Life = emitter.Life.Draw(random),
            Axis = ParticleEmitter.Stray(Vector3.Up, 180, random),
            Turn = random.NextSingle() * MathF.Tau,
            Joined = continuing,
        });
    }
}
