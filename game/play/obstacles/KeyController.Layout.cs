/*
 * Builds the two keys, which differ only in their picture, as nested objects: the root rides the
 * rope and takes taps, Flying is the part that Unlock detaches, and Turning is the part that
 * FlyAndOpen rotates in the lock.
 */
namespace LooseEnds.Game;

public sealed partial class KeyController
{
    const float PictureSize = 1.3f;

    [Resource("keyObj")]
    static SceneObject First() => Build("rope_key_gold");

    [Resource("keyObj_2")]
    static SceneObject Second() => Build("rope_key_blue");

    static SceneObject Build(string picture)
    {
        // The key turns in the lock to (90, 90, 0). Its picture is tilted back, which makes that a flat quarter turn.
        var blade = BoardArt.Picture(picture, PictureSize, BoardArt.Riders);
        blade.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        var turning = new SceneObject("Turning").With(blade);
        turning.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var flying = new SceneObject("Flying").With(turning);
        flying.Transform.LocalEulerAngles = new Vector3(0, 25, 0);

        var halo = BoardArt.Picture("glow", 1.7f, BoardArt.Riders - 1);
        halo.Color = Color.White.WithAlpha(0.75f);
        // The halo must stay the first child, because Unlock hides child 0 at take-off.
        var key = new SceneObject("Key") { Layer = Layers.Item }.With(halo, flying);
        key.Add(TapTarget.Above(radius: 0.6f));
        return key.Add(new KeyController { key = flying.Transform });
    }
}
