namespace LooseEnds.Workbench;

/// <summary>A small, soft room: echoes between several pairs of walls, smeared by all-pass filters.</summary>
sealed class Room
{
    const float Reflection = 0.8f;
    const float Absorption = 0.35f;
    const float Smear = 0.5f;

    // Prime lengths, so that no two echoes keep meeting and ring at one pitch.
    readonly float[][] walls =
    [
        new float[811],
        new float[877],
        new float[947],
        new float[1031],
        new float[1103],
        new float[1181],
    ];
    readonly float[][] diffusers = [new float[401], new float[317], new float[163]];
    readonly float[] dulled = new float[6];
    int time;

    /// <summary>Takes the next sample and gives the room's answer alone.</summary>
    public float Echo(float sample)
    {
        float echo = 0;
        for (int i = 0; i < walls.Length; i++)
        {
            ref float delayed = ref walls[i][time % walls[i].Length];
            echo += delayed / walls.Length;
            dulled[i] = float.Lerp(delayed, dulled[i], Absorption);
            delayed = sample + dulled[i] * Reflection;
        }
        foreach (var diffuser in diffusers)
        {
            ref float delayed = ref diffuser[time % diffuser.Length];
            float fed = echo + delayed * Smear;
            (echo, delayed) = (delayed - fed * Smear, fed);
        }
        time++;
        return echo;
    }
}
