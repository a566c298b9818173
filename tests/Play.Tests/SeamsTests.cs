using System.Reflection;
using Lib.Common.Engine;
using Zor.Client.Tests.Shell;
using Zor.LobbyServer;
using Zor.Templates.Shell;
using Zor.UI;

namespace Zor.Play.Tests;

/// <summary>
/// The seams, the settable static members through which the game's screens and services meet, as the running game
/// holds them: in the lobby against the server process and again in a run, each one is filled, and not with the
/// quiet stand-in it holds until the start-up binds the game's own, unless its declaration says why it may be empty.
/// </summary>
[ClearOfMidnight(minutes: 3)]
public sealed class SeamsTests
{
    [Fact]
    public async Task Every_seam_is_filled_in_the_lobby_and_in_a_run()
    {
        var folder = Directory.CreateTempSubdirectory("zor-seams-").FullName;
        try
        {
            using var server = await ServerProcess.StartAsync(typeof(LobbyServerHost).Assembly.Location, Path.Combine(folder, "server"), Environment.ProcessId);
            using var game = new ShellFixture(new Uri(server.BaseAddress, "/entry.json").AbsoluteUri, Path.Combine(folder, "game"), new WindowLikeScreens());
            game.EnterLobby();
            ShellFixture.RunFor(1);
            Assert.True(Seams.All().Count > 40, "the scan finds too few seams: " + Seams.All().Count);
            AssertFilled("in the lobby");

            new UiDriver(game.Engine).Tap(ZorGame.Main!.BattleUI!.BtBattle!);
            game.RunUntil(() => ZorGame.Main!.IngameLogic.OrNull()?.IsPlay == true, 60);
            ShellFixture.RunFor(1);
            AssertFilled("in a run");
        }
        finally
        {
            ShellFixture.TryDelete(folder);
        }
    }

    static void AssertFilled(string where)
    {
        var empty = Seams.Empty();
        Assert.True(empty.Count == 0, "empty " + where + ":\n" + string.Join("\n", empty));
    }
}

/// <summary>Finds the seams of the game's assemblies by reflection.</summary>
static class Seams
{
    static readonly Assembly[] GameAssemblies = [typeof(TemplateSources).Assembly, typeof(LobbyViews).Assembly, typeof(ShellGame).Assembly];

    /// <summary>Every public settable static member of an interface, delegate or class type (text aside).</summary>
    public static IReadOnlyList<MemberInfo> All()
    {
        var found = new List<MemberInfo>();
        foreach (var type in GameAssemblies.SelectMany(static a => a.GetTypes()))
        {
            if (type.ContainsGenericParameters || type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
                continue;
            const BindingFlags flags = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;
            found.AddRange(type.GetProperties(flags).Where(static p => p.SetMethod is { IsPublic: true } && p.GetMethod is { IsPublic: true } && IsReference(p.PropertyType)));
            found.AddRange(type.GetFields(flags).Where(static f => !f.IsInitOnly && !f.IsLiteral && IsReference(f.FieldType)));
        }
        return found;
    }

    /// <summary>The seams that hold nothing and don't say why they may: "Type.Member" each.</summary>
    public static IReadOnlyList<string> Empty() =>
    [
        .. All()
            .Where(static m => !m.IsDefined(typeof(MayBeEmptyAttribute)) && IsEmpty(Value(m)))
            .Select(static m => m.DeclaringType!.FullName + "." + m.Name)
            .Order(StringComparer.Ordinal),
    ];

    static bool IsReference(Type type) => !type.IsValueType && type != typeof(string);

    static object? Value(MemberInfo member) => member switch
    {
        PropertyInfo property => property.GetValue(null),
        FieldInfo field => field.GetValue(null),
        _ => null,
    };

    // A destroyed engine object compares equal to null but is still a reference; a stand-in answers quietly and
    // does nothing, as if the seam were empty.
    static bool IsEmpty(object? value) =>
        value is null || value is EngineObject engineObject && !engineObject || value.GetType().IsDefined(typeof(StandInAttribute), inherit: false);
}
