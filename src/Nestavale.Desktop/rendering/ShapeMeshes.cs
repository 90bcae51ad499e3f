using System.Numerics;
using Nestavale.Platform.Rendering;
using Raylib_cs;

namespace Nestavale.Desktop.Rendering;

/// <summary>
/// One GPU mesh per primitive shape, each a unit shape centred on the origin: box 1×1×1, sphere of
/// diameter 1, cylinder, capsule and cone 1 tall and 1 across, plane 1×1 on XZ. The object's scale
/// sizes it. Detail is kept low and points are shared: the style is low-poly and vertex work is
/// what the frame budget pays for most. Round shapes also come coarse, for small, far props.
/// </summary>
public sealed class ShapeMeshes : IDisposable
{
    public const int ShapeCount = (int)Shape.Plane + 1;
    /// <summary>Detail levels per shape: full, and coarse for shapes that cover few pixels.</summary>
    public const int Levels = 2;
    const float Radius = 0.5f, Half = 0.5f;

    readonly Mesh[] meshes = new Mesh[ShapeCount * Levels];
    readonly bool[] shared = new bool[ShapeCount * Levels];
    bool disposed;

    public ShapeMeshes()
    {
        Set(Shape.Box, Raylib.GenMeshCube(1f, 1f, 1f), null);
        Set(Shape.Plane, Raylib.GenMeshPlane(1f, 1f, 1, 1), null);
        Set(Shape.Sphere, Sphere(rings: 8, slices: 14), Sphere(rings: 5, slices: 8));
        Set(Shape.Cylinder, Cylinder(16), Cylinder(8));
        Set(Shape.Cone, Cone(16), Cone(8));
        Set(Shape.Capsule, Capsule(rings: 4, slices: 16), Capsule(rings: 2, slices: 8));
    }

    void Set(Shape shape, Mesh full, Mesh? coarse)
    {
        int i = (int)shape * Levels;
        meshes[i] = full;
        meshes[i + 1] = coarse ?? full;
        shared[i + 1] = coarse is null;
    }

    /// <summary>The mesh of a shape at a detail level (0 full, 1 coarse).</summary>
    public Mesh Get(Shape shape, int level) => meshes[(int)shape * Levels + level];

    static Vector3 Around(float theta, float radius, float y) => new(radius * MathF.Cos(theta), y, radius * MathF.Sin(theta));

    static float Angle(int c, int slices) => c * MathF.Tau / slices;

    static Mesh Sphere(int rings, int slices)
    {
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float phi = -MathF.PI / 2f + r * MathF.PI / rings;
            for (int c = 0; c <= slices; c++)
            {
                var n = Around(Angle(c, slices), MathF.Cos(phi), MathF.Sin(phi));
                b.Add(n * Radius, n, new Vector2((float)c / slices, (float)r / rings));
            }
        }
        Grid(b, 0, rings + 1, slices + 1);
        return b.Upload();
    }

    static Mesh Cylinder(int slices)
    {
        var b = new MeshBuilder();
        int side = AddRing(b, slices, Radius, -Half, normalY: 0f, v: 0f, flatNormal: null);
        AddRing(b, slices, Radius, Half, normalY: 0f, v: 1f, flatNormal: null);
        Grid(b, side, 2, slices + 1);
        Cap(b, slices, -Half, -Vector3.UnitY);
        Cap(b, slices, Half, Vector3.UnitY);
        return b.Upload();
    }

    static Mesh Cone(int slices)
    {
        var b = new MeshBuilder();
        // the side's normals lean up by the slope: radius over height
        int baseRing = AddRing(b, slices, Radius, -Half, normalY: Radius / (2 * Half), v: 0f, flatNormal: null);
        int apex = AddRing(b, slices, 0f, Half, normalY: Radius / (2 * Half), v: 1f, flatNormal: null);
        for (int c = 0; c < slices; c++) b.Triangle(baseRing + c, baseRing + c + 1, apex + c);
        Cap(b, slices, -Half, -Vector3.UnitY);
        return b.Upload();
    }

    /// <summary>
    /// A pill 1 tall and 1 across: a short tube between two flattened domes a quarter of the height
    /// each. Stretched to twice its width (the usual body proportion) the domes become round.
    /// </summary>
    static Mesh Capsule(int rings, int slices)
    {
        const float dome = 0.25f;
        var b = new MeshBuilder();
        int rows = 2 * (rings + 1);
        for (int r = 0; r < rows; r++)
        {
            bool top = r > rings;
            int k = top ? r - (rings + 1) : r;
            // bottom dome: from the pole up to the rim; top dome: from the rim up to the pole
            float phi = top ? k * (MathF.PI / 2f) / rings : -MathF.PI / 2f + k * (MathF.PI / 2f) / rings;
            float centreY = top ? dome : -dome;
            float ring = MathF.Cos(phi), lift = MathF.Sin(phi);
            for (int c = 0; c <= slices; c++)
            {
                float theta = Angle(c, slices);
                var position = Around(theta, Radius * ring, centreY + dome * lift);
                // normal of an ellipsoid with half-axes (radius, dome, radius)
                var normal = Around(theta, ring / Radius, lift / dome);
                b.Add(position, normal, new Vector2((float)c / slices, (float)r / (rows - 1)));
            }
        }
        Grid(b, 0, rows, slices + 1);
        return b.Upload();
    }

    static int AddRing(MeshBuilder b, int slices, float radius, float y, float normalY, float v, Vector3? flatNormal)
    {
        int first = -1;
        for (int c = 0; c <= slices; c++)
        {
            float theta = Angle(c, slices);
            var normal = flatNormal ?? Around(theta, 1f, normalY);
            int i = b.Add(Around(theta, radius, y), normal, new Vector2((float)c / slices, v));
            if (first < 0) first = i;
        }
        return first;
    }

    static void Cap(MeshBuilder b, int slices, float y, Vector3 normal)
    {
        int centre = b.Add(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        int ring = AddRing(b, slices, Radius, y, 0f, 0f, normal);
        for (int c = 0; c < slices; c++) b.Triangle(centre, ring + c, ring + c + 1);
    }

    /// <summary>Joins rows of points (each <paramref name="columns"/> long) into quads.</summary>
    static void Grid(MeshBuilder b, int first, int rows, int columns)
    {
        for (int r = 0; r < rows - 1; r++)
            for (int c = 0; c < columns - 1; c++)
            {
                int a = first + r * columns + c;
                b.Quad(a, a + columns, a + columns + 1, a + 1);
            }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        for (int i = 0; i < meshes.Length; i++)
            if (!shared[i]) Raylib.UnloadMesh(meshes[i]);
    }
}
