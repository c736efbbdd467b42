namespace LooseEnds.Sdk;

/// <summary>Turns its object evenly, in real time.</summary>
public sealed class RotateScriptSmooth : Component
{
    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 rotateVector = new(0, 0, 120);

    protected override void Update() => Transform.LocalEulerAngles += rotateVector * Time.RealDelta;
}

/// <summary>Turns its object in steps about the viewing axis, in real time.</summary>
public sealed class RotateScriptSnap : Component
{
    public float time = 0.1f;
    public float angle = -45;

    Routine? loop;

    protected override void OnEnable() => loop = StartRoutine(Loop());

    protected override void OnDisable() => loop?.Stop();

    IEnumerator<Wait> Loop()
    {
        while (true)
        {
            yield return Wait.RealSeconds(time);
            Transform.LocalEulerAngles += Vector3.UnitZ * angle;
        }
    }
}
