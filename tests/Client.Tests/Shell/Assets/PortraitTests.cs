/*
 * Loads lobby portraits from the repository's content and checks that a hero's sprite name ignores
 * the weapon look: DemonBlade gives Lobby_Icon_DemonBlade for both 0 and 1. The bundle service is
 * static, so it is set for each test and cleared afterwards.
 */
using Lib.Common.Engine.Asset;

namespace Zor.Client.Tests.Shell.Assets;

public sealed class PortraitTests : IDisposable
{
    readonly EngineScope engine = new();

    public PortraitTests() => ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));

    public void Dispose()
    {
        ZorAssetBundleManager.Use(null);
        engine.Dispose();
    }

    [Theory]
    [InlineData("DemonBlade", 0)]
    [InlineData("DemonBlade", 1)]
    [InlineData("StarArcher", 1)]
    public void Every_hero_has_a_portrait_whatever_weapon_look_it_wears(string hero, int special)
    {
        Assert.Equal("Lobby_Icon_" + hero, ZorResourceManager.LoadProfileSprite(hero, special, isLobby: true)?.Name);
    }
}
