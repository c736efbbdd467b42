namespace LooseEnds.Engine;

/// <summary>Tweens of a transform. Each reads its start value when it begins, after any delay.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenMove(Vector3 to, float duration) =>
            Tween.From(
                transform,
                duration,
                () => transform.Position,
                (from, t) => transform.Position = Mix(from, to, t)
            );

        public Tween TweenLocalMove(Vector3 to, float duration) =>
            Tween.From(
                transform,
                duration,
                () => transform.LocalPosition,
                (from, t) => transform.LocalPosition = Mix(from, to, t)
            );

        /// <summary>Changes only the world height, so that other motion can go on beside it.</summary>
        public Tween TweenMoveY(float to, float duration) =>
            Tween.From(
                transform,
                duration,
                () => transform.Position.Y,
                (from, t) => transform.Position = transform.Position with { Y = Maths.Lerp(from, to, t) }
            );

        public Tween TweenLocalMoveY(float to, float duration) =>
            Tween.From(
                transform,
                duration,
                () => transform.LocalPosition.Y,
                (from, t) => transform.LocalPosition = transform.LocalPosition with { Y = Maths.Lerp(from, to, t) }
            );

        /// <summary>Moves to a world point in arcs of the given height along Y.</summary>
        public Tween TweenJump(Vector3 to, float height, int jumps, float duration) =>
            Tween
                .From(
                    transform,
                    duration,
                    () => transform.Position,
                    (from, t) =>
                    {
                        var arc = t * jumps % 1;
                        transform.Position = Mix(from, to, t) + Vector3.UnitY * (4 * height * arc * (1 - arc));
                    }
                )
                .Eased(Curve.Linear);

        public Tween TweenScale(float to, float duration) => transform.TweenScale(new Vector3(to), duration);

        public Tween TweenScale(Vector3 to, float duration) =>
            Tween.From(
                transform,
                duration,
                () => transform.LocalScale,
                (from, t) => transform.LocalScale = Mix(from, to, t)
            );

        /// <summary>Turns the short way to a world rotation in degrees.</summary>
        public Tween TweenRotate(Vector3 to, float duration) =>
            Tween.From(
                transform,
                duration,
                () => transform.Rotation,
                (from, t) => transform.Rotation = Quaternion.Slerp(from, Rotations.Euler(to), t)
            );

        public Tween TweenLocalRotate(Vector3 to, float duration) =>
            Tween.From(
                transform,
                duration,
                () => transform.LocalRotation,
                (from, t) => transform.LocalRotation = Quaternion.Slerp(from, Rotations.Euler(to), t)
            );

        /// <summary>Turns about its own axes by angles that may exceed a half turn.</summary>
        public Tween TweenSpin(Vector3 degrees, float duration) =>
            Tween.From(
                transform,
                duration,
                () => transform.LocalRotation,
                (from, t) => transform.LocalRotation = from * Rotations.Euler(degrees * t)
            );

        /// <summary>Trembles about its local position and ends where it began.</summary>
        public Tween TweenShake(Vector3 strength, float duration, int swings = 8) =>
            Tween
                .From(
                    transform,
                    duration,
                    () => transform.LocalPosition,
                    (from, t) =>
                    {
                        var tremble = new Vector3(Swing(t, swings), Swing(t, swings * 1.3f), Swing(t, swings * 0.8f));
                        transform.LocalPosition = from + strength * tremble;
                    }
                )
                .Eased(Curve.Linear);

        /// <summary>Rocks about its own axes and ends as it began.</summary>
        public Tween TweenShakeRotation(Vector3 degrees, float duration, int swings = 6) =>
            Tween
                .From(
                    transform,
                    duration,
                    () => transform.LocalRotation,
                    (from, t) => transform.LocalRotation = from * Rotations.Euler(degrees * Swing(t, swings))
                )
                .Eased(Curve.Linear);

        /// <summary>Swells by about the given share and springs back.</summary>
        public Tween TweenPunchScale(float amount, float duration, int swings = 2) =>
            Tween
                .From(
                    transform,
                    duration,
                    () => transform.LocalScale,
                    (from, t) => transform.LocalScale = from * (1 + amount * Swing(t, swings))
                )
                .Eased(Curve.Linear);

        public void KillTweens(bool complete = false) => Tween.KillAll(transform, complete);
    }

    /// <summary>Written out, as the library's own gives different bits on different processors; exact at the end.</summary>
    static Vector3 Mix(Vector3 from, Vector3 to, float t) => t == 1 ? to : from + (to - from) * t;

    /// <summary>A sine of so many half waves that fades to nothing.</summary>
    static float Swing(float t, float swings) => MathF.Sin(t * swings * MathF.PI) * (1 - t);
}
