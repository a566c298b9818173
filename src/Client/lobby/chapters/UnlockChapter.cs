/*
 * Works through a queue of stage levels on a single overlay. AddNewStageLv just queues a level,
 * and nothing appears until UnLockStage takes the first one and shows it. A click on close shows
 * the next level or, with the queue empty, hides the overlay and lets the tutorial and the
 * automatic popups go on. The picture is reused from one announcement to the next and destroyed by
 * Hide.
 */
using System.Globalization;
using Lib.Common.Locale;
using Lib.Zor.EnumType.Stage;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor;

/// <summary>
/// Announces newly opened stages after a run, one at a time; a queued 0 says every chapter is open. A waiting
/// tutorial step, and the lobby's automatic popups, start only once the last one is closed.
/// </summary>
public sealed class UnlockChapter : Script
{
    public Button? CloseBt;
    public Node? OpenChater;
    public new UI.ZorText? Name;
    public UI.ZorText? OpenChaterText;
    public Node? GrLastChapter;
    public Node? ChapterImgPos;

    [NotCopied] UI.UIChapterImage? chapterImage;
    [NotCopied] readonly Queue<int> unLockStageLvs = new();

    public bool CanUnlock => unLockStageLvs.Count > 0;

    /// <summary>The stage levels still to show, first the next.</summary>
    public IReadOnlyCollection<int> Queued => unLockStageLvs;

    public bool IsShown => Node.ActiveSelf;

    protected override void Awake()
    {
        CloseBt.OrNull()?.OnClick.AddListener(OnClick_Close);
        Hide();
    }

    public void AddNewStageLv(int stageLv) => unLockStageLvs.Enqueue(stageLv);

    public void UnLockStage()
    {
        if (unLockStageLvs.Count == 0)
            return;
        // Taken off the queue before the lookup, so a level that is not in the table is used up as
        // well.
        var level = unLockStageLvs.Dequeue();
        Node.SetActive(true);
        if (ChapterImgPos != null)
            chapterImage = UI.UIChapterImage.CheckInstance(chapterImage.OrNull(), ChapterImgPos);
        var locale = LocaleManager.Instance;
        // Any level missing from the table, not just 0, leads to the last-chapter view.
        if (!Tables.Instance.StageInfos.TryGet(level, out var stage) || stage is null)
        {
            chapterImage.OrNull()?.SetChapter(0);
            OpenChater.OrNull()?.SetActive(false);
            Name.OrNull()?.Node.SetActive(false);
            GrLastChapter.OrNull()?.SetActive(true);
            return;
        }
        // Endless and daily stages go by name alone, while others get their level in front: level
        // 3 reads as 3. followed by the name.
        var side = stage.StageType is StageType.InfiniteWave or StageType.Daily;
        OpenChaterText.OrNull()?.SetLocale(side ? "Data.UI_Outgame_UnlockContents" : "Data.UI_Outgame_UnlockChapter");
        // A name without a translation becomes empty, so a chapter at level 3 would read just 3.
        // and a side stage would show no text.
        var name = locale.TryGet(stage.Name, out var text) ? text : "";
        Name.OrNull()?.Node.SetActive(true);
        UI.TopInfo.ValueText.Show(Name, side ? name : string.Format(CultureInfo.InvariantCulture, "{0}.{1}", stage.Level, name));
        chapterImage.OrNull()?.SetChapter(stage.Chapter);
        OpenChater.OrNull()?.SetActive(true);
        GrLastChapter.OrNull()?.SetActive(false);
        // The battle page's chapter display is refreshed for chapters, not for endless or daily
        // stages.
        if (stage.StageType == StageType.Chapter)
            ZorGame.Main.OrNull()?.BattleUI.OrNull()?.RefreshChapter();
    }

    public void Hide()
    {
        if (chapterImage != null)
            Destroy(chapterImage.Node);
        // Cleared so that the next announcement makes a new picture instead of reusing the
        // destroyed one.
        chapterImage = null;
        Node.SetActive(false);
    }

    public void OnClick_Close()
    {
        // While levels wait, the overlay stays active and its content is replaced; the steps after
        // Hide run once, after the last level.
        if (CanUnlock)
        {
            UnLockStage();
            return;
        }
        Hide();
        UI.UiShell.Current.Tutorial?.StartStep();
        ZorGame.Main.OrNull()?.BattleUI.OrNull()?.ShowAutoPopups();
    }
}
