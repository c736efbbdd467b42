namespace LooseEnds.Tests;

public class FullDiskTests
{
    /// <remarks>It mounts a small disk of its own, which needs root on Linux, as the checks have.</remarks>
    [Fact]
    public void A_start_on_a_nearly_full_disk_keeps_the_save_and_a_whole_backup()
    {
        Assert.True(FullDisk.CanMount, "This test mounts a small disk of its own, which needs root on Linux.");
        Assert.Empty(FullDisk.Sweep());
    }
}
