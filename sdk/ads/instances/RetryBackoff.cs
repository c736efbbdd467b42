namespace LooseEnds.Sdk;

/// <summary>The doubling wait between one format's failed loads.</summary>
sealed class RetryBackoff(int longestWait)
{
    const int ShortestWait = 8;

    int attempts;

    /// <summary>Counts a failure and gives the seconds to wait: 2 to the power of the count, within bounds.</summary>
    public int Fail() => (int)Math.Clamp(Math.Pow(2, ++attempts), ShortestWait, longestWait);

    public void Succeed() => attempts = 1;
}
