/*
 * Turns the living particles into pictures in one of two ways: the UI calls the Paint that adds
 * screen quads, while a camera's view goes to the other, which leaves UI objects alone. Both get
 * the centre, half sides and colour from Place, and differ in the axis that counts as up: Y in the
 * UI, Z in the scene. Particles are only read here; LateUpdate moves and removes them.
 */
using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Draws the particles of a UI object; the UI calls this when it comes to the object.</summary>
    internal void Paint(QuadList quads, Rect clip, float alpha)
    {
        var pixelsPerUnit = Screen.PixelsPerUnit;
        // Based on the greatest height a particle may grow to, not its present one, so the
        // resolution asked of a texture does not change as particles grow or shrink.
        var largest = StartSize.Max * MathF.Max(1, EndScale) * pixelsPerUnit;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var (centre, right, up, color) = Place(particle, Transform.LocalToWorld.Y.AsVector3());
            color = color.WithAlpha(color.A * alpha);
            quads.Add(
                new Quad
                {
                    Texture = particle.Texture,
                    Resolution = new Vector2(largest / particle.Texture.Size.Y),
                    Origin = Screen.FromCanvas((centre - right - up).XY()),
                    Right = right.XY() * (2 * pixelsPerUnit),
                    Up = up.XY() * (2 * pixelsPerUnit),
                    UvOrigin = new(0, 1),
                    UvOpposite = new(1, 0),
                    BottomLeft = color,
                    BottomRight = color,
                    TopLeft = color,
                    TopRight = color,
                    Clip = clip,
                    Blend = Blend,
                }
            );
        }
    }

    private protected override void Paint(View view)
    {
        if (IsInInterface)
            return;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var (centre, right, up, color) = Place(particle, Transform.LocalToWorld.Z.AsVector3());
            view.AddPicture(Order, centre.Y + HeightBias, particle.Texture, centre, right, up, color, Blend);
        }
    }

    /// <summary>A particle's centre in the world, and the ways from there to its right and top sides.</summary>
    (Vector3 Centre, Vector3 Right, Vector3 Up, Color Color) Place(in Particle particle, Vector3 yAxis)
    {
        var xAxis = Transform.LocalToWorld.X.AsVector3();
        var life = particle.Age / particle.Lifetime;
        var half = particle.Size * Maths.Lerp(1, EndScale, life) / 2;
        // The cosine narrows the sprite as it flutters: at 1 turn a second it is edge on after
        // 0.25 seconds and mirrored after 0.5.
        var aspect =
            particle.Texture.Size.X / particle.Texture.Size.Y * MathF.Cos(MathF.Tau * particle.Flutter * particle.Age);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Angle + particle.Spin * particle.Age));
        // The lower of the two fades wins. With FadeIn 0.2 and FadeOut 0.4, a life of 0.1 or 0.8
        // gives half the alpha; a FadeIn of 0 never reaches its division.
        var alpha = MathF.Min(life < FadeIn ? life / FadeIn : 1, 1 - life < FadeOut ? (1 - life) / FadeOut : 1);
        // A trail keeps only its birthplace. The axes are the object's present ones, so turning or
        // scaling the object still moves it.
        return (
            (LeavesTrail ? particle.Birthplace : Transform.Position)
                + xAxis * particle.Position.X
                + yAxis * particle.Position.Y,
            (xAxis * cos + yAxis * sin) * (half * aspect),
            (yAxis * cos - xAxis * sin) * half,
            particle.Color.WithAlpha(particle.Color.A * alpha)
        );
    }
}
