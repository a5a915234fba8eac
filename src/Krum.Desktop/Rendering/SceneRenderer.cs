using Krum.Engine;
using Raylib_cs;
using KColor = Krum.Engine.Color;

namespace Krum.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene: every active <see cref="Shape"/> as a lit primitive with its object's world
/// transform, seen through the main camera. Collects the particle emitters on the way for the particle
/// pass. Meshes are made once; a frame allocates nothing.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly Mesh[] _meshes = new Mesh[4];
    /// <summary>Maps each kind's unit mesh onto a unit box centred on the origin.</summary>
    private readonly Matrix4x4[] _meshFit = new Matrix4x4[4];
    private Material _material;
    private readonly List<(int Kind, Matrix4x4 Model, KColor Color)> _translucent = new();

    public SceneRenderer()
    {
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

    /// <summary>Draws the world (inside 3D mode) and gathers the emitters; false when there is no camera.</summary>
    public bool Draw(World world)
    {
        Emitters.Clear();
        _translucent.Clear();
        var camera = world.MainCamera;
        if (camera == null || !camera.IsActive)
        {
            CollectEmittersOnly(world);
            return false;
        }
        var view = new Camera3D(camera.Position, camera.Target, camera.Up, camera.FieldOfViewDegrees, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        _shader.SetView(camera.Position);
        Raylib.BeginMode3D(view);
        // Opaque shapes skip blending: under software OpenGL reading back every pixel is the main cost.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], Matrix4x4.Identity, drawShapes: true);
        Rlgl.EnableColorBlend();
        for (int i = 0; i < _translucent.Count; i++)
        {
            var (kind, model, color) = _translucent[i];
            DrawMesh(kind, model, color);
        }
        Raylib.EndMode3D();
        return true;
    }

    private void CollectEmittersOnly(World world)
    {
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
        if (shape.Color.A < 255) { _translucent.Add((kind, model, shape.Color)); return; }
        DrawMesh(kind, model, shape.Color);
    }

    private static readonly KColor ShadowColor = new(15, 23, 42, 46);

    /// <summary>A soft dark disc on the ground under things that can be tapped (the characters).</summary>
    private void DrawGroundShadow(BoxCollider collider, Matrix4x4 objectWorld)
    {
        var size = new Vector3(collider.Size.X * 1.05f, 0.004f, collider.Size.Z * 1.2f);
        var at = new Vector3(collider.Center.X, 0.016f, collider.Center.Z);
        var model = _meshFit[(int)ShapeKind.Cylinder] * Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at) * objectWorld;
        _translucent.Add(((int)ShapeKind.Cylinder, model, ShadowColor));
    }

    private void DrawMesh(int kind, Matrix4x4 model, KColor color)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(color.R, color.G, color.B, color.A);
        // raylib's matrices are column-major with the translation in the last column: the transpose of ours.
        Raylib.DrawMesh(_meshes[kind], _material, Matrix4x4.Transpose(model));
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        // The material's shader belongs to LitShader; free only the maps array raylib allocated.
        Raylib.MemFree(_material.Maps);
        _shader.Dispose();
    }
}
