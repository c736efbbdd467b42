using System.Runtime.InteropServices;
using LooseEnds.Desktop;

namespace LooseEnds.Tests;

public class LargeBlocksTests
{
    [Fact]
    public void A_missing_C_library_is_left_to_itself()
    {
        const string Missing = "loose-ends-no-such-library";
        var calls = LargeBlocks.Calls.Find(Missing);

        Assert.Contains(Missing, calls.Missing);
        Assert.False(calls.MapApart());
        calls.GiveBack();
    }

    [Fact]
    public void Glibc_alone_is_asked_to_map_large_blocks_apart()
    {
        var isGlibc =
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc", typeof(LargeBlocksTests).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, "gnu_get_libc_version", out _);

        Assert.Equal(isGlibc, LargeBlocks.Missing is null);
        Assert.Equal(isGlibc, LargeBlocks.Calls.Find("libc").MapApart());
    }
}
