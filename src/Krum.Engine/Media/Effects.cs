namespace Krum.Engine;

/// <summary>How the renderer draws an emitter's particles.</summary>
public enum ParticleStyle
{
    /// <summary>Rockets that climb and burst into coloured sparks.</summary>
    Fireworks,
    /// <summary>A short spray of bright sparks that fall away.</summary>
    Sparks,
    /// <summary>A flash and a ball of fire that grows and fades.</summary>
    Explosion,
    /// <summary>Grey puffs that rise, swell and fade; meant to loop.</summary>
    Smoke,
}

/// <summary>A burst of particles; the renderer draws them from the emitter's age.</summary>
public sealed class ParticleEmitter : Component
{
    public ParticleStyle Style { get; set; } = ParticleStyle.Fireworks;
    public float DurationSeconds { get; set; } = 1.5f;
    public int Count { get; set; } = 40;
    public float Speed { get; set; } = 4f;
    public Color[] Colors { get; set; } = [Color.White];
    public bool Loop { get; set; }
    public int Seed { get; private set; }
    public int PlayCount { get; private set; }
    private double _startedAt = double.NegativeInfinity;
    private bool _stopped = true;

    protected internal override bool WantsPerFrame => false;

    public void Play()
    {
        _startedAt = World.Time.GameSeconds;
        _stopped = false;
        PlayCount++;
        Seed = World.Random.Range(0, int.MaxValue);
    }

    public void Stop() => _stopped = true;

    public float AgeSeconds => (float)(World.Time.GameSeconds - _startedAt);
    public bool IsPlaying => IsActive && !_stopped && (Loop || AgeSeconds < DurationSeconds);
}

/// <summary>Animation state: bool flags and triggers; the renderer turns them into procedural motion.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _flags = new();
    private readonly Dictionary<string, double> _triggeredAt = new();

    protected internal override bool WantsPerFrame => false;

    public void SetBool(string name, bool value) => _flags[name] = value;
    public bool GetBool(string name) => _flags.TryGetValue(name, out var v) && v;
    public IReadOnlyDictionary<string, bool> Flags => _flags;

    public void SetTrigger(string name) => _triggeredAt[name] = World.Time.GameSeconds;
    public void ResetTrigger(string name) => _triggeredAt.Remove(name);

    /// <summary>Seconds since the trigger was last set, or null if never.</summary>
    public float? SecondsSinceTrigger(string name) =>
        _triggeredAt.TryGetValue(name, out var at) ? (float)(World.Time.GameSeconds - at) : null;

    public IEnumerable<string> Triggers => _triggeredAt.Keys;
}

public enum ShapeKind { Box, Sphere, Cylinder, Plane }

/// <summary>A lit low-poly primitive the renderer draws with the object's world transform.</summary>
public sealed class Shape : Component
{
    public ShapeKind Kind { get; set; } = ShapeKind.Box;
    public Color Color { get; set; } = Color.White;
    /// <summary>Size in local units before the transform's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 Offset { get; set; } = Vector3.Zero;
    protected internal override bool WantsPerFrame => false;
}
