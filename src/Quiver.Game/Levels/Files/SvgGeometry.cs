using System.Drawing;
using System.Numerics;
using Svg;
using Svg.Pathing;
using Svg.Transforms;

namespace Quiver.Game.Levels.Files;

/// <summary>
/// Turns the SVG object model's shapes and transforms into world points: the file's units are world
/// units × 100 with y down, the world's y points up.
/// </summary>
internal static class SvgGeometry
{
    public const float FileUnitsPerWorldUnit = 100f;
    /// <summary>Straight pieces a curve is drawn with.</summary>
    private const int CurveSteps = 12;

    public static Vector2 ToWorld(Vector2 file) => new(file.X / FileUnitsPerWorldUnit, -file.Y / FileUnitsPerWorldUnit);

    /// <summary>The element's own transforms, as one matrix for row vectors (applied after its children's, before its parent's).</summary>
    public static Matrix3x2 Local(SvgElement element)
    {
        Matrix3x2 local = Matrix3x2.Identity;
        if (element.Transforms is not { } transforms) return local;
        // transform="A B" draws a point as A(B(p)): the last one applies first.
        for (int i = transforms.Count - 1; i >= 0; i--) local *= Matrix(transforms[i]);
        return local;
    }

    /// <summary>The outline of a closed shape in world units, or null when the element is no closed shape.</summary>
    public static Vector2[]? Outline(SvgElement element, Matrix3x2 toFile, Func<string, Exception> fail)
    {
        List<Vector2>? file = element switch
        {
            SvgRectangle rect => [new(rect.X.Value, rect.Y.Value), new(rect.X.Value + rect.Width.Value, rect.Y.Value),
                new(rect.X.Value + rect.Width.Value, rect.Y.Value + rect.Height.Value), new(rect.X.Value, rect.Y.Value + rect.Height.Value)],
            SvgPolygon polygon => Pairs(polygon.Points),
            SvgPath path => PathPoints(path.PathData, fail),
            _ => null,
        };
        if (file is null) return null;
        if (file.Count > 1 && file[0] == file[^1]) file.RemoveAt(file.Count - 1);
        if (file.Count < 3) throw fail("an outline needs at least three corners");
        return file.Select(point => ToWorld(Vector2.Transform(point, toFile))).ToArray();
    }

    /// <summary>Whether the matrix keeps rectangles upright (no turn or slant).</summary>
    public static bool IsUpright(Matrix3x2 matrix) => MathF.Abs(matrix.M12) < 1e-5f && MathF.Abs(matrix.M21) < 1e-5f;

    private static List<Vector2> Pairs(SvgPointCollection points)
    {
        var pairs = new List<Vector2>();
        for (int i = 0; i + 1 < points.Count; i += 2) pairs.Add(new Vector2(points[i].Value, points[i + 1].Value));
        return pairs;
    }

    /// <summary>The corners of the path's first outline, with curves drawn as short straight pieces.</summary>
    private static List<Vector2> PathPoints(SvgPathSegmentList segments, Func<string, Exception> fail)
    {
        var points = new List<Vector2>();
        Vector2 current = Vector2.Zero;
        Vector2 lastControl = Vector2.Zero;
        foreach (SvgPathSegment segment in segments)
        {
            Vector2 start = current;
            Vector2 end = Resolve(segment.End, start, segment.IsRelative);
            switch (segment)
            {
                case SvgMoveToSegment when points.Count > 0:
                    throw fail("a shape is one outline; draw each further outline as its own path");
                case SvgMoveToSegment or SvgLineSegment:
                    points.Add(end);
                    lastControl = end;
                    break;
                case SvgCubicCurveSegment cubic:
                    Vector2 first = float.IsNaN(cubic.FirstControlPoint.X) ? start * 2f - lastControl : Resolve(cubic.FirstControlPoint, start, cubic.IsRelative);
                    Vector2 second = Resolve(cubic.SecondControlPoint, start, cubic.IsRelative);
                    for (int step = 1; step <= CurveSteps; step++) points.Add(Bezier(start, first, second, end, step / (float)CurveSteps));
                    lastControl = second;
                    break;
                case SvgQuadraticCurveSegment quadratic:
                    Vector2 control = float.IsNaN(quadratic.ControlPoint.X) ? start * 2f - lastControl : Resolve(quadratic.ControlPoint, start, quadratic.IsRelative);
                    for (int step = 1; step <= CurveSteps; step++)
                    {
                        float t = step / (float)CurveSteps;
                        points.Add((1 - t) * (1 - t) * start + 2 * (1 - t) * t * control + t * t * end);
                    }
                    lastControl = control;
                    break;
                case SvgArcSegment:
                    throw fail("arcs are not read; turn the arc into curves (in Inkscape: Path > Object to Path)");
                case SvgClosePathSegment:
                    end = points.Count > 0 ? points[0] : start;
                    break;
            }
            current = end;
        }
        return points;
    }

    /// <summary>A segment's point: absolute, or from the pen's position; a missing coordinate (H, V) keeps the pen's.</summary>
    private static Vector2 Resolve(PointF point, Vector2 pen, bool relative)
    {
        float x = float.IsNaN(point.X) ? (relative ? 0f : pen.X) : point.X;
        float y = float.IsNaN(point.Y) ? (relative ? 0f : pen.Y) : point.Y;
        return relative ? pen + new Vector2(x, y) : new Vector2(x, y);
    }

    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        float u = 1f - t;
        return u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
    }

    private static Matrix3x2 Matrix(SvgTransform transform) => transform switch
    {
        SvgTranslate move => Matrix3x2.CreateTranslation(move.X, move.Y),
        SvgScale scale => Matrix3x2.CreateScale(scale.X, scale.Y),
        SvgRotate turn => Matrix3x2.CreateRotation(turn.Angle * MathF.PI / 180f, new Vector2(turn.CenterX, turn.CenterY)),
        SvgSkew skew => Matrix3x2.CreateSkew(skew.AngleX * MathF.PI / 180f, skew.AngleY * MathF.PI / 180f),
        SvgMatrix { Points: [var a, var b, var c, var d, var e, var f] } => new Matrix3x2(a, b, c, d, e, f),
        _ => Matrix3x2.Identity,
    };
}
