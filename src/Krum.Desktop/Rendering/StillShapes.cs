using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KColor = Krum.Engine.Color;

namespace Krum.Desktop.Rendering;

/// <summary>What the scene renderer does with the office this frame.</summary>
public enum SnapshotUse
{
    /// <summary>The camera is moving: draw every shape straight to the screen.</summary>
    Direct,
    /// <summary>The still shapes differ from the snapshot: draw them into it again, then use it.</summary>
    Rebuild,
    /// <summary>The snapshot holds exactly the still shapes: copy it, then draw only the moving ones.</summary>
    Reuse,
}

/// <summary>The camera's view in the terms that change the picture.</summary>
public readonly record struct CameraView(Vector3 Position, Vector3 Target, Vector3 Up, float FieldOfView, float Near, float Far, KColor Background, int Width, int Height);

/// <summary>
/// Tells still shapes from moving ones, frame by frame, so the office can be kept in a snapshot: most of
/// it (floor, walls, desks, plants) does not move, while arms type and people walk. A shape counts as still
/// once its placement and colour have not changed for <see cref="SettleFrames"/> frames, so something
/// that moves now and then does not make the snapshot be redrawn at every step. The snapshot must be
/// redrawn when the set of still shapes, their order or the view changes; that is told by a signature
/// of the still shapes in drawing order.
/// </summary>
public sealed class StillShapes
{
    public const int SettleFrames = 20;
    /// <summary>Tracks of shapes not seen for this many frames are dropped (looked for every this many frames).</summary>
    public const int ForgetFrames = 600;

    private struct Track
    {
        public Matrix4x4 Model;
        public KColor Color;
        public int Kind;
        public long ChangedAt;
        public long SeenAt;
    }

    private readonly Dictionary<object, Track> _tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _stale = new();
    private long _frame;
    private ulong _signature;
    private ulong? _snapshotSignature;
    private CameraView? _lastView;
    private bool _viewMoved;

    /// <summary>Starts a frame seen through <paramref name="view"/>.</summary>
    public void BeginFrame(CameraView view)
    {
        _frame++;
        _viewMoved = _lastView != view;
        _lastView = view;
        _signature = Mix(14695981039346656037UL, (ulong)view.GetHashCode());
    }

    /// <summary>Records an opaque shape drawn this frame; true when it is still (it belongs in the snapshot).</summary>
    public bool Observe(object shape, int kind, in Matrix4x4 model, KColor color)
    {
        ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(_tracks, shape, out bool known);
        if (!known || track.Kind != kind || track.Color != color || track.Model != model)
        {
            track.Model = model;
            track.Color = color;
            track.Kind = kind;
            track.ChangedAt = _frame;
        }
        track.SeenAt = _frame;
        bool still = _frame - track.ChangedAt >= SettleFrames;
        if (still) _signature = Mix(_signature, (ulong)RuntimeHelpers.GetHashCode(shape));
        return still;
    }

    /// <summary>Ends the frame's observations and says how to draw it.</summary>
    public SnapshotUse EndFrame()
    {
        if (_frame % ForgetFrames == 0) Forget();
        if (_viewMoved)
        {
            _snapshotSignature = null;
            return SnapshotUse.Direct;
        }
        if (_snapshotSignature == _signature) return SnapshotUse.Reuse;
        _snapshotSignature = _signature;
        return SnapshotUse.Rebuild;
    }

    /// <summary>The snapshot was lost (resized, or could not be drawn): the next still frame rebuilds it.</summary>
    public void Invalidate() => _snapshotSignature = null;

    /// <summary>Number of shapes tracked (seen within the last <see cref="ForgetFrames"/> frames).</summary>
    public int Tracked => _tracks.Count;

    private void Forget()
    {
        _stale.Clear();
        foreach (var (shape, track) in _tracks)
            if (_frame - track.SeenAt >= ForgetFrames) _stale.Add(shape);
        foreach (var shape in _stale) _tracks.Remove(shape);
        _stale.Clear();
    }

    private static ulong Mix(ulong hash, ulong value)
    {
        hash ^= value + 0x9E3779B97F4A7C15UL + (hash << 6) + (hash >> 2);
        return hash * 1099511628211UL;
    }
}
