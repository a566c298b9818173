namespace Zor.Templates;

/// <summary>
/// An item's tile: a frame in its grade's colour around the icon, its level at the top left, its count at the
/// bottom right and a badge at the top right corner.
/// </summary>
public sealed class ItemFrame : Component
{
    int grade;
    Image? frame;
    Image? icon;
    Label? level;
    Label? count;
    Image? badge;
    Label? badgeText;
    Sprite?[] gradeFrames = [];

    public Image? Frame => frame;

    /// <summary>The tile's button when it was made tappable.</summary>
    public Button? Button => GetComponent<Button>();

    public Image? Icon => icon;

    public Label? LevelLabel => level;

    public Label? CountLabel => count;

    public Image? Badge => badge;

    /// <summary>0 (common) to <see cref="Palette.HighestGrade"/>; the frame's picture follows.</summary>
    public int Grade
    {
        get => grade;
        set
        {
            grade = Math.Clamp(value, 0, Palette.HighestGrade);
            if (frame != null && grade < gradeFrames.Length)
                frame.Sprite = gradeFrames[grade];
        }
    }

    /// <summary>The count shown, such as "x12"; empty hides it.</summary>
    public string Count
    {
        get => count.OrNull()?.Text ?? "";
        set => Show(count, value);
    }

    /// <summary>The level shown, such as "Lv.3"; empty hides it.</summary>
    public string Level
    {
        get => level.OrNull()?.Text ?? "";
        set => Show(level, value);
    }

    /// <summary>A short mark in the badge, such as "3" or "!"; null hides the badge.</summary>
    public string? BadgeText
    {
        get => badge != null && badge.Node.ActiveSelf ? badgeText.OrNull()?.Text : null;
        set
        {
            if (badge == null)
                return;
            badge.Node.SetActive(value is not null);
            if (badgeText != null)
                badgeText.Text = value ?? "";
        }
    }

    internal void Set(Image frame, Image icon, Label level, Label count, Image badge, Label badgeText, Sprite?[] gradeFrames)
    {
        this.frame = frame;
        this.icon = icon;
        this.level = level;
        this.count = count;
        this.badge = badge;
        this.badgeText = badgeText;
        this.gradeFrames = gradeFrames;
    }

    static void Show(Label? label, string text)
    {
        if (label == null)
            return;
        label.Text = text;
        label.Enabled = text.Length > 0;
    }
}
