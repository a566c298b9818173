/*
 * Tests the lobby's battle page on its own, without a running game or server: the stage shown, the
 * start button, the chapter picture, the content icons and the reward shortcut. The constructor
 * fills the static state that the page reads, such as stage tables, player info, the asset bundle
 * service, templates and saved preferences, and Dispose puts it back, as it would otherwise leak
 * into other tests. Most tests then call Page, which instantiates the page with a given energy,
 * change some state and refresh the page before they look at it.
 */
using Lib.Common.Engine.Asset;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.StaticData;
using Zor.Templates;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.Client.Tests.Lobby.Battle;

public sealed class BattlePageTests : IDisposable
{
    readonly Shell.Ui.UiFixture ui = new();
    readonly List<string> toasts = [];
    /// <summary>
    /// Handed to UIContentIcon as its lock test, so a step added or removed here counts from the
    /// next refresh without binding again.
    /// </summary>
    readonly HashSet<int> lockedSteps = [];

    public BattlePageTests()
    {
        // Clears whatever an earlier test left in the tables and player info, before stage 1 is
        // put in as the only stage set here.
        Tables.UnInit();
        MyInfo.Instance.Release();
        Tables.Instance.StageInfos[1] = new StageInfo { Level = 1, Chapter = 1, StageType = Lib.Zor.EnumType.Stage.StageType.Chapter, NeedEnergy = 5 };
        EngineSeams.Bind();
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));
        // The data texts (stage names) live in the data bundle's own table.
        LocaleFolderData();
        BattlePageTemplates.RegisterTemplates();
        UIContentIcon.Toast = toasts.Add;
        UIContentIcon.LockState = lockedSteps.Contains;
        // A stage saved by an earlier run would change which stage the page and the reward
        // shortcut choose.
        Lib.Common.Engine.PrefsManager.DeleteKeys([PrefsKey.User.StageLv]);
    }

    public void Dispose()
    {
        // Restores working defaults instead of null, so icons used by later tests can still show a
        // toast and count as unlocked.
        UIContentIcon.Toast = static text => UiShell.Current.SystemMessage.OrNull()?.PushMessage(text);
        UIContentIcon.LockState = static _ => false;
        Lib.Common.Engine.PrefsManager.DeleteKeys([PrefsKey.User.StageLv]);
        ZorAssetBundleManager.Use(null);
        LobbyViews.Clear();
        MyInfo.Instance.Release();
        Tables.UnInit();
        BundleTemplates.Unregister(BattlePageTemplates.ChapterImageAddress);
        // Goes last, since the clean-up above belongs to state that was used while this fixture's
        // engine was alive.
        ui.Dispose();
    }

    static void LocaleFolderData() =>
        Lib.Common.Locale.LocaleManager.Instance.AddLocaleData(File.ReadAllText(Path.Combine(RepoContent.Folder, "data", "locale", "English.csv")));

    EngineScope engine => ui.Engine;

    UIPageBattle Page(int energy)
    {
        // Energy is stored as a byte, so pass 0 to 255; a larger number would wrap round.
        MyInfo.Instance.SetEnergy(new Rdb.Energy { Value = (byte)energy });
        var page = EngineObject.Instantiate(BattlePageTemplates.PageBattle().Node, Kit.Canvas().Node).GetComponent<UIPageBattle>()!;
        engine.Frames(2);
        // Comes after two frames, so the page has started up before the chapter is refreshed.
        page.RefreshChapter();
        return page;
    }

    [Fact]
    public void A_new_player_stands_on_stage_one_with_its_world_name_and_cost()
    {
        var page = Page(energy: 30);

        Assert.Equal(1, page.SelectedStageInfo?.Level);
        Assert.Equal(1, page.ChapterImage.OrNull()?.Chapter);
        Assert.NotNull(page.ChapterImage.OrNull()?._Image.OrNull()?.Sprite);
        Assert.StartsWith("1.", page.Name!.Label!.Text);
        Assert.Equal("x5", page.NeedEnergy!.Label!.Text);
        Assert.True(page.BtBattle!.Enabled);
    }

    [Fact]
    public void With_too_little_energy_the_start_button_looks_off_yet_stays_tappable()
    {
        // One short of the 5 that stage 1 needs.
        var page = Page(energy: 4);

        Assert.False(page.BtBattle!.Enabled);
        // The button only looks disabled. It must still take taps, so that a start without enough
        // energy can be answered.
        Assert.True(page.BtBattle.Interactable);
        Assert.True(page.BtBattle._Disable!.ActiveSelf);
    }

    [Fact]
    public void The_picture_lives_only_while_the_page_is_shown()
    {
        var page = Page(energy: 30);

        page.Node.SetActive(false);
        engine.Frames(1);
        // Hiding the page drops the picture, and showing it again makes a new one, so do not hold
        // on to ChapterImage across the two.
        Assert.Null(page.ChapterImage);

        page.Node.SetActive(true);
        engine.Frames(1);
        Assert.Equal(1, page.ChapterImage.OrNull()?.Chapter);
    }

    [Fact]
    public void A_locked_icon_is_grey_shows_its_lock_and_no_badge_and_a_tap_only_explains()
    {
        lockedSteps.Add(501);
        lockedSteps.Add(601);
        var page = Page(energy: 30);
        var opened = 0;
        page.MissionIcon!.onClick = () => opened++;
        // Icons do not watch the lock state; it is read again on this call.
        page.RefreshButtons();

        var mission = page.MissionIcon;
        Assert.True(mission.locked);
        Assert.True(mission.Lock!.ActiveSelf);
        Assert.False(mission.RedDotRoot!.ActiveSelf);
        Assert.Equal(GrayExtension.GrayColor, mission.Icon!.Color);
        Assert.Equal(UIPageBattle.DungeonLockedColor, page.DungeonIconBg!.Color);
        new UiDriver(engine).Tap(mission.Button!);
        Assert.Equal(0, opened);
        // The tap on the locked icon gives one message in place of opening anything.
        Assert.Single(toasts);

        lockedSteps.Clear();
        page.RefreshButtons();
        Assert.False(mission.Lock.ActiveSelf);
        Assert.True(mission.RedDotRoot.ActiveSelf);
        Assert.Equal(UIPageBattle.DungeonOpenColor, page.DungeonIconBg.Color);
        new UiDriver(engine).Tap(mission.Button!);
        Assert.Equal(1, opened);
    }

    [Theory]
    [InlineData(FirstPurchaseType.Show, true)]
    [InlineData(FirstPurchaseType.Alread_Acquired, false)]
    public void The_first_purchase_icon_goes_once_its_reward_is_taken(FirstPurchaseType state, bool shown)
    {
        var page = Page(energy: 30);
        // Set after the page is built, so the refresh below is what has to pick it up.
        MyInfo.Instance.SetFirstPurchaseType(state);

        page.RefreshButtons();

        Assert.Equal(shown, page.FirstBuyIcon!.Node.ActiveSelf);
    }

    /// <summary>
    /// Progress lists stage:stars/claimed. In "1:3/2 2:2/1" both stages have a star left and the
    /// lower wins, even with 2 saved. In "1:3/3 2:0/0" nothing is left to claim, so the saved stage
    /// 1 is used, or stage 2 when nothing is saved. In "1:3/3 3:1/0" stage 3 has a star left, but
    /// there is no entry for stage 2, and the answer stays 1.
    /// </summary>
    [Theory]
    [InlineData("", 0, 1)]
    [InlineData("1:3/3 2:0/0", 1, 1)]
    [InlineData("1:3/3 2:0/0", 0, 2)]
    [InlineData("1:3/3 2:2/1", 1, 2)]
    [InlineData("1:3/2 2:2/1", 2, 1)]
    [InlineData("1:3/3 3:1/0", 1, 1)]
    public void The_reward_shortcut_opens_the_first_open_stage_with_unclaimed_stars(string progress, int saved, int level)
    {
        // Zero stands for no saved stage: the key stays deleted, as the constructor left it.
        if (saved > 0)
            Lib.Common.Engine.PrefsManager.Set(PrefsKey.User.StageLv, saved);
        for (var stage = 2; stage <= 3; stage++)
            Tables.Instance.StageInfos[stage] = new StageInfo { Level = stage, Chapter = stage, StageType = Lib.Zor.EnumType.Stage.StageType.Chapter };
        foreach (var entry in progress.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits on both signs, so "2:2/1" becomes stage 2, two stars, one claimed.
            var parts = entry.Split(':', '/');
            MyInfo.Instance.UpdateLicense(new Rdb.License
            {
                StageLv = uint.Parse(parts[0]),
                AchievementCount = byte.Parse(parts[1]),
                AcquiredRewardCount = byte.Parse(parts[2]),
            });
        }

        Assert.Equal(level, UIPageBattle.ChapterRewardLevel());
    }

    [Theory]
    [InlineData("Mission", ContentIconType.Mission)]
    [InlineData("mission", ContentIconType._Undefined)]
    [InlineData("", ContentIconType._Undefined)]
    [InlineData("5", ContentIconType._Undefined)]
    public void An_icon_reads_its_type_by_exact_name(string name, ContentIconType type)
    {
        var icon = new Node("Icon").AddComponent<UIContentIcon>();
        // Case matters and digits are refused, so a plain Enum.TryParse would not do: it accepts
        // "5" as a number.
        icon.ContentIconType = name;

        Assert.Equal(type, icon.pageType);
    }
}
