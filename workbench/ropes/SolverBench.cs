using System.Diagnostics;

namespace LooseEnds.Workbench;

/// <summary>Times the rope solver on one thread.</summary>
static class SolverBench
{
    const int Boards = 4;
    const int TimedMoves = 12;
    const int SleepingSteps = 500;

    /// <param name="RealTime">Simulated seconds a second, while a knotted board is dragged.</param>
    /// <param name="SleepingShare">The cost of a step of the same board asleep, as a share of a dragged one.</param>
    public readonly record struct Figures(double RealTime, double BytesPerStep, double SleepingShare);

    /// <summary>
    /// The same round twice, timing the second: code that the runtime has not optimised yet runs at less than half
    /// the speed, and whichever figure came first would pay for it.
    /// </summary>
    public static Figures Measure(int ropes)
    {
        Round(ropes);
        return Round(ropes);
    }

    static Figures Round(int ropes)
    {
        var (dragging, sleeping) = (new Stopwatch(), new Stopwatch());
        long steps = 0;
        long bytes = 0;
        for (int seed = 0; seed < Boards; seed++)
        {
            var random = new Random(seed);
            var board = RopeStress.LargestBoard(ropes, random);
            for (int move = 0; move < 2 * ropes; move++)
                board.Carry(RopeStress.AnyMove(board, random), Hand.Usual);

            board.Stepped = () => steps++;
            for (int count = 0; count < TimedMoves; count++)
            {
                var move = RopeStress.AnyMove(board, random);
                bytes -= GC.GetAllocatedBytesForCurrentThread();
                dragging.Start();
                board.Carry(move, new Hand(Steps: 18));
                dragging.Stop();
                bytes += GC.GetAllocatedBytesForCurrentThread();
            }

            board.Stepped = null;
            board.Simulation.MaySleep = true;
            board.Step(SleepingSteps);
            sleeping.Start();
            board.Step(SleepingSteps);
            sleeping.Stop();
        }
        double secondsPerStep = dragging.Elapsed.TotalSeconds / steps;
        return new(
            Math.Round(RopeSimulation.StepSeconds / secondsPerStep, 1),
            bytes / (double)steps,
            Math.Round(sleeping.Elapsed.TotalSeconds / (Boards * SleepingSteps) / secondsPerStep, 5)
        );
    }
}
