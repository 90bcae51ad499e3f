using System.Numerics;

namespace Nestavale.Platform.Rendering;

/// <summary>
/// Reads and writes engine matrices as matrices that act on column vectors, the way camera maths is
/// usually written down: element (r, c) is row r, column c of that form, and A × B applies B first.
/// An engine matrix acts on row vectors (System.Numerics), so it holds the transpose of that form;
/// this is the one place that knows it.
/// </summary>
public static class ColumnMatrix
{
    /// <summary>Element (<paramref name="row"/>, <paramref name="column"/>), both from 0, of the column-vector form.</summary>
    public static float Get(in Matrix4x4 m, int row, int column) => m[column, row];

    public static void Set(ref Matrix4x4 m, int row, int column, float value) => m[column, row] = value;

    /// <summary>Row <paramref name="row"/> of the column-vector form.</summary>
    public static Vector4 Row(in Matrix4x4 m, int row) => new(m[0, row], m[1, row], m[2, row], m[3, row]);

    public static void SetRow(ref Matrix4x4 m, int row, Vector4 value)
    {
        m[0, row] = value.X;
        m[1, row] = value.Y;
        m[2, row] = value.Z;
        m[3, row] = value.W;
    }

    /// <summary>A matrix from its rows in the column-vector form, as they are written on paper.</summary>
    public static Matrix4x4 FromRows(Vector4 r0, Vector4 r1, Vector4 r2, Vector4 r3)
    {
        var m = new Matrix4x4();
        SetRow(ref m, 0, r0);
        SetRow(ref m, 1, r1);
        SetRow(ref m, 2, r2);
        SetRow(ref m, 3, r3);
        return m;
    }

    /// <summary><paramref name="a"/> × <paramref name="b"/>: the matrix that applies <paramref name="b"/>, then <paramref name="a"/>.</summary>
    public static Matrix4x4 Multiply(in Matrix4x4 a, in Matrix4x4 b) => b * a;

    /// <summary>The matrix applied to a column vector.</summary>
    public static Vector4 Apply(in Matrix4x4 m, Vector4 v) => Vector4.Transform(v, m);

    /// <summary>The matrix applied to a point (w = 1), without a perspective divide.</summary>
    public static Vector3 ApplyPoint(in Matrix4x4 m, Vector3 p) => Vector3.Transform(p, m);

    /// <summary>The matrix applied to a direction (w = 0): turned and scaled, never moved.</summary>
    public static Vector3 ApplyDirection(in Matrix4x4 m, Vector3 d) => Vector3.TransformNormal(d, m);
}
