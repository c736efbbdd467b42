namespace LooseEnds.Workbench;

/// <summary>A progress bar on standard error, for any thread. Written to a file, it gives a line for every tenth.</summary>
sealed class ProgressLine(string title, int total)
{
    const int Width = 30;

    readonly Lock gate = new();
    int done;

    public void Advance(int amount = 1)
    {
        lock (gate)
        {
            bool newTenth = (done + amount) * 10L / total > done * 10L / total;
            done += amount;
            string bar = $"{title} [{new string('#', (int)((long)done * Width / total)), -Width}] {done}/{total}";
            if (!Console.IsErrorRedirected)
                Console.Error.Write(done < total ? $"\r{bar}" : $"\r{bar}\n");
            else if (newTenth)
                Console.Error.WriteLine(bar);
        }
    }
}
