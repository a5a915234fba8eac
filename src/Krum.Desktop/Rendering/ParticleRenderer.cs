using Krum.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Krum.Desktop.Rendering;

/// <summary>
/// Draws particle bursts procedurally from an emitter's seed and age: rockets rise, burst into sparks
/// that spread, slow down, fall under gravity and fade. Emitters in the 3D world work in world units
/// (<see cref="ParticleEmitter.Speed"/> units per second); emitters on an interface object burst from the
/// centre of its rectangle, one unit being <see cref="ScreenUnitPixels"/> design pixels.
/// </summary>
public sealed class ParticleRenderer
{
    public const float ScreenUnitPixels = 40f;
    private const float Gravity = 2.6f;
    private const float Drag = 2.4f;

    /// <summary>One spark or rocket head: an offset from the emitter in units (y up) and its look.</summary>
    private readonly struct Spark(Vector3 at, Vector3 trail, float size, float alpha, Color color)
    {
        public readonly Vector3 At = at, Trail = trail;
        public readonly float Size = size, Alpha = alpha;
        public readonly Color Color = color;
    }

    private readonly List<Spark> _sparks = new();

    public void DrawWorld(List<(ParticleEmitter Emitter, Matrix4x4 World)> emitters, World world)
    {
        var camera = world.MainCamera;
        if (camera == null || emitters.Count == 0) return;
        var screen = world.Screen;
        var viewProjection = camera.View * camera.Projection(screen.Width / (float)screen.Height);
        float focal = screen.Height / (2f * MathF.Tan(camera.FieldOfViewDegrees * MathF.PI / 360f));
        foreach (var (emitter, matrix) in emitters)
        {
            if (emitter.Object.HasRect) continue;
            var origin = matrix.Translation;
            Burst(emitter, _sparks);
            foreach (var s in _sparks)
            {
                var head = Vector4.Transform(new Vector4(origin + s.At, 1), viewProjection);
                var tail = Vector4.Transform(new Vector4(origin + s.Trail, 1), viewProjection);
                if (head.W <= 0.05f || tail.W <= 0.05f) continue;
                DrawSpark(ToScreen(head, screen), ToScreen(tail, screen), MathF.Max(1.2f, s.Size * focal / head.W), s);
            }
        }
    }

    public void DrawScreen(List<(ParticleEmitter Emitter, Matrix4x4 World)> emitters, World world)
    {
        float unit = ScreenUnitPixels * world.Screen.UiScale;
        foreach (var (emitter, _) in emitters)
        {
            if (!emitter.Object.HasRect) continue;
            var origin = emitter.Object.Rect.ScreenRect.Center;
            Burst(emitter, _sparks);
            foreach (var s in _sparks)
            {
                var a = origin + new Vector2(s.At.X, -s.At.Y) * unit;
                var b = origin + new Vector2(s.Trail.X, -s.Trail.Y) * unit;
                DrawSpark(a, b, MathF.Max(1.5f, s.Size * unit * 1.6f), s);
            }
        }
    }

    private static Vector2 ToScreen(Vector4 clip, ScreenInfo screen) =>
        new((clip.X / clip.W + 1f) * 0.5f * screen.Width, (1f - clip.Y / clip.W) * 0.5f * screen.Height);

    private static void DrawSpark(Vector2 head, Vector2 tail, float radius, in Spark s)
    {
        var color = s.Color.Fade(s.Alpha);
        if (Vector2.DistanceSquared(head, tail) > 1f) Raylib.DrawLineEx(tail, head, radius * 1.2f, s.Color.Fade(s.Alpha * 0.5f));
        Raylib.DrawCircleV(head, radius, color);
    }

