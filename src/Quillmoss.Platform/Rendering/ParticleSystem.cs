/*
 * Runs a small particle simulation over an array whose first ParticleCount slots are the live
 * ones. Play restarts the timers and emits the burst; after that ParticleSystems.Advance calls
 * Simulate, which emits at the steady rate, then ages, moves and removes particles. Emission and
 * life are separate: after emitting ends, the system counts as playing until its last particle
 * dies.
 */
using System.Numerics;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.Rendering;

/// <summary>
/// Emits billboards from its object's position: a burst when played and, while emitting, a steady rate.
/// Particles live in world space, fall with gravity and fade from the start to the end colour.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] particles = new Particle[64];
    private float emitAccumulator;
    private float playTime;

    public int maxParticles = 64;
    public int burstCount = 20;
    public float rateOverTime;
    public float duration = 1f;
    public bool looping;
    public float startLifetime = 0.8f;
    public float startSpeed = 6f;
    public float startSize = 0.5f;
    public float endSize = 0.1f;

    /// <summary>0 throws every way; 1 only up.</summary>
    public float upwardBias = 0.3f;
    public float gravityModifier = 1f;
    public Color startColor = Color.White;
    public Color endColor = Color.Clear;
    public bool playOnEnable;

    public int ParticleCount { get; private set; }

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    public bool IsStopped => !IsPlaying;

    /// <summary>
    /// A view of the live slots, not a copy; Simulate reorders them, so an index does not identify
    /// a particle between frames.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    public void Play()
    {
        if (particles.Length < maxParticles)
        {
            particles = new Particle[maxParticles];
        }

        IsEmitting = true;
        playTime = 0f;
        emitAccumulator = 0f;
        Emit(burstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => ParticleCount = 0;

    public void Emit(int count)
    {
        var origin = Transform.Position;
        // Particles over the limit are dropped, not queued. The array length is checked too,
        // because maxParticles can be raised after Play, and only Play grows the array.
        for (var i = 0; i < count && ParticleCount < maxParticles && ParticleCount < particles.Length; i++)
        {
            // The bias shifts the y range: 0.3 turns -1..1 into -0.4..1.6, and 1 turns it into
            // 1..3.
            var dir = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f) + upwardBias * 2f, GameRandom.Range(-1f, 1f));
            // A vector this close to zero has no usable direction to normalise, so it becomes
            // straight up.
            dir = dir.LengthSquared() < 1e-6f ? Vector3.UnitY : Vector3.Normalize(dir);
            particles[ParticleCount++] = new Particle
            {
                position = origin,
                velocity = dir * startSpeed * GameRandom.Range(0.5f, 1f),
                lifetime = startLifetime * GameRandom.Range(0.7f, 1f),
                size = startSize,
            };
        }
    }

    internal void Simulate(float dt)
    {
        if (IsEmitting)
        {
            playTime += dt;
            if (rateOverTime > 0f)
            {
                // The fraction carries over, so low rates still emit: at 50 a second and 0.016 s,
                // the first frame reaches 0.8 and emits none, the second reaches 1.6, emits one
                // and keeps 0.6.
                emitAccumulator += rateOverTime * dt;
                var n = (int)emitAccumulator;
                emitAccumulator -= n;
                Emit(n);
            }

            if (!looping && playTime >= duration)
            {
                IsEmitting = false;
            }
        }

        var g = Physics.gravity * gravityModifier * dt;
        // Walks backwards because a dead particle's slot is filled from the end. With five live
        // and slot 2 dying, slot 4 moves there already stepped, so none is skipped or stepped
        // twice.
        for (var i = ParticleCount - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--ParticleCount];
                continue;
            }

            p.velocity += g;
            p.position += p.velocity * dt;
            p.size = startSize + (endSize - startSize) * p.LifeFraction;
        }
    }

    public Color ColorAt(in Particle p) => Color.Lerp(startColor, endColor, p.LifeFraction);

    // An inactive system keeps its state: switched on again while still playing, it carries on where it was.
    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active && playOnEnable && IsStopped)
        {
            Play();
        }
    }
}
