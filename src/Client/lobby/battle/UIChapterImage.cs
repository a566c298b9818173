namespace Zor.UI;

/// <summary>The picture of a chapter's world, made under a parent from its template and set by chapter number.</summary>
public sealed class UIChapterImage : BaseUI
{
    public Image? _Image;

    [NotCopied] int chapter;

    public int Chapter => chapter;

    /// <summary>The picture under <paramref name="parent"/>, made when there is none yet.</summary>
    public static UIChapterImage? CheckInstance(UIChapterImage? current, Node parent)
    {
        if (current != null)
            return current;
        return ZorResourceManager.GetChapterImg(parent).OrNull()?.GetComponent<UIChapterImage>();
    }

    /// <summary>The sprite name of a chapter's picture in the stage atlas.</summary>
    public static string SpriteName(int chapter) => "chapter_" + chapter;

    public void SetChapter(int value)
    {
        chapter = value;
        if (_Image != null)
            _Image.Sprite = ZorResourceManager.LoadStageSprite(SpriteName(value));
    }

    /// <summary>Tints the picture; a closed chapter shows greyed.</summary>
    public void SetChapterColor(Color color)
    {
        if (_Image != null)
            _Image.Color = color;
    }
}
