/*
 * Loads the full set of server tables from the repository's bundles and checks that each one holds
 * rows. The tables and the bundle service are static state, so they are cleared before loading and
 * again in Dispose.
 */
using System.Collections;
using Lib.Common.Engine;
using Lib.Common.Engine.Asset;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.Lib.Tests.Assets;

/// <summary>The server tables as shipped, read through the packaged bundles the way the client reads them.</summary>
public sealed class ServerTableContentTests : IDisposable
{
    public ServerTableContentTests() => ZorAssetBundleManager.Use(null);

    public void Dispose()
    {
        ZorAssetBundleManager.Use(null);
        TextAssetSource.Bundle = null;
        Tables.UnInit();
    }

    [Fact]
    public void All_server_tables_load_verify_and_complete_from_the_content()
    {
        using var engine = new EngineScope();
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));
        Tables.UnInit();

        Run(Tables.Instance.Init("data/json:", false));

        var registry = Tables.Instance;
        Assert.True(registry.Inited);
        var tables = registry.GetKeyValueInfos();
        // The number of tables must equal the number of JSON files in data/json, so adding a table
        // means changing both this count and the one below.
        Assert.Equal(31, tables.Count);
        Assert.All(tables, table => Assert.True(table.GetRawDictionary().Count > 0, table.GetPath() + " is empty"));
        Assert.Equal(31, Directory.GetFiles(Path.Combine(RepoContent.Folder, "data", "json"), "*.json").Length);
        Assert.NotEmpty(registry.ItemInfos!);
        Assert.NotEmpty(registry.WaveRewardSetInfoDic!);
        Assert.NotEmpty(registry.MissionInfoDic!);
        Assert.Equal("data/json:/BadWords.txt", registry.BadWordInfo.Path);
    }

    static void Run(IEnumerator routine)
    {
        // Runs nested routines without an engine host. A yielded routine is pushed and runs to its
        // end before its parent goes on; any other yielded value just waits a millisecond.
        var stack = new Stack<IEnumerator>([routine]);
        while (stack.Count > 0)
        {
            if (!stack.Peek().MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (stack.Peek().Current is IEnumerator inner)
                stack.Push(inner);
            else
                Thread.Sleep(1);
        }
    }
}
