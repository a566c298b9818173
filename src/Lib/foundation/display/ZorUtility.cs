/*
 * Turns an equipment grade or slot into what the UI shows: sprite names, colours, locale keys and
 * small numbers. Family folds sub-grades into one lower-case word, and the sprite names, colours
 * and option count are built from that word, so a word changed there must also change in the
 * switch arms and the sprite names. Locale keys and sub-levels look at the exact grade instead.
 * The clip-length helper is independent of grades and slots.
 */
using Lib.Zor.EnumType.Item;
using Lib.Zor.Locale;

/// <summary>How an equipment grade or slot is shown.</summary>
public static class ZorUtility
{
    static readonly Color NormalColor = Rgb(208, 208, 208);
    static readonly Color NormalBg = Rgb(102, 102, 102);
    static readonly Color LegendColor = Rgb(255, 75, 32);

    /// <summary>
    /// Logs an error and returns null for a grade without a family. The colour and count methods
    /// call Family directly, so they fall back without a message.
    /// </summary>
    public static string? GetGradeString(GradeType grade)
    {
        var name = Family(grade);
        if (name is null)
            Diorama.Log.Error($"Undefined GradeType : {grade}");
        return name;
    }

    static string? Family(GradeType grade) => grade switch
    {
        GradeType.Normal => "normal",
        GradeType.Good => "good",
        GradeType.Rare => "rare",
        GradeType.Elite or GradeType.Elite1 or GradeType.Elite2 => "elite",
        GradeType.Epic or GradeType.Epic1 or GradeType.Epic2 or GradeType.Epic3 => "epic",
        GradeType.Legend or GradeType.Legend1 => "legend",
        _ => null,
    };

    /// <summary>
    /// Epic2 with isSmall gives "itembg_epic_small". A null family name joins as empty text, so an
    /// undefined grade gives "itembg_" after the logged error rather than an exception.
    /// </summary>
    public static string GradeSprite(GradeType grade, bool isSmall) => "itembg_" + GetGradeString(grade) + (isSmall ? "_small" : "");

    public static string GradeFrameSprite(GradeType grade, bool isSmall) => "itemframe_" + GetGradeString(grade) + (isSmall ? "_small" : "");

    public static string GradeItemTypeSprite(GradeType grade) => "itemtypegrade_" + GetGradeString(grade);

    /// <summary>
    /// Only the elite family looks at isSpecial. Normal and undefined grades share the last arm.
    /// </summary>
    public static Color GradeColor(GradeType grade, bool isSpecial) => Family(grade) switch
    {
        "good" => Rgb(89, 242, 21),
        "rare" => Rgb(144, 236, 255),
        "elite" => isSpecial ? Rgb(240, 155, 221) : Rgb(156, 44, 171),
        "epic" => Rgb(254, 230, 99),
        "legend" => LegendColor,
        _ => NormalColor,
    };

    public static Color GradeBGColor(GradeType grade) => Family(grade) switch
    {
        "good" => Rgb(157, 231, 0),
        "rare" => Rgb(0, 221, 240),
        "elite" => Rgb(226, 77, 246),
        "epic" => Rgb(255, 232, 0),
        "legend" => LegendColor,
        _ => NormalBg,
    };

    /// <summary>
    /// Each sub-grade has a text of its own here, so Family can't be used; an undefined grade reads
    /// as Normal.
    /// </summary>
    public static CodeLocale ToGradeLocale(GradeType grade) => grade switch
    {
        GradeType.Good => CodeLocale.UI_GradeType_Good,
        GradeType.Rare => CodeLocale.UI_GradeType_Rare,
        GradeType.Elite => CodeLocale.UI_GradeType_Elite,
        GradeType.Elite1 => CodeLocale.UI_GradeType_Elite1,
        GradeType.Elite2 => CodeLocale.UI_GradeType_Elite2,
        GradeType.Epic => CodeLocale.UI_GradeType_Epic,
        GradeType.Epic1 => CodeLocale.UI_GradeType_Epic1,
        GradeType.Epic2 => CodeLocale.UI_GradeType_Epic2,
        GradeType.Epic3 => CodeLocale.UI_GradeType_Epic3,
        GradeType.Legend => CodeLocale.UI_GradeType_Legend,
        GradeType.Legend1 => CodeLocale.UI_GradeType_Legend1,
        _ => CodeLocale.UI_GradeType_Normal,
    };

    /// <summary>
    /// Sub-grades count as their family: Epic and Epic3 both give 4.
    /// </summary>
    public static int GradeOptionCnt(GradeType grade) => Family(grade) switch
    {
        "good" => 1,
        "rare" => 2,
        "elite" => 3,
        "epic" => 4,
        "legend" => 5,
        _ => 0,
    };

    /// <summary>The sub-level within the grade family (Epic2 is 2).</summary>
    public static int GetGradeLevel(GradeType grade) => grade switch
    {
        GradeType.Elite1 or GradeType.Epic1 or GradeType.Legend1 => 1,
        GradeType.Elite2 or GradeType.Epic2 => 2,
        GradeType.Epic3 => 3,
        _ => 0,
    };

    public static int SlotType2Int(SlotType slotType)
    {
        // Makes the slot number zero-based: 1 becomes 0 and 6 becomes 5. Slot 0 also gives -1, but
        // without the error logged for 7 and above.
        if ((byte)slotType < 7)
            return (byte)slotType - 1;
        Diorama.Log.Error($"Undefined SlotType : {(byte)slotType}");
        return -1;
    }

    /// <summary>
    /// Relies on the slot texts in CodeLocale standing in SlotType's order, 72 higher; renumbering
    /// either enum would silently pick another text.
    /// </summary>
    public static CodeLocale SlotTypeToCodeLocale(SlotType slotType) =>
        slotType is >= SlotType.Weapon and <= SlotType.Foot ? (CodeLocale)((int)slotType + 72) : CodeLocale.Undefined;

    /// <summary>Seconds of each clip of the animator by clip name; of two clips with one name, the later one counts.</summary>
    public static Dictionary<string, float> GetAnimationsLength(Animator animator)
    {
        var lengths = new Dictionary<string, float>();
        foreach (var clip in animator.Clips)
            lengths[clip.Name] = clip.Length;
        return lengths;
    }

    /// <summary>
    /// Scales bytes to the 0 to 1 range: 255 becomes 1 and 102 becomes 0.4. The float divisor
    /// prevents integer division.
    /// </summary>
    static Color Rgb(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f);
}