    /// <summary>Fills <paramref name="sparks"/> with the sparks of the emitter at its current age.</summary>
    private static void Burst(ParticleEmitter emitter, List<Spark> sparks)
    {
        sparks.Clear();
        if (!emitter.IsPlaying) return;
        float duration = MathF.Max(0.1f, emitter.DurationSeconds);
        float age = emitter.AgeSeconds;
        if (emitter.Loop) age %= duration;
        if (age < 0) return;
        switch (emitter.Style)
        {
            case ParticleStyle.Sparks: Spray(emitter, age, duration, sparks); return;
            case ParticleStyle.Explosion: Fireball(emitter, age, duration, sparks); return;
            case ParticleStyle.Smoke: Puffs(emitter, emitter.AgeSeconds, duration, sparks); return;
        }
        var colors = emitter.Colors;
        int rockets = Math.Clamp(emitter.Count / 20, 1, 4);
        int perRocket = Math.Max(1, emitter.Count / rockets);
        float speed = MathF.Max(0.1f, emitter.Speed);
        float rise = duration * 0.3f;
        for (int r = 0; r < rockets; r++)
        {
            int seed = emitter.Seed * 31 + r * 7919;
            float delay = duration * 0.12f * r;
            float t = age - delay;
            if (t < 0) continue;
            var launch = new Vector3((Hash(seed, 1) - 0.5f) * speed * 0.5f, 0, (Hash(seed, 2) - 0.5f) * speed * 0.3f);
            float height = speed * (0.55f + 0.25f * Hash(seed, 3));
            var peak = launch + new Vector3((Hash(seed, 4) - 0.5f) * speed * 0.2f, height, 0);
            var rocketColor = Pick(colors, seed);
            if (t < rise)
            {
                // The rocket climbs, easing off towards the top, with a short glowing trail.
                float k = t / rise, eased = 1f - (1f - k) * (1f - k);
                float back = MathF.Max(0, k - 0.12f);
                float easedBack = 1f - (1f - back) * (1f - back);
                sparks.Add(new Spark(Vector3.Lerp(launch, peak, eased), Vector3.Lerp(launch, peak, easedBack), 0.03f * speed / 4f + 0.02f, 1f, Lighten(rocketColor)));
                continue;
            }
            float since = t - rise;
            float life = MathF.Max(0.1f, duration - rise - delay);
            if (since > life) continue;
            float fade = 1f - MathF.Pow(since / life, 1.6f);
            for (int i = 0; i < perRocket; i++)
            {
                int ps = seed * 131 + i * 977;
                // Directions spread over a sphere; each spark a little faster or slower.
                float u = Hash(ps, 5) * 2f - 1f, phi = Hash(ps, 6) * MathF.Tau;
                float ring = MathF.Sqrt(1f - u * u);
                var dir = new Vector3(ring * MathF.Cos(phi), u, ring * MathF.Sin(phi));
                float v = speed * (0.75f + 0.5f * Hash(ps, 7));
                var at = peak + Travel(dir * v, since);
                var trail = peak + Travel(dir * v, MathF.Max(0, since - 0.08f));
                float flicker = 0.75f + 0.25f * MathF.Sin(since * 30f + i);
                sparks.Add(new Spark(at, trail, (0.032f + 0.02f * Hash(ps, 8)) * speed / 4f + 0.01f, fade * flicker, Pick(colors, ps)));
            }
        }
    }

    /// <summary>A short spray of bright sparks thrown up and outwards, falling and fading.</summary>
    private static void Spray(ParticleEmitter emitter, float age, float duration, List<Spark> sparks)
    {
        float speed = MathF.Max(0.1f, emitter.Speed);
        for (int i = 0; i < emitter.Count; i++)
        {
            int ps = emitter.Seed * 17 + i * 613;
            // Each spark leaves at its own moment in the first third and lives a part of the rest.
            float start = Hash(ps, 1) * duration * 0.3f;
            float life = duration * (0.35f + 0.35f * Hash(ps, 2));
            float t = age - start;
            if (t < 0 || t > life) continue;
            float phi = Hash(ps, 3) * MathF.Tau;
            var dir = Vector3.Normalize(new Vector3(MathF.Cos(phi), 0.6f + Hash(ps, 4), MathF.Sin(phi) * 0.6f));
            var velocity = dir * speed * (0.6f + 0.6f * Hash(ps, 5));
            var at = Travel(velocity, t) - new Vector3(0, 1.5f * t * t, 0);
            var trail = Travel(velocity, MathF.Max(0, t - 0.05f)) - new Vector3(0, 1.5f * MathF.Max(0, t - 0.05f) * MathF.Max(0, t - 0.05f), 0);
            float fade = 1f - t / life;
            sparks.Add(new Spark(at, trail, 0.016f * speed + 0.012f, MathF.Min(1f, fade * 1.4f), Pick(emitter.Colors, ps)));
        }
    }

