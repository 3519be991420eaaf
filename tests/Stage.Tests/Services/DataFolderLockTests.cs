/*
 * Claims a data folder through DataFolderLock and checks that a second claim and a lock file that
 * is a link are both refused with a readable reason. The tests act only on Linux, and each uses
 * its own folder under the temp path.
 */
namespace Stage.Tests.Services;

public sealed class DataFolderLockTests : IDisposable
{
    readonly string m_root = Path.Combine(Path.GetTempPath(), "stage-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    [Fact]
    public void A_second_claim_on_a_held_folder_is_refused_until_the_first_lets_go()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Path.Combine(m_root, "data");
        using var first = DataFolderLock.TryTake(folder, out _, out _);

        // Tried while the first claim is still held. The explicit Dispose afterwards frees the
        // folder for the third, and the using disposes the first claim once more at the end.
        var second = DataFolderLock.TryTake(folder, out var refusal, out var warning);
        first!.Dispose();
        using var third = DataFolderLock.TryTake(folder, out _, out _);

        Assert.True(first != null);
        Assert.Null(second);
        Assert.Equal($"the data folder {folder} is in use by another copy of the game", refusal);
        Assert.Null(warning);
        Assert.True(third!.Held);
    }

    [Fact]
    public void A_lock_file_replaced_by_a_link_is_refused_rather_than_followed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Path.Combine(m_root, "data");
        Directory.CreateDirectory(folder);
        var outside = Path.Combine(m_root, "outside");
        File.WriteAllText(outside, "not the game's");
        File.CreateSymbolicLink(Path.Combine(folder, DataFolderLock.FileName), outside);

        var claim = DataFolderLock.TryTake(folder, out var refusal, out _);

        Assert.Null(claim);
        Assert.Equal($"the data folder {folder} cannot be locked: instance.lock in it is a link; remove it", refusal);
        // The link's target keeps its text, so the attempt did not write through it.
        Assert.Equal("not the game's", File.ReadAllText(outside));
    }
}
