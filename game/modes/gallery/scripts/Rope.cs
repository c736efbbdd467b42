/*
 * Holds the points of a rope and writes its curve into a LineRenderer. Init stores the ends and
 * controls, measures the length and places the line's two ends; SetProgress then fills in the
 * points along a cubic Bézier curve. The line must exist before Init, either assigned from outside
 * or fetched by Awake. The wave and spline helpers only return positions and leave the line
 * unchanged.
 */
namespace LooseEnds.Game;

/// <summary>A rope that is only drawn: a line along a curve, with no physics.</summary>
public sealed class Rope : Component
{
    public int positionCount = 50;
    public float animationSpeed = 1;
    public float amplitude = 0.1f;
    public float frequency = 1;

    public LineRenderer Line { get; set; } = null!;
    public Vector3 StartPoint { get; set; }
    public Vector3 StartControl { get; set; }
    public Vector3 EndPoint { get; set; }
    public Vector3 EndControl { get; set; }
    public float MaxLength { get; set; }
    public float CurrentLength { get; set; }
    public float CurveLength { get; set; }
    public float ActualLength { get; set; }

    /// <summary>The uniform Catmull-Rom spline, from p1 to p2.</summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        p1 + t / 2 * (p2 - p0 + t * (2 * p0 - 5 * p1 + 4 * p2 - p3 + t * (3 * (p1 - p2) + p3 - p0)));

    protected override void Awake()
    {
        // A line assigned earlier is kept. The point count has to be set before PlaceEnds, which
        // writes the first and last points.
        Line ??= Owner.GetOrAdd<LineRenderer>();
        Line.PointCount = positionCount;
        PlaceEnds();
    }

    public void Init(Vector3 start, Vector3 startControl, Vector3 end, Vector3 endControl, float maxLength)
    {
        (StartPoint, StartControl, EndPoint, EndControl, MaxLength) = (start, startControl, end, endControl, maxLength);
        // MaxLength must be stored by now, because GetLength derives its number of samples from
        // it.
        CurveLength = CalculateCurveLength();
        PlaceEnds();
    }

    public void Init(Vector3 start, Vector3 startControl, Vector3 end, Vector3 endControl, float maxLength, Color color)
    {
        Init(start, startControl, end, endControl, maxLength);
        // The line is coloured alike at both ends, so it shows no gradient.
        Line.StartColor = Line.EndColor = color;
    }

    public float CalculateCurveLength() => GetLength(StartPoint, StartControl, EndControl, EndPoint, positionCount);

    /// <summary>Sums a thousandth of the spline at each sample, so it is the true length only for a thousand samples.</summary>
    public float GetLength(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, int pointsPerUnit)
    {
        const float Step = 0.001f;
        // A MaxLength of 2 with 50 points per unit gives 100 samples. A negative product becomes
        // 0, since Range rejects a negative count, and the length is then 0.
        int samples = Math.Max(0, (int)(MaxLength * pointsPerUnit));
        return Enumerable
            .Range(1, samples)
            .Select(i => (float)i / samples)
            .Sum(t => Vector3.Distance(CatmullRom(p0, p1, p2, p3, t), CatmullRom(p0, p1, p2, p3, t - Step)));
    }

    /// <summary>Draws the curve from its start up to this share of it.</summary>
    public void SetProgress(float progress)
    {
        // All the points are spread over the visible share, so a short rope has as many as a full
        // one. With 50 points and a progress of 0.5, the last point lies at 0.5 on the curve; at 0
        // they all meet at the start. The divisor calls for at least two points.
        for (int i = 0; i < Line.PointCount; i++)
            Line.Points[i] = Curves.GetBezierPoint(
                StartPoint,
                StartControl,
                EndControl,
                EndPoint,
                i / (Line.PointCount - 1f) * progress
            );
    }

    /// <summary>While it sews, the whole curve is drawn.</summary>
    public void SetProgressSewing(float progress) => SetProgress(1);

    public Vector3 CalculateSineWavePosition(Vector3 basePosition, float progress) =>
        basePosition + Wave(MathF.Sin, progress);

    public Vector3 CalculateCosineWavePosition(Vector3 basePosition, float progress) =>
        basePosition + Wave(MathF.Cos, progress);

    /// <summary>
    /// Here t is where the sampling ends, not a single point: the samples run evenly from 0 to t,
    /// both included. positionCount must be above 1.
    /// </summary>
    public Vector3[] GetCatmullRomPoints(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        [.. Enumerable.Range(0, positionCount).Select(i => CatmullRom(p0, p1, p2, p3, t / (positionCount - 1) * i))];

    /// <summary>
    /// X depends on progress alone, while Y is also shifted by the running time, so the point keeps
    /// moving at a fixed progress. A progress of 1 is a full turn.
    /// </summary>
    Vector3 Wave(Func<float, float> wave, float progress) =>
        new Vector3(wave(MathF.Tau * progress), wave(MathF.Tau * progress + Time.Now * animationSpeed), 0) * amplitude;

    void PlaceEnds() => (Line.Points[0], Line.Points[^1]) = (StartPoint, EndPoint);
}
