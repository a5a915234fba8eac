using Krum.Engine;
using Raylib_cs;
using KColor = Krum.Engine.Color;

namespace Krum.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene: every active <see cref="Shape"/> as a lit primitive with its object's world
/// transform, seen through the main camera. Collects the particle emitters on the way for the particle
/// pass. Meshes are made once; a frame allocates nothing.
/// While the camera is still, the shapes that do not move are kept in an <see cref="OffscreenTarget"/>
/// (see <see cref="StillShapes"/>): the frame copies it and draws the office again only in the
/// <see cref="ScreenRegions"/> around moving and see-through shapes.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly Mesh[] _meshes = new Mesh[4];
    /// <summary>Maps each kind's unit mesh onto a unit box centred on the origin.</summary>
    private readonly Matrix4x4[] _meshFit = new Matrix4x4[4];
    private Material _material;
    private readonly List<DrawnShape> _translucent = new();
    private readonly List<DrawnShape> _opaque = new();
    private readonly List<Rect> _regions = new();
    private readonly StillShapes _stillShapes = new();
    private readonly OffscreenTarget _snapshot;
    private Camera3D? _view;
    private float _near, _far;
    private Raylib_cs.Color _background;

    private readonly record struct DrawnShape(int Kind, Matrix4x4 Model, KColor Color, bool Still, Rect? Bounds = null);

    public SceneRenderer(Log? log = null)
    {
        _snapshot = new OffscreenTarget("Office snapshot", log);
        _meshes[(int)ShapeKind.Box] = Raylib.GenMeshCube(1, 1, 1);
        _meshes[(int)ShapeKind.Sphere] = Raylib.GenMeshSphere(0.5f, 10, 14);
        _meshes[(int)ShapeKind.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1f, 14);
        _meshes[(int)ShapeKind.Plane] = Raylib.GenMeshPlane(1, 1, 1, 1);
        _meshFit[(int)ShapeKind.Box] = Matrix4x4.Identity;
        _meshFit[(int)ShapeKind.Sphere] = Matrix4x4.Identity;
        _meshFit[(int)ShapeKind.Cylinder] = Matrix4x4.CreateTranslation(0, -0.5f, 0);
        _meshFit[(int)ShapeKind.Plane] = Matrix4x4.Identity;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    public List<(ParticleEmitter Emitter, Matrix4x4 World)> Emitters { get; } = new();

    /// <summary>
    /// Clears the target to <paramref name="clear"/> (the camera's background when there is one; unless the office's snapshot covers it), draws the
    /// world and gathers the emitters; false when there is no camera. Without <paramref name="mayUseSnapshot"/>
    /// (while drawing into another off-screen target) the office is drawn directly.
    /// </summary>
    public bool Draw(World world, Raylib_cs.Color clear, bool mayUseSnapshot = true)
    {
        Prepare(world, clear, mayUseSnapshot);
        DrawPrepared(depthToo: false);
        return _view != null;
    }

    /// <summary>
    /// Gathers this frame's shapes and emitters and decides how the office is drawn (see <see cref="LastUse"/>),
    /// drawing the snapshot again when it is out of date; call outside any off-screen target, then
    /// <see cref="DrawPrepared"/>. Without a camera the office counts as drawn directly.
    /// </summary>
    public SnapshotUse Prepare(World world, Raylib_cs.Color clear, bool mayUseSnapshot = true)
    {
        Emitters.Clear();
        _translucent.Clear();
        _opaque.Clear();
        _regions.Clear();
        _view = null;
        var camera = world.MainCamera;
        if (camera == null || !camera.IsActive)
        {
            _background = clear;
            CollectEmittersOnly(world);
            return LastUse = SnapshotUse.Direct;
        }
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        _stillShapes.BeginFrame(new CameraView(camera.Position, camera.Target, camera.Up, camera.FieldOfViewDegrees, camera.Near, camera.Far, camera.Background, width, height));
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], Matrix4x4.Identity, drawShapes: true);
        var use = Choose(camera, width, height, mayUseSnapshot);
        LastUse = use;

        _view = new Camera3D(camera.Position, camera.Target, camera.Up, camera.FieldOfViewDegrees, CameraProjection.Perspective);
        _near = camera.Near;
        _far = camera.Far;
        _background = camera.Background.ToRaylib();
        if (use == SnapshotUse.Rebuild)
        {
            SetUpView();
            _snapshot.Begin(_background);
            DrawTarget.Begin3D(_view.Value);
            DrawShapes(null, Drawn.Still);
            DrawTarget.End3D();
            _snapshot.End();
        }
        return use;
    }

    /// <summary>The areas around moving and see-through shapes drawn again over the snapshot this frame.</summary>
    public IReadOnlyList<Rect> Regions => _regions;

    /// <summary>
    /// Draws the prepared office into the framebuffer being drawn, all of it. <paramref name="depthToo"/>:
    /// the framebuffer is an off-screen target like the snapshot, so the snapshot's depth can be copied with it.
    /// </summary>
    public void DrawPrepared(bool depthToo)
    {
        if (CopySnapshot(null, depthToo)) DrawMoving(null, depthToo);
    }

    /// <summary>
    /// The snapshot's pixels, over the whole framebuffer or inside <paramref name="within"/>; false when
    /// the office is drawn directly (all of it is drawn here then). Copies are made before anything else is
    /// drawn into the framebuffer: a copy waits for what is being drawn there to be finished.
    /// </summary>
    public bool CopySnapshot(Rect? within, bool depthToo)
    {
        if (_view is not { } view)
        {
            Raylib.ClearBackground(_background);
            return false;
        }
        if (LastUse == SnapshotUse.Direct)
        {
            SetUpView();
            Raylib.ClearBackground(_background);
            DrawTarget.Begin3D(view);
            DrawShapes(null, Drawn.All);
            DrawTarget.End3D();
            return false;
        }
        _snapshot.Copy(within, depthToo);
        return true;
    }

    /// <summary>
    /// Draws the office again around what moves, so those pixels come out as a direct drawing would: over
    /// the snapshot's colour and depth (<paramref name="overSnapshotDepth"/>) only the moving opaque shapes
    /// are drawn; otherwise from scratch (background, every opaque shape there with depth). The see-through
    /// shapes follow. Only the regions inside <paramref name="within"/> when given.
    /// </summary>
    public void DrawMoving(Rect? within, bool overSnapshotDepth)
    {
        if (_view is not { } view || LastUse == SnapshotUse.Direct) return;
        SetUpView();
        foreach (var region in _regions)
        {
            var area = region;
            if (within is { } w)
            {
                if (!ScreenRegions.Overlaps(region, w)) continue;
                area = Scissor.Intersect(region, w);
            }
            DrawTarget.BeginClip((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
            if (!overSnapshotDepth) Raylib.ClearBackground(_background);
            DrawTarget.Begin3D(view);
            DrawShapes(area, overSnapshotDepth ? Drawn.Moving : Drawn.All);
            DrawTarget.End3D();
            DrawTarget.EndClip();
        }
    }

    private void SetUpView()
    {
        Rlgl.SetClipPlanes(_near, _far);
        if (_view is { } view) _shader.SetView(view.Position);
    }

    /// <summary>How the last frame's office was drawn.</summary>
    public SnapshotUse LastUse { get; private set; }

    /// <summary>
    /// Direct, or the snapshot with the regions to draw again; direct when the snapshot is not available,
    /// when something moving reaches behind the camera, or when the regions would cover half the window.
    /// </summary>
    private SnapshotUse Choose(Camera camera, int width, int height, bool mayUseSnapshot)
    {
        var use = _stillShapes.EndFrame();
        if (use == SnapshotUse.Direct) return use;
        if (!mayUseSnapshot) return Direct();
        if (!_snapshot.Prepare(width, height, out bool fresh)) return Direct();
        if (fresh) use = SnapshotUse.Rebuild;
        var viewProjection = camera.View * camera.Projection(width / (float)height);
        for (int i = 0; i < _opaque.Count; i++)
        {
            var shape = _opaque[i];
            var bounds = ScreenRegions.Project(shape.Model * viewProjection, width, height);
            _opaque[i] = shape with { Bounds = bounds };
            if (shape.Still) continue;
            if (bounds is not { } rect) return Direct();
            ScreenRegions.Add(_regions, rect);
        }
        for (int i = 0; i < _translucent.Count; i++)
        {
            var shape = _translucent[i];
            if (ScreenRegions.Project(shape.Model * viewProjection, width, height) is not { } rect) return Direct();
            _translucent[i] = shape with { Bounds = rect };
            ScreenRegions.Add(_regions, rect);
        }
        if (ScreenRegions.Area(_regions) > MaxRedrawShare * width * height) return Direct();
        return use;

        SnapshotUse Direct()
        {
            _stillShapes.Invalidate();
            _regions.Clear();
            return SnapshotUse.Direct;
        }
    }

    /// <summary>Past this share of the window drawn again, drawing it all directly is cheaper.</summary>
    public const float MaxRedrawShare = 0.5f;

    /// <summary>The opaque shapes without blending, then the see-through ones; only those within <paramref name="region"/> when given.</summary>
    private enum Drawn { All, Still, Moving }

    private void DrawShapes(Rect? region, Drawn which)
    {
        // Opaque shapes skip blending: under software OpenGL reading back every pixel is the main cost.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        for (int i = 0; i < _opaque.Count; i++)
        {
            var shape = _opaque[i];
            if (which == Drawn.Still && !shape.Still || which == Drawn.Moving && shape.Still) continue;
            if (region is { } r && shape.Bounds is { } b && !ScreenRegions.Overlaps(r, b)) continue;
            DrawMesh(shape.Kind, shape.Model, shape.Color);
        }
        Rlgl.EnableColorBlend();
        if (which == Drawn.Still) return;
        for (int i = 0; i < _translucent.Count; i++)
        {
            var shape = _translucent[i];
            if (region is { } r && shape.Bounds is { } b && !ScreenRegions.Overlaps(r, b)) continue;
            DrawMesh(shape.Kind, shape.Model, shape.Color);
        }
    }

    /// <summary>Gathers the emitters of a frame whose world is not drawn (it comes from a picture).</summary>
    public void CollectEmittersOnly(World world)
    {
        Emitters.Clear();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], Matrix4x4.Identity, drawShapes: false);
    }

    private void Walk(SceneObject obj, Matrix4x4 parentWorld, bool drawShapes)
    {
        if (!obj.ActiveInHierarchy) return;
        var world = obj.Transform.LocalMatrix * parentWorld;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Shape shape when drawShapes:
                    DrawShape(shape, world);
                    break;
                case BoxCollider collider when drawShapes:
                    DrawGroundShadow(collider, world);
                    break;
                case ParticleEmitter emitter when emitter.IsPlaying:
                    Emitters.Add((emitter, world));
                    break;
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], world, drawShapes);
    }

    private void DrawShape(Shape shape, Matrix4x4 objectWorld)
    {
        int kind = (int)shape.Kind;
        if ((uint)kind >= _meshes.Length || shape.Color.A == 0) return;
        var model = _meshFit[kind] * Matrix4x4.CreateScale(shape.Size) * Matrix4x4.CreateTranslation(shape.Offset) * objectWorld;
        if (shape.Color.A < 255) { _translucent.Add(new DrawnShape(kind, model, shape.Color, Still: false)); return; }
        _opaque.Add(new DrawnShape(kind, model, shape.Color, _stillShapes.Observe(shape, kind, model, shape.Color)));
    }

    private static readonly KColor ShadowColor = new(15, 23, 42, 46);

    /// <summary>A soft dark disc on the ground under things that can be tapped (the characters).</summary>
    private void DrawGroundShadow(BoxCollider collider, Matrix4x4 objectWorld)
    {
        var size = new Vector3(collider.Size.X * 1.05f, 0.004f, collider.Size.Z * 1.2f);
        var at = new Vector3(collider.Center.X, 0.016f, collider.Center.Z);
        var model = _meshFit[(int)ShapeKind.Cylinder] * Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at) * objectWorld;
        _translucent.Add(new DrawnShape((int)ShapeKind.Cylinder, model, ShadowColor, Still: false));
    }

    private void DrawMesh(int kind, Matrix4x4 model, KColor color)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(color.R, color.G, color.B, color.A);
        // raylib's matrices are column-major with the translation in the last column: the transpose of ours.
        Raylib.DrawMesh(_meshes[kind], _material, Matrix4x4.Transpose(model));
    }

    public void Dispose()
    {
        _snapshot.Dispose();
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        // The material's shader belongs to LitShader; free only the maps array raylib allocated.
        Raylib.MemFree(_material.Maps);
        _shader.Dispose();
    }
}
