namespace LooseEnds.Game;

/// <summary>How much effort the rope solver is asked for: less on weak devices and on crowded boards.</summary>
public readonly record struct SolverTuning(int SubSteps, float Gravity, int Iterations)
{
    public static SolverTuning For(int deviceClass, int ropes) =>
        deviceClass < 2 || ropes > deviceClass + 8 ? new(2, 45, 4)
        : ropes > deviceClass + 4 ? new(2, 45, 8)
        : deviceClass <= 4 ? new(3, 50, 8)
        : new(4, 50, 16);
}
