/*
 * Sweeps starts on a nearly full private disk and expects no failures listed.
 */
namespace LooseEnds.Tests;

public class FullDiskTests
{
    [FactNeeding(Need.PrivateDisk)]
    public void A_start_on_a_nearly_full_disk_keeps_the_save_and_a_whole_backup()
    {
        Assert.True(FullDisk.CanMount, FullDisk.WhyNot);
        Assert.Empty(FullDisk.Sweep());
    }
}
