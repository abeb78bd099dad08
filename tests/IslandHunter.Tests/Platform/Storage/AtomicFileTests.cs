using IslandHunter.Platform.Storage;

namespace IslandHunter.Tests.Platform.Storage;

public sealed class AtomicFileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "ih-atomic-" + Guid.NewGuid().ToString("N"));

    public AtomicFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Write_ReplacesTheOldContentAndLeavesNoTemporaryFile()
    {
        string path = Path.Combine(folder, "a.dat");
        AtomicFile.Write(path, new byte[] { 1, 2, 3 });
        AtomicFile.Write(path, new byte[] { 9 });
        Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(path));
        Assert.Single(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void Write_TargetIsADirectory_ThrowsAndLeavesNoTemporaryFile()
    {
        string path = Path.Combine(folder, "taken");
        Directory.CreateDirectory(path);
        File.WriteAllBytes(Path.Combine(path, "inside"), new byte[] { 5 });

        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(path, new byte[] { 1 }));
        Assert.Equal(new byte[] { 5 }, File.ReadAllBytes(Path.Combine(path, "inside")));
        Assert.Single(Directory.GetFileSystemEntries(folder));
    }
}
