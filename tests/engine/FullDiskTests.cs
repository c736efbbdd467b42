namespace LooseEnds.Tests;

public class FullDiskTests
{
    [FactWhereDisksMount]
    public void A_start_on_a_nearly_full_disk_keeps_the_save_and_a_whole_backup() => Assert.Empty(FullDisk.Sweep());
}

/// <summary>A test that mounts a small disk of its own, which needs root on Linux; skipped elsewhere.</summary>
public sealed class FactWhereDisksMountAttribute : FactAttribute
{
    public FactWhereDisksMountAttribute()
    {
        if (!FullDisk.CanMount)
            Skip = "A disk cannot be mounted here.";
    }
}