    /// <summary>A flash and a ball of fire: blobs that swell out from the centre, then sparks and fading embers.</summary>
    private static void Fireball(ParticleEmitter emitter, float age, float duration, List<Spark> sparks)
    {
        float speed = MathF.Max(0.1f, emitter.Speed);
        float k = age / duration;
        float fade = MathF.Max(0, 1f - k);
        int blobs = Math.Max(4, emitter.Count / 3);
        for (int i = 0; i < blobs; i++)
        {
            int ps = emitter.Seed * 23 + i * 389;
            float u = Hash(ps, 1) * 2f - 1f, phi = Hash(ps, 2) * MathF.Tau;
            float ring = MathF.Sqrt(1f - u * u);
            var dir = new Vector3(ring * MathF.Cos(phi), MathF.Abs(u) * 0.8f + 0.2f, ring * MathF.Sin(phi));
            float reach = speed * 0.22f * (0.5f + Hash(ps, 3)) * (1f - MathF.Exp(-6f * age));
            var at = dir * reach + new Vector3(0, 0.4f * age, 0);
            float size = (0.06f + 0.08f * Hash(ps, 4)) * speed * (0.4f + k);
            sparks.Add(new Spark(at, at, size, fade * fade, Pick(emitter.Colors, ps)));
        }
        for (int i = 0; i < emitter.Count; i++)
        {
            int ps = emitter.Seed * 29 + i * 911;
            float u = Hash(ps, 5) * 2f - 1f, phi = Hash(ps, 6) * MathF.Tau;
            float ring = MathF.Sqrt(1f - u * u);
            var velocity = new Vector3(ring * MathF.Cos(phi), u, ring * MathF.Sin(phi)) * speed * (0.8f + 0.8f * Hash(ps, 7));
            var at = Travel(velocity, age);
            var trail = Travel(velocity, MathF.Max(0, age - 0.06f));
            sparks.Add(new Spark(at, trail, 0.01f * speed + 0.006f, fade, Pick(emitter.Colors, ps)));
        }
    }

    /// <summary>Puffs of smoke leaving one after another, rising, drifting, swelling and thinning out.</summary>
    private static void Puffs(ParticleEmitter emitter, float age, float duration, List<Spark> sparks)
    {
        float speed = MathF.Max(0.1f, emitter.Speed);
        int puffs = Math.Max(3, emitter.Count);
        float spacing = duration / puffs;
        for (int i = 0; i < puffs; i++)
        {
            // Puff i leaves at i * spacing in every cycle; a looping emitter keeps them coming.
            float t = (age - i * spacing) % duration;
            if (t < 0) { if (!emitter.Loop || age < i * spacing) continue; t += duration; }
            int cycle = (int)((age - i * spacing) / duration);
            int ps = emitter.Seed * 37 + i * 271 + cycle * 7;
            float k = t / duration;
            var at = new Vector3((Hash(ps, 1) - 0.5f) * 0.3f * speed + MathF.Sin(t * 2f + i) * 0.08f * speed, t * speed * 0.9f, (Hash(ps, 2) - 0.5f) * 0.2f);
            float size = (0.08f + 0.2f * k) * speed;
            float alpha = MathF.Min(1f, k * 6f) * (1f - k) * 0.8f;
            sparks.Add(new Spark(at, at, size, alpha, Pick(emitter.Colors, ps)));
        }
    }

    /// <summary>Offset after <paramref name="t"/> seconds under air drag and gravity.</summary>
    private static Vector3 Travel(Vector3 velocity, float t)
    {
        float drift = (1f - MathF.Exp(-Drag * t)) / Drag;
        return velocity * drift - new Vector3(0, 0.5f * Gravity * t * t, 0);
    }

    private static Color Pick(Krum.Engine.Color[] colors, int seed) =>
        colors.Length == 0 ? new Color(245, 158, 11, 255) : colors[(int)(Hash(seed, 9) * colors.Length) % colors.Length].ToRaylib();

    private static Color Lighten(Color c) => new((byte)((c.R + 255) / 2), (byte)((c.G + 255) / 2), (byte)((c.B + 255) / 2), c.A);

    /// <summary>A repeatable value in [0, 1) for a seed and a channel (drawing only; not the game's random source).</summary>
    private static float Hash(int seed, int channel)
    {
        uint h = (uint)seed * 0x9E3779B1u ^ (uint)channel * 0x85EBCA77u;
        h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12; h *= 0x297A2D39u; h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
