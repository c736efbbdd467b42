namespace LooseEnds.Workbench;

/// <summary>Written music. A line is steps parted by spaces: a note ("F#4"), a chord ("C4+E4"), a hold ("-") or a rest (".").</summary>
static class Notes
{
    const string Octave = "C.D.EF.G.A.B";
    const double ConcertA = 440;
    const int SemitonesFromC0ToConcertA = 57;

    public static double Pitch(string note)
    {
        int accidental = note[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        int semitones = Octave.IndexOf(note[0]) + accidental + Octave.Length * (note[^1] - '0');
        return ConcertA * Math.Pow(2, (semitones - SemitonesFromC0ToConcertA) / 12.0);
    }

    /// <summary>Bar lines ("|") are only for the reader.</summary>
    public static IEnumerable<(int Step, int Length, double Pitch)> Read(string line)
    {
        var steps = line.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        return from step in Enumerable.Range(0, steps.Length)
            where steps[step] is not ("-" or ".")
            let length = 1 + steps.Skip(step + 1).TakeWhile(next => next == "-").Count()
            from note in steps[step].Split('+')
            select (step, length, Pitch(note));
    }
}
