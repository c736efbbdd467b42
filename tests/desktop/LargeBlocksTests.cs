/*
 * Checks that the calls into the C library for large blocks work with glibc and turn into harmless
 * refusals elsewhere, using Calls.Find with a missing library, a filtered lookup and the real one.
 */
using System.Runtime.InteropServices;
using LooseEnds.Desktop;

namespace LooseEnds.Tests;

public class LargeBlocksTests
{
    [Fact]
    public void A_C_library_that_is_missing_or_lacks_a_call_is_left_to_itself()
    {
        const string Missing = "loose-ends-no-such-library";
        // As a C library with mallopt alone; the address found for it is never called.
        var withoutTrim = LargeBlocks.Calls.Find("libc", name => name == "malloc_trim" ? null : 1);

        // Both cases must give a reason, refuse MapApart and let GiveBack return without throwing,
        // since callers may use it unasked.
        foreach (var (calls, named) in new[] { (LargeBlocks.Calls.Find(Missing), Missing), (withoutTrim, "not glibc") })
        {
            Assert.Contains(named, calls.Missing);
            Assert.False(calls.MapApart());
            calls.GiveBack();
        }
    }

    [Fact]
    public void Glibc_alone_is_asked_to_map_large_blocks_apart()
    {
        // Only glibc exports this function.
        var isGlibc =
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc", typeof(LargeBlocksTests).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, "gnu_get_libc_version", out _);

        Assert.Equal(isGlibc, LargeBlocks.Missing is null);
        Assert.Equal(isGlibc, LargeBlocks.Calls.Find("libc").MapApart());
    }
}
