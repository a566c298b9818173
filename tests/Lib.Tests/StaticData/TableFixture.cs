using System.Collections;
using Lib.Common.Engine;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.Lib.Tests.StaticData;

/// <summary>Serves table files from memory (every table empty unless given) and steps the registry to its end.</summary>
sealed class TableFixture
{
    readonly Dictionary<string, string> files = [];

    public TableFixture With(string table, string json)
    {
        files["data/json:/" + table + ".json"] = json;
        return this;
    }

    public TableFixture Without(string table)
    {
        files["data/json:/" + table + ".json"] = null!;
        return this;
    }

    /// <summary>Loads a fresh registry; returns the number of frames the load took.</summary>
    public int Load()
    {
        TextAssetSource.Bundle = address => files.TryGetValue(address, out var text) ? text : "[]";
        Tables.UnInit();
        return Step(Tables.Instance.Init("data/json:", false));
    }

    public static int Step(IEnumerator routine)
    {
        var frames = 0;
        while (routine.MoveNext())
        {
            frames++;
            Thread.Sleep(1);
        }
        return frames;
    }
}
