/*
 * Drives a TutorialManager through its calls and checks which tutorial is current, when it may
 * start and how its steps advance. The manager takes a player's progress from static state, MyInfo
 * and PrefsManager, so the tests set records, licences, level and wave there rather than on the
 * manager. A typical test stores finished tutorials, calls SetCurTutorial to pick the current one,
 * then StartStep, then clears steps. SetCurTutorial has to follow the stored records, because the
 * choice is made from what is stored at that moment.
 */
using Lib.Common.Engine;
using Lib.Zor.EnumType;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Lobby.Tutorial;

/// <summary>The order, the start conditions and the step rules, on a manager without a screen.</summary>
public sealed class TutorialManagerTests : IDisposable
{
    readonly EngineScope engine = new();
    readonly TutorialManager manager;

    /// <summary>
    /// xUnit builds a new instance for every test case, yet MyInfo and the preferences outlive it.
    /// Both are emptied before the manager exists, so a case starts with no finished tutorials and
    /// no stored wave. The engine field is initialised before this body runs, so its scope is open
    /// when the node is created.
    /// </summary>
    public TutorialManagerTests()
    {
        MyInfo.Instance.Release();
        PrefsManager.DeleteKeys([PrefsKey.User.StageWave]);
        Lib.Common.Locale.LocaleManager.Instance.AddLocaleData(File.ReadAllText(Path.Combine(RepoContent.Folder, "Locale", "English.csv")));
        manager = new Node("Tutorial").AddComponent<TutorialManager>();
    }

    public void Dispose()
    {
        PrefsManager.DeleteKeys([PrefsKey.User.StageWave]);
        MyInfo.Instance.Release();
        LobbyViews.Clear();
        engine.Dispose();
    }

    static void Finish(string id) => MyInfo.Instance.UpdateTutorial(new Rdb.Tutorial { TutorialId = id });

    /// <summary>
    /// Skip(1) passes over _UnDefined, the lowest enum value. The rest come in ascending order, so
    /// a count of 5 finishes types 1 to 5 and leaves MenuOpen2, value 6, next.
    /// </summary>
    static void FinishFirst(int count)
    {
        foreach (var type in Enum.GetValues<TutorialType>().Skip(1).Take(count))
            Finish(type.ToString());
    }

    [Theory]
    [InlineData(0, TutorialType.InGame)]
    [InlineData(1, TutorialType.OpenShopBox)]
    [InlineData(5, TutorialType.MenuOpen2)]
    [InlineData(9, TutorialType.GrowthFound)]
    [InlineData(10, TutorialType._UnDefined)]
    public void The_first_tutorial_the_server_does_not_list_is_current(int finished, TutorialType current)
    {
        FinishFirst(finished);
        manager.SetCurTutorial();

        Assert.Equal(current, manager.CurTutorial?.Type ?? TutorialType._UnDefined);
        Assert.Equal(finished == 10, manager.IsDone);
        // Nothing is locked once every tutorial is done; a new player has every later step locked.
        Assert.Equal(finished < 10, manager.LockState(901));
        // Each tutorial owns a block of a hundred step numbers. With 5 finished this asks for 500,
        // the end of the fifth block, while MenuOpen2 begins at 501.
        Assert.False(manager.LockState(100 * finished));
    }

