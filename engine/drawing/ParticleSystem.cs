using System.Numerics;
using R3;

namespace Kestro.Engine.Drawing;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>A fixed draw between 0 and 1 that varies size and spin between particles.</summary>
    public float Variation;

    public readonly float Life => Lifetime <= 0 ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}

/// <summary>A burst of particles at a time after the system starts playing.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// Particles simulated on the CPU each frame in game time, drawn as soft round (or textured) camera-facing quads.
/// Every draw comes from the run's cosmetic random source, so a run repeats exactly.
/// </summary>
public sealed class ParticleSystem : Component
{
    private readonly Subject<Unit> finished = new();
    private Particle[] particles = [];
    private float playTime;
    private float emitDebt;
    private int nextBurst;
    private bool wasAlive;

    public int MaxParticles { get; set; } = 200;

    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; set; } = 20f;

    public List<ParticleBurst> Bursts { get; } = [];

    public float MinLifetime { get; set; } = 0.6f;
    public float MaxLifetime { get; set; } = 1f;
    public float MinSpeed { get; set; } = 1f;
    public float MaxSpeed { get; set; } = 2f;

    /// <summary>Half the angle of the cone of directions about the object's up, in degrees; 180 sprays all ways.</summary>
    public float Spread { get; set; } = 25f;

    /// <summary>Particles start anywhere within this distance of the object.</summary>
    public float StartRadius { get; set; }

    /// <summary>How much of the world's gravity pulls the particles.</summary>
    public float Gravity { get; set; } = 1f;

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>A steady drift added to every particle's own motion, in world units per second.</summary>
    public Vector3 VelocityOverLifetime { get; set; }

    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;

    /// <summary>Size varies from particle to particle by up to this fraction.</summary>
    public float SizeVariation { get; set; } = 0.3f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>None draws a soft round dot.</summary>
    public Texture? Texture { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Transparent;

    public bool IsPlaying { get; private set; }
    public bool IsEmitting => IsPlaying && (Looping || playTime < Duration || nextBurst < Bursts.Count);
    public int ParticleCount { get; private set; }

    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    /// <summary>Fires once each time the system stops emitting and its last particle has died.</summary>
    public Observable<Unit> Finished => finished;

    /// <summary>Emitting or holding live particles, this system or (when asked) one below it.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (IsEmitting || ParticleCount > 0)
            return true;
        if (!withChildren)
            return false;
        foreach (var child in Owner.Children)
        foreach (var c in child.Components)
            if (c is ParticleSystem p && p.IsActiveAndEnabled && p.IsAlive())
                return true;
        return false;
    }

    public float SizeAt(in Particle p)
    {
        var size = StartSize + (EndSize - StartSize) * p.Life;
        return size * (1f + SizeVariation * (p.Variation * 2f - 1f));
    }

    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.Life);

    /// <summary>Starts a new cycle of emission, keeping particles already alive.</summary>
    public void Play()
    {
        EnsureCapacity();
        IsPlaying = true;
        playTime = 0;
        emitDebt = 0;
        nextBurst = 0;
        wasAlive = true;
    }

    /// <summary>Stops emitting; live particles finish their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
            ParticleCount = 0;
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits a number of particles now.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        var random = Runtime.CosmeticRandom;
        var origin = Owner.Position;
        var rotation = Owner.Rotation;
        var cosSpread = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * MathF.PI / 180f);
        for (var i = 0; i < count && ParticleCount < particles.Length; i++)
        {
            // A uniform direction within the cone about up, then turned with the object.
            var z = cosSpread + (1f - cosSpread) * random.NextSingle();
            var phi = MathF.Tau * random.NextSingle();
            var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            var direction = Vector3.Transform(new Vector3(ring * MathF.Cos(phi), z, ring * MathF.Sin(phi)), rotation);
            var speed = MinSpeed + (MaxSpeed - MinSpeed) * random.NextSingle();
            var offset = StartRadius > 0 ? RandomInBall(random) * StartRadius : Vector3.Zero;
            particles[ParticleCount++] = new Particle
            {
                Position = origin + offset,
                Velocity = direction * speed,
                Lifetime = MinLifetime + (MaxLifetime - MinLifetime) * random.NextSingle(),
                Variation = random.NextSingle(),
            };
        }
        wasAlive = true;
    }

    protected override void OnEnable()
    {
        Runtime.Drawing.Particles.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Runtime.Drawing.Particles.Remove(this);
        Stop(clear: true);
        wasAlive = false;
    }

    protected override void OnDestroyed() => finished.Dispose();

    protected internal override void OnFrame()
    {
        var dt = Time.DeltaTime;
        Simulate(dt);
        if (IsPlaying)
            EmitFor(dt);
        if (wasAlive && !IsAlive(withChildren: false))
        {
            wasAlive = false;
            IsPlaying = false;
            finished.OnNext(Unit.Default);
        }
    }

    private void EmitFor(float dt)
    {
        var before = playTime;
        playTime += dt;
        while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= playTime)
            Emit(Bursts[nextBurst++].Count);
        var emitting = Looping ? dt : Math.Max(0f, Math.Min(playTime, Duration) - before);
        emitDebt += emitting * Rate;
        var whole = (int)emitDebt;
        emitDebt -= whole;
        Emit(whole);
        if (Looping && playTime >= Duration && Duration > 0)
        {
            playTime -= Duration;
            nextBurst = 0;
        }
        else if (!Looping && playTime >= Duration && nextBurst >= Bursts.Count)
            IsPlaying = false;
    }

    private void Simulate(float dt)
    {
        var gravity = new Vector3(0, -9.81f * Gravity, 0);
        var keep = MathF.Max(0f, 1f - Drag * dt);
        var alive = 0;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += (p.Velocity + VelocityOverLifetime) * dt;
            particles[alive++] = p;
        }
        ParticleCount = alive;
    }

    private void EnsureCapacity()
    {
        if (particles.Length != MaxParticles)
        {
            Array.Resize(ref particles, Math.Max(0, MaxParticles));
            ParticleCount = Math.Min(ParticleCount, particles.Length);
        }
    }

    private static Vector3 RandomInBall(Random random)
    {
        while (true)
        {
            var v = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2f - Vector3.One;
            if (v.LengthSquared() <= 1f)
                return v;
        }
    }
}
