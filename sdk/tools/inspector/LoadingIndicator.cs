/*
 * Shows a turning image while a check runs. The constructor creates the canvas, StartLoading spins
 * the image through the shared RoutineRunner, and StopLoading ends the spin and destroys the
 * canvas, so an instance serves for one wait.
 */
namespace LooseEnds.Sdk;

/// <summary>The inspector's spinner, on a canvas of its own. It is visible from its construction.</summary>
public sealed class LoadingIndicator
{
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 200;

    readonly SceneObject canvasObject;
    readonly Image loadingImage = Kit.Flat(Color.FromBytes(255, 108, 37)).Sized(100).Named("LoadingImage");
    bool isLoading;

    public LoadingIndicator()
    {
        canvasObject = Canvas.Create("LoadingCanvas", InspectorScreen.SortingOrder).Holding(loadingImage);
        canvasObject.KeepAcrossScenes();
    }

    public void StartLoading()
    {
        // A second routine would turn the same image twice a frame.
        if (isLoading)
            return;
        isLoading = true;
        RoutineRunner.Instance.StartRoutine(Spin());
    }

    public void StopLoading()
    {
        // The routine belongs to RoutineRunner, so this flag is what ends its loop.
        isLoading = false;
        canvasObject.Destroy();
    }

    IEnumerator<Wait> Spin()
    {
        while (isLoading)
        {
            loadingImage.Transform.LocalEulerAngles += Vector3.UnitZ * rotationSpeed * Time.Delta;
            yield return Wait.NextFrame;
        }
    }
}
