using Lib.Zor;
using Lib.Zor.EnumType;
using Zor.Client.Tests.Lobby.Growth;
using Zor.Client.Tests.Lobby.Top;
using Zor.EnumType;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Lobby.Tutorial;

/// <summary>
/// The game killed in the middle of a tutorial, or its completion lost, and started again on the same server and
/// saved data: the tutorial plays again from its start and can be finished by taps.
/// </summary>
public class TutorialRestartTests
{
    static TutorialManager Tutorial => ZorGame.Main!.TutorialManager!;

    static UIPageBattle Page => ZorGame.Main!.BattleUI!;

    static readonly uint[] Stages = [2, 3, 4, 1000];

    static readonly Rdb.Equipment Weapon = new() { Serial = 2, Key = Constant.Tutorial.TutorialWeapon, Level = 1 };

    /// <summary>
    /// A player who has finished every tutorial before <paramref name="next"/> and meets every tutorial's start:
    /// chapters 1-3 and the infinite waves cleared, level 5, the box's weapon in the bag.
    /// </summary>
    static async Task<LobbyTopFixture> At(TutorialType next)
    {
        var lobby = await LobbyTopFixture.InLobby(newPlayer: true);
        var done = Enum.GetValues<TutorialType>().Where(type => type > TutorialType._UnDefined && type < next).Select(static type => type.ToString()).ToList();
        ProgressLobby.Edit(lobby, account =>
        {
            account.Tutorials.AddRange(done.Select(id => new Rdb.Tutorial { AccountId = account.Account.AccountId, TutorialId = id }));
            account.Licenses.AddRange(Stages.Select(stage => new Rdb.License(account.Account.AccountId) { StageLv = stage }));
            account.Level.AccountLevel = 5;
            account.Equipments.Add(new Rdb.Equipment(Weapon) { AccountId = account.Account.AccountId });
            account.LastEquipmentSerial = Weapon.Serial;
        }, info =>
        {
            done.ForEach(id => info.UpdateTutorial(new Rdb.Tutorial { TutorialId = id }));
            foreach (var stage in Stages)
                info.UpdateLicense(new Rdb.License { StageLv = stage });
            info.Level.AccountLevel = 5;
            LobbyViews.InvenModel!.Equipments.Change([Weapon], true);
        });
        Tutorial.SetCurTutorial();
        Assert.Equal(next, Tutorial.CurTutorial!.Type);
        return lobby;
    }

    static bool Stored(LobbyTopFixture lobby, TutorialType type)
    {
        var stored = false;
        lobby.Server.EditAccount(PlayerId(lobby), account => stored = account.Tutorials.Any(t => t.TutorialId == type.ToString()));
        return stored;
    }

    static string PlayerId(LobbyTopFixture lobby) => lobby.Game.Sdk.CurrentPlayer!.PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>What the end of the lobby's loading does in a window.</summary>
    static void Loaded(LobbyTopFixture lobby)
    {
        Page.LoadingComplete();
        lobby.Run(0.2);
    }

    static void PlayUntil(LobbyTopFixture lobby, Func<bool> done) => TutorialPlayer.PlayUntil(lobby.Game, lobby.Ui, lobby.Run, done);

    public static TheoryData<TutorialType, TutorialStepType, bool> KillPoints => new()
    {
        // Killed while an unlock panel shows, halfway through a run of them.
        { TutorialType.MenuOpen1, TutorialStepType.EventIconOpen, false },
        // The box bought, and the completion that followed lost.
        { TutorialType.OpenShopBox, TutorialStepType.OpenShopBoxEnd, true },
        // The skill's tooltip open over the weapon's detail.
        { TutorialType.EquipWeapon, TutorialStepType.CloseExclusiveSkill, false },
        // The weapon worn, and the completion lost.
        { TutorialType.EquipWeapon, TutorialStepType.EquipWeaponEnd, true },
        // The small node bought, and the completion lost.
        { TutorialType.Imprinting, TutorialStepType.ImprintingEnd, true },
        // The dungeon popup open under the hand's last step.
        { TutorialType.DungeonOpen, TutorialStepType.DungeonOpenEnd, true },
        { TutorialType.ChallengeMode, TutorialStepType.InfinityWaveButton, false },
        { TutorialType.MenuOpen3, TutorialStepType.MenuOpen3End, true },
        { TutorialType.GrowthFound, TutorialStepType.GrowthFoundEnd, true },
    };

    [Theory]
    [MemberData(nameof(KillPoints))]
    public async Task A_tutorial_killed_at_a_step_plays_again_after_a_restart_and_can_be_finished(TutorialType type, TutorialStepType step, bool completionLost)
    {
        await using var lobby = await At(type);
        Loaded(lobby);
        PlayUntil(lobby, () => Tutorial.GetCurStep() >= step || Tutorial.CurTutorial?.Type != type);
        if (completionLost)
        {
            lobby.Game.RunUntil(() => Stored(lobby, type));
            lobby.Server.EditAccount(PlayerId(lobby), account => account.Tutorials.RemoveAll(t => t.TutorialId == type.ToString()));
        }
        else
            Assert.Equal(step, Tutorial.GetCurStep());

        await lobby.Restart();
        Assert.Equal(type, Tutorial.CurTutorial!.Type);
        Assert.False(Tutorial._BG!.ActiveSelf);
        Loaded(lobby);
        PlayUntil(lobby, () => Stored(lobby, type) && Tutorial.CurTutorial?.Type != type);
        // Nothing is left over the lobby once the tutorial is behind the player.
        lobby.Run(1);
        if (Tutorial.Target == null)
            Assert.False(Tutorial._BG!.ActiveSelf);
    }

    [Fact]
    public async Task A_first_run_left_halfway_starts_again_at_the_start_button()
    {
        await using var lobby = await LobbyTopFixture.InLobby(newPlayer: true);
        Loaded(lobby);
        lobby.Ui.Tap(Page.BtBattle!);
        lobby.Game.RunUntil(() => Tutorial.GetCurStep() == TutorialStepType.InGameTime, 60);

        await lobby.Restart();
        Loaded(lobby);
        Assert.Equal(TutorialStepType.InGameBattleButton, Tutorial.GetCurStep());
        Assert.Same(Page.BtBattle!.Node, Tutorial.Target);
        Assert.Equal(1, Time.TimeScale);
        Assert.True(Tutorial._BG!.ActiveSelf);
    }
}
