/*
 * Draws one position of the chapter carousel: its picture, lock and scale. UIPopupChapterSelect
 * calls Init for a chapter or SetEnd for the closing element, and a null StageInfo is what later
 * tells the end element apart. ShowPicture creates or reuses the picture, DestroyChapterImg drops
 * it when the popup closes, and Refresh draws it again. UpdateScale is called as the carousel
 * scrolls.
 */
using Lib.Zor.Model.StaticData;

namespace Zor.UI.Chapter;

/// <summary>One chapter of the carousel, or the end element after the last one.</summary>
public sealed class UIChapterSelectElement : Script
{
    public static readonly Color ClosedTint = new(0.5f, 0.5f, 0.5f, 1);

    public Node? Lock;
    public Node? EndDesc;
    public Node? ChapterImgPos;

    [NotCopied] UIChapterImage? chapterImage;
    [NotCopied] public float HorizontalValue;
    [NotCopied] public StageInfo? StageInfo;

    public UIChapterImage? ChapterImage => chapterImage.OrNull();

    /// <summary>
    /// The end element has no stage and so reads 0, which is also its key in the popup's
    /// dictionary.
    /// </summary>
    public int Level => StageInfo?.Level ?? 0;

    public void Init(StageInfo stageInfo, float horizontalValue)
    {
        StageInfo = stageInfo;
        HorizontalValue = horizontalValue;
        EndDesc.OrNull()?.SetActive(false);
        SetChpater();
    }

    public void SetChpater()
    {
        if (StageInfo is not { } stage)
            return;
        // A chapter counts as open when a licence for its level exists, whatever stars that
        // licence holds.
        var open = MyInfo.Instance.Licenses.ContainsKey(stage.Level);
        ShowPicture(stage.Chapter, open ? Color.White : ClosedTint);
        Lock.OrNull()?.SetActive(!open);
    }

    public void SetEnd()
    {
        ShowPicture(0, Color.White);
        // Chapters sit at k/n and stop short of 1, which leaves 1 for the end: four chapters take
        // 0, 0.25, 0.5 and 0.75.
        HorizontalValue = 1;
        Lock.OrNull()?.SetActive(false);
        EndDesc.OrNull()?.SetActive(true);
    }

    /// <summary>Redraws the picture after a closing destroyed it.</summary>
    public void Refresh()
    {
        if (StageInfo is null)
            ShowPicture(0, Color.White);
        else
            SetChpater();
    }

    void ShowPicture(int chapter, Color tint)
    {
        if (ChapterImgPos == null)
            return;
        chapterImage = UIChapterImage.CheckInstance(chapterImage.OrNull(), ChapterImgPos);
        if (chapterImage.OrNull() is not { } picture)
            return;
        picture.SetChapter(chapter);
        picture.SetChapterColor(tint);
    }

    /// <summary>1 in the middle, 0.7 one step away; beyond that a shrinking element settles at 0.7.</summary>
    public void UpdateScale(float value, float delta)
    {
        // The scale falls in a straight line with distance: for a delta of 0.25, a distance of
        // 0.125 gives 1 - 0.3 * 0.5 = 0.85, and a distance of 0.25 gives 0.7.
        var d = MathF.Abs(HorizontalValue - value);
        if (d <= delta)
        {
            var scale = 1 - 0.3f * d / delta;
            Node.LocalScale = new Vector3(scale, scale, 1);
        }
        else if (Node.LocalScale.X > 0.7f)
        {
            Node.LocalScale = new Vector3(0.7f, 0.7f, 1);
        }
    }

    public void DestroyChapterImg()
    {
        if (chapterImage != null)
            Destroy(chapterImage.Node);
        chapterImage = null;
    }
}
