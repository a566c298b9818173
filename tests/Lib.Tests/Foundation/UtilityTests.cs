/*
 * Checks small independent helpers for byte sizes, version checks, file lookup, endpoint parsing,
 * lists and text. Most cases are plain input and output; only the file lookup touches the disk, in
 * a temporary directory of its own.
 */
using System.Net;
using Lib.Common.Utility;

namespace Zor.Lib.Tests.Foundation;

public class UtilityTests
{
    /// <summary>
    /// The unit moves up before 1024 is reached. 1023 bytes is 0.999 KB and prints as 1.0 KB;
    /// 1048000 bytes is 1023.4 KB, or 0.9995 MB, and prints as 1.0 MB. The sign is kept: -1536 /
    /// 1024 is -1.50.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "0.0 bytes")]
    [InlineData(-1536, 2, "-1.50 KB")]
    [InlineData(1048000, 1, "1.0 MB")]
    [InlineData(500, 1, "500.0 bytes")]
    [InlineData(1023, 1, "1.0 KB")]
    public void Byte_counts(long value, int places, string text) => Assert.Equal(text, UnitUtility.SizeSuffix(value, places));

    /// <summary>
    /// The first two parts must agree while the third may differ. Both versions need the same
    /// number of parts, and a part that is not a number fails even when the texts are identical.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.9", true)]
    [InlineData("1.2.3", "1.3.0", false)]
    [InlineData("1.2", "1.2", true)]
    [InlineData("1.2.3", "1.2", false)]
    [InlineData("a.2.3", "a.2.3", false)]
    public void Version_compatibility(string server, string client, bool compatible) =>
        Assert.Equal(compatible, VersionValidator.Validate(server, client));

    [Fact]
    public void Paths_masks_and_endpoints()
    {
        // Without a wildcard, the path is put together from its pieces and returned although no
        // such file exists.
        Assert.Equal(["data/json:/ItemInfo.json"], FileUtility.GetFilePathsFromPattern("data/json:", "/ItemInfo", [".json"]));
        var root = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllText(Path.Combine(root, "Item1.json"), "[]");
        File.WriteAllText(Path.Combine(root, "Item1.json.meta"), "");
        File.WriteAllText(Path.Combine(root, "Other.json"), "[]");
        // The wildcard search has to leave out the .meta companion as well as the other name, and
        // joins directory and file with a forward slash.
        Assert.Equal([root + "/Item1.json"], FileUtility.GetFilePathsFromPattern(root, "/Item*", [".json"]));
        // Masks ignore case and need not match from the start of the name: the leading b is
        // accepted.
        Assert.True(FileUtility.FitsMask("ba1.JSON", "a*.json"));
        Assert.False(FileUtility.FitsMask("a1.txt", "a*.json"));
        Assert.True(FileUtility.FilterExtensions("x.PNG", [".png"]));
        // A numeric address gives an IPEndPoint and a host name a DnsEndPoint; text without a port
        // gives null.
        Assert.IsType<IPEndPoint>(NetUtility.GetEndPoint("10.0.0.1:8080"));
        Assert.IsType<DnsEndPoint>(NetUtility.GetEndPoint("lobby.local:9000"));
        Assert.Null(NetUtility.GetEndPoint("10.0.0.1"));
    }

    [Fact]
    public void Texts_and_lists()
    {
        var list = new List<(int id, string v)> { (1, "a"), (1, "b") };
        // Only the first matching entry is replaced, in its place; the second with the same id
        // stays.
        list.AddOrUpdate((1, "c"), e => e.Item1 == 1);
        Assert.Equal([(1, "c"), (1, "b")], list);
        Assert.Equal("abc", StringHelper.Left("abc", 5));
        Assert.Equal("ef", StringHelper.Right("abcdef", 2));
        Assert.Equal("Hero", StringHelper.RemoveNicknameTag("Hero#0042"));
        // The tag depends on the number alone, so repeated calls agree.
        Assert.Equal(StringHelper.GetNicknameTag(42), StringHelper.GetNicknameTag(42));
        Assert.Matches("^#[0-9]{4}$", StringHelper.GetNicknameTag(7));
    }
}
