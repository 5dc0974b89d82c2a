using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Platform.Rendering;

/// <summary>
/// Throws out a number of particles at once (confetti, sparkles) that fly, fall and fade. Draws come from the
/// world's random source, so a seeded run shows the same burst.
/// </summary>
public sealed class ParticleBurst : Behaviour, ICopyAware
{
    private List<Particle> _particles = new();

    public int Count { get; set; } = 30;
    public float Speed { get; set; } = 600f;
    public float Lifetime { get; set; } = 1.2f;
    public float Size { get; set; } = 18f;
    public float Gravity { get; set; } = -900f;
    public List<Color> Colors { get; set; } = new() { Color.Hex("#FF5A5F"), Color.Hex("#FFD23F"), Color.Hex("#3BCEAC"), Color.Hex("#5E8BFF") };

    /// <summary>Throw a burst when the behaviour is switched on.</summary>
    public bool EmitOnEnable { get; set; } = true;

    public IReadOnlyList<Particle> Particles => _particles;

    protected internal override void OnEnabled()
    {
        if (EmitOnEnable) Emit();
    }

    public void Emit()
    {
        for (int i = 0; i < Count; i++)
        {
            float angle = Random.Range(0f, MathF.PI * 2f);
            float speed = Speed * Random.Range(0.4f, 1f);
            _particles.Add(new Particle
            {
                Velocity = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0),
                Lifetime = Lifetime * Random.Range(0.7f, 1f),
                Size = Size * Random.Range(0.6f, 1.2f),
                Color = Colors.Count > 0 ? Colors[Random.Range(0, Colors.Count)] : Color.White,
                Spin = Random.Range(-360f, 360f),
            });
        }
    }

    protected internal override void OnFrame()
    {
        float dt = Time.DeltaTime;
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { _particles.RemoveAt(i); continue; }
            p.Velocity += new Vector3(0, Gravity * dt, 0);
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }
    }

    public void AfterCopy(Func<object?, object?> remap) => _particles = new List<Particle>();
}