    [Fact]
    public void Ten_records_are_done_whatever_their_ids()
    {
        // None of these ids names a tutorial type, so only the number of records can make the
        // manager done.
        for (var i = 0; i < 10; i++)
            Finish("Old" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        manager.SetCurTutorial();

        Assert.True(manager.IsDone);
        Assert.Equal(TutorialStepType._UnDefined, manager.GetCurStep());
        Assert.False(manager.LockState(1));
        // With no current tutorial, both calls must return without throwing or choosing one.
        manager.StartStep();
        manager.PlayStep();
        Assert.Null(manager.CurTutorial);
    }

    /// <summary>
    /// Each action alone is enough to meet its tutorial's condition; OpenShopBox has two rows
    /// because either a licence or a stored wave will do. The actions are kept as delegates so that
    /// they change MyInfo inside the test, after the constructor has reset it.
    /// </summary>
    public static TheoryData<TutorialType, Action> Conditions => new()
    {
        { TutorialType.OpenShopBox, static () => MyInfo.Instance.UpdateLicense(new Rdb.License { StageLv = 2 }) },
        { TutorialType.OpenShopBox, static () => PrefsManager.Set(PrefsKey.User.StageWave, 1) },
        { TutorialType.Imprinting, static () => MyInfo.Instance.Level.AccountLevel = 2 },
        { TutorialType.MenuOpen1, static () => MyInfo.Instance.UpdateLicense(new Rdb.License { StageLv = 2 }) },
        { TutorialType.MenuOpen2, static () => MyInfo.Instance.UpdateLicense(new Rdb.License { StageLv = 3 }) },
        { TutorialType.DungeonOpen, static () => MyInfo.Instance.UpdateLicense(new Rdb.License { StageLv = 3 }) },
        { TutorialType.MenuOpen3, static () => MyInfo.Instance.UpdateLicense(new Rdb.License { StageLv = 4 }) },
        { TutorialType.ChallengeMode, static () => MyInfo.Instance.UpdateLicense(new Rdb.License { StageLv = 1000 }) },
        { TutorialType.GrowthFound, static () => MyInfo.Instance.Level.AccountLevel = 5 },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_tutorial_waits_for_its_condition_and_starts_at_the_next_start(TutorialType type, Action meet)
    {
        FinishFirst((int)type - 1);
        // A stored wave index of 0 holds the box tutorial back; without one it would start.
        PrefsManager.Set(PrefsKey.User.StageWave, 0);
        // Level 4 is one short of what GrowthFound needs, and level 1 one short of Imprinting's 2.
        MyInfo.Instance.Level.AccountLevel = (ushort)(type == TutorialType.GrowthFound ? 4 : 1);
        manager.SetCurTutorial();
        var tutorial = manager.CurTutorial!;
        Assert.Equal(type, tutorial.Type);

        manager.StartStep();
        Assert.False(tutorial.Started);
        // A waiting tutorial neither clears nor locks less.
        manager.ClearStep(tutorial.CurStep);
        // The first step of a type's block: type 6 gives 6 * 100 - 99 = 501.
        Assert.Equal((TutorialStepType)((int)type * 100 - 99), tutorial.CurStep);

        meet();
        // SetCurTutorial is not repeated: StartStep tests the condition anew on each call.
        manager.StartStep();
        Assert.True(tutorial.Started);
    }

    [Fact]
    public void Steps_advance_one_at_a_time_and_never_past_the_one_that_sends_the_completion()
    {
        FinishFirst(7);
        MyInfo.Instance.UpdateLicense(new Rdb.License { StageLv = 4 });
        manager.SetCurTutorial();
        manager.StartStep();
        Assert.True(manager.LockState(701));

        // Clearing a later step than the current one is ignored, so the tutorial stays at 701.
        manager.ClearStep(TutorialStepType.MenuOpen3End);
        Assert.Equal(TutorialStepType.PacakagePopupIconOpen, manager.GetCurStep());
        manager.ClearStep([TutorialStepType.PacakagePopupIconOpen]);
        Assert.Equal(TutorialStepType.MenuOpen3End, manager.GetCurStep());
        Assert.False(manager.LockState(701));
        Assert.True(manager.LockState(702));

        // The completion was lost: the step stays, so the next play sends it again.
        manager.ClearCurStep();
        manager.ClearStep(TutorialStepType.MenuOpen3End);
        Assert.Equal(TutorialStepType.MenuOpen3End, manager.GetCurStep());
    }

    [Fact]
    public void A_completion_answer_moves_on_only_once_its_record_is_stored()
    {
        FinishFirst(1);
        manager.SetCurTutorial();
        Assert.Equal(TutorialType.OpenShopBox, manager.CurTutorial!.Type);

        // No record is stored yet, so the answer by itself must leave the current tutorial in
        // place.
        manager.OnCompleteTutorial();
        Assert.Equal(TutorialType.OpenShopBox, manager.CurTutorial!.Type);

        Finish(nameof(TutorialType.OpenShopBox));
        manager.OnCompleteTutorial();
        Assert.Equal(TutorialType.EquipWeapon, manager.CurTutorial!.Type);
        // The same answer twice skips nothing.
        manager.OnCompleteTutorial();
        Assert.Equal(TutorialType.EquipWeapon, manager.CurTutorial!.Type);
    }

    [Fact]
    public void A_run_that_ended_at_the_experience_step_leaves_no_hint_over_the_lobby()
    {
        manager.SetCurTutorial();
        manager.StartStep();
        var tutorial = manager.CurTutorial!;
        // Clears go straight to the tutorial, in step order, to reach InGameExp without playing a
        // run.
        for (var step = TutorialStepType.InGameBattleButton; step < TutorialStepType.InGameExp; step++)
            tutorial.ClearStep(step);
        Assert.Equal(TutorialStepType.InGameExp, tutorial.CurStep);

        var hint = new Node("ExpHint");
        // Starts hidden, so if it shows after PlayStep the manager must have raised it.
        hint.SetActive(false);
        manager._ExpTutorial = hint;

        // In the lobby the start routine's clear of step 2 is ignored and the run's hint stays away.
        manager.ClearStep(TutorialStepType.InGameStart);
        manager.PlayStep();
        Assert.Equal(TutorialStepType.InGameExp, tutorial.CurStep);
        Assert.False(hint.ActiveSelf);
        // A hint left up when a run ends goes with it.
        manager.ActiveExpTutorial(true);
        engine.Frames(1);
        Assert.False(hint.ActiveSelf);
    }
}
