namespace LooseEnds.Game;

/// <summary>The splash of the loading scene. Despite its name it is on no popup stack.</summary>
public sealed partial class PopupLoading : Component
{
    const float DotTime = 0.5f;

    public Image fill = null!;

    /// <summary>The share of the bar that fills in a second.</summary>
    public float speed;

    /// <summary>The label whose term shows the parameter POINT.</summary>
    public Text localizationParams = null!;

    protected override void Start()
    {
        StartRoutine(FillBar());
        StartRoutine(CycleDots());
    }

    IEnumerator<Wait> FillBar()
    {
        for (; fill.FillAmount < 1; fill.FillAmount += speed * Time.Delta)
            yield return Wait.NextFrame;
    }

    IEnumerator<Wait> CycleDots()
    {
        for (int dots = 0; ; dots = (dots + 1) % 4)
        {
            localizationParams.SetParameter("POINT", new string('.', dots));
            yield return Wait.Seconds(DotTime);
        }
    }
}
