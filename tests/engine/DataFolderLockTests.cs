/*
 * Checks that a data folder admits one copy of the game, also where the system's own folder lock
 * is missing or refused. FolderCalls carries the C library's calls and can be swapped, so each
 * test chooses how locking fails and then reads the notice that results. A missing library gives a
 * notice that is not for the player, while a refused lock gives one that is.
 */
using System.Runtime.InteropServices;

namespace LooseEnds.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [FactNeeding(Need.LockedFolders)]
    public void The_C_library_has_the_calls_that_lock_a_folder() => Assert.Null(FolderCalls.Find("libc").Missing);

    [FactNeeding(Need.LockedFolders)]
    public void Without_the_C_library_the_lock_file_alone_keeps_a_second_copy_out()
    {
        const string Missing = "loose-ends-no-such-library";
        using var first = new DataFolderLock(folder.Path, FolderCalls.Find(Missing));

        Assert.True(first.Notice is { Term: "folder_not_locked", ForThePlayer: false }, $"{first.Notice}");
        Assert.Contains(Missing, first.Notice.Details);
        // The first lock is still held here. A copy that does find the C library must be turned
        // away as well.
        Assert.Throws<DataFolderInUseException>(() => new DataFolderLock(folder.Path, FolderCalls.Find(Missing)));
        Assert.Throws<DataFolderInUseException>(() => new DataFolderLock(folder.Path));
    }

    [FactNeeding(Need.LockedFolders)]
    public void A_refused_lock_lets_the_game_start_and_tells_the_player_that_a_second_copy_is_not_kept_out()
    {
        // As on a network disk whose server keeps no locks.
        var noLocks = OperatingSystem.IsMacOS() ? 77 : 37;
        var real = FolderCalls.Find("libc").Calls!;
        var refusing = new FolderCalls(
            real.Open,
            (_, _) =>
            {
                Marshal.SetLastPInvokeError(noLocks);
                return -1;
            },
            real.Close
        );

        using var player = new PlayerFolder(folder.Path, new DataFolderLock(folder.Path, (refusing, null)));
        using var world = player.CreateWorld();

        var notice = world.Store.TakeNotice();
        Assert.True(notice is { Term: "folder_not_locked", ForThePlayer: true }, $"{notice}");
        Assert.Contains($"Error {noLocks}", notice.Details);
    }
}
