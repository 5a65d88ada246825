namespace Lorvane.Data.Tests.Deployment;

/// <summary>What an archive is written with, it opens with: a name that its reader would take for a damaged index is never written.</summary>
public sealed class PackedArchiveTests : IDisposable
{
    private readonly string _file = Path.GetTempFileName();

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void A_name_as_long_as_the_reader_takes_is_written_and_read_back()
    {
        var name = new string('a', PackedArchive.LongestName);
        File.WriteAllBytes(_file, PackedArchive.Write([(name, [1, 2, 3]), ("b", [4])]));

        var archive = PackedArchive.Open(_file);
        Assert.Equal([1, 2, 3], archive.Read(name));
        Assert.Equal([4], archive.Read("b"));
    }

    [Fact]
    public void A_longer_name_is_refused_as_it_is_written()
    {
        var refused = Assert.Throws<ArgumentException>(() => PackedArchive.Write([("b", [4]), (new string('a', PackedArchive.LongestName + 1), [1])]));
        Assert.Contains($"an archive's names are at most {PackedArchive.LongestName}", refused.Message, StringComparison.Ordinal);
    }
}
