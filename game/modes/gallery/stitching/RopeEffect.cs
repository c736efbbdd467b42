/*
 * Draws a thread as a line between two child transforms, beside a ball whose scale shows how much
 * yarn is left. Once the start point and colour are set, ShootStartRopeEffect grows the ball and
 * sends out a straight line; SetEndPoint then bends it into an arch and glides its end to each new
 * place. RetractAndDestroy eats the line away from the ball's side and later runs the caller's
 * action. The object can be used again, because Shoot switches on the line that Retract switched
 * off.
 */
namespace LooseEnds.Game;

/// <summary>A ball of yarn beside the picture, and the thread that runs from it to the pixel being stitched.</summary>
public sealed class RopeEffect : Component
{
    const float BallGrowTime = 0.2f;
    const float ShortestUnwindTime = 0.1f;
    const float UsedUpShare = 0.9f;
    const float ShootTime = 0.1f;

    public LineRenderer lineRenderer = null!;
    public int segmentCount = 10;
    public float waveHeight = 1.5f;
    public SpriteRenderer root = null!;
    public float rootScaleMax = 1.25f;
    public float delayDestroy = 0.5f;
    public float lineDuration = 0.15f;
    public float lineWidth = 0.15f;

    public Transform startPoint => field ??= new SceneObject("StartPoint").Place(Transform).Transform;
    public Transform endPoint => field ??= new SceneObject("EndPoint").Place(Transform).Transform;

    public static SceneObject Build()
    {
        var ball = new SceneObject("Ball").Add(new SpriteRenderer { Size = Vector2.One, Order = BoardArt.Effects + 1 });
        return new SceneObject("Thread").With(ball).Add(new RopeEffect { root = ball });
    }

    protected override void Awake() =>
        lineRenderer ??= Owner.Add(new LineRenderer { Material = new Material(), Order = BoardArt.Effects });

    public void SetStartPoint(Vector3 position) => startPoint.Position = position;

    public void SetMaterial(int colorId)
    {
        var manager = EmbroideryManager.instance!;
        lineRenderer.Material!.Color = manager.PictureColors[colorId];
        root.Sprite = new Sprite(root.Name, manager.GetYarnTexture(colorId));
    }

    public void ShootStartRopeEffect(Vector3 endPoint)
    {
        root.Enabled = true;
        // HideBall also stops the ball's tweens, so it must come before the growth tween, which it
        // would otherwise cancel.
        HideBall();
        root.Transform.TweenScale(rootScaleMax, BallGrowTime).Eased(Ease.OutBack);
        this.endPoint.Position = endPoint;
        StartRoutine(Shoot());
    }

    public void SetEndPoint(Vector3 position, float du)
    {
        // Stops the last move first, so that two tweens don't pull the end to different places;
        // the new one sets off from wherever it had got to.
        endPoint.KillTweens();
        endPoint.TweenMove(position, du).Eased(Ease.OutQuad).OnUpdate(UpdateRope);
    }

    /// <summary>
    /// Spaces the points evenly and lifts them along half a sine wave, which leaves both ends in
    /// place. With 10 points and a height of 1.5, point 3 has t = 1/3 and rises about 1.3. It needs
    /// a segmentCount of at least 2, since 1 would divide zero by zero.
    /// </summary>
    public void UpdateRope()
    {
        lineRenderer.PointCount = segmentCount;
        for (int k = 0; k < segmentCount; k++)
        {
            float t = k / (segmentCount - 1f);
            lineRenderer.Points[k] =
                Vector3.Lerp(startPoint.Position, endPoint.Position, t)
                + Vector3.UnitY * MathF.Sin(MathF.PI * t) * waveHeight;
        }
    }

    /// <summary>Shrinks the ball to what is left of it when this share of its pixels is stitched.</summary>
    public void Unwind(float usedShare, float seconds)
    {
        // With a full scale of 1.25, a share of 0.5 leaves 0.625 and 0.9 leaves 0.125; past 0.9
        // the ball shrinks to nothing.
        float size = usedShare > UsedUpShare ? 0 : rootScaleMax * (1 - usedShare);
        root.Transform.KillTweens();
        root.Transform.TweenScale(size, MathF.Max(seconds, ShortestUnwindTime)).Eased(Ease.Linear);
    }

    public void HideBall()
    {
        root.Transform.KillTweens();
        root.Transform.SetScale(0);
    }

    public void RetractAndDestroy(Action action)
    {
        StartDisappearingEffect();
        // The default wait of 0.5 s outlasts the 0.15 s retreat, so the line is gone before the
        // action runs.
        Tween.After(delayDestroy, action, this);
    }

    public void StartDisappearingEffect()
    {
        // A move still running would call UpdateRope and draw the whole arch over the retreating
        // line.
        endPoint.KillTweens();
        if (Owner.ActiveInHierarchy)
            StartRoutine(Retract());
    }

    IEnumerator<Wait> Shoot()
    {
        lineRenderer.Enabled = true;
        lineRenderer.PointCount = 2;
        lineRenderer.StartWidth = lineRenderer.EndWidth = lineWidth;
        lineRenderer.Points[0] = startPoint.Position;
        for (float elapsed = 0; elapsed < ShootTime; elapsed += Time.Delta)
        {
            lineRenderer.Points[^1] = Vector3.Lerp(startPoint.Position, endPoint.Position, elapsed / ShootTime);
            yield return Wait.NextFrame;
        }
        // The loop stops without drawing a share of 1, so the tip is put exactly on the target
        // here.
        lineRenderer.Points[^1] = endPoint.Position;
    }

    IEnumerator<Wait> Retract()
    {
        var points = lineRenderer.Points.ToArray();
        for (float elapsed = 0; elapsed < lineDuration && points.Length >= 2; elapsed += Time.Delta)
        {
            // Drops points from the start and keeps at least two. Halfway through, 10 points give
            // (int)(0.5 * 9) = 4, so points 4 to 9 remain. A straight line of two points stays
            // whole until it is switched off.
            int first = Math.Min((int)(elapsed / lineDuration * (points.Length - 1)), points.Length - 2);
            lineRenderer.PointCount = points.Length - first;
            points.AsSpan(first).CopyTo(lineRenderer.Points);
            yield return Wait.NextFrame;
        }
        lineRenderer.Enabled = false;
    }
}
