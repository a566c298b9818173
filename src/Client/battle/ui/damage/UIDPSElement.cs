using System.Globalization;
using Zor.Ingame;

namespace Zor.UI;

#pragma warning disable IDE1006 // The names the battle code knows.
/// <summary>One row of the damage meter: the skill's slot and name, its share as a bar and as a percent, and its damage per second.</summary>
public sealed class UIDPSElement : Script
{
    /// <summary>Name-plate colours: 0 assistant, 1 normal, 2 accepted.</summary>
    public Color[] _BGColors = [];
    public UISimpleSkillSlot? _SkillSlot;
    public Image? _NameBg;
    public Slider? _Slider;
    public ZorText? _Name;
    public Label? _DPS;

    public void SetData(SkillData skillData, int level, DPSInfo dPSInfo, float totalDPS)
    {
        _SkillSlot.OrNull()?.SetData(skillData, level, null);
        var accepted = skillData.Levels is { Length: > 5 } levels && level == levels.Length;
        var index = skillData.SkillType == EnumType.SkillType.Assistant ? 0 : accepted ? 2 : 1;
        if (_NameBg != null && index < _BGColors.Length)
            _NameBg.Color = _BGColors[index];
        _Name.OrNull()?.SetLocale((accepted ? skillData.AcceptLocaleName : skillData.LocaleName).Key);
        var share = totalDPS <= 0 ? 0f : dPSInfo.dps / totalDPS;
        if (_DPS != null)
            _DPS.Text = FormatDps(share, dPSInfo.dps);
        _Slider.OrNull()?.SetValueWithoutNotify(share);
    }

    /// <summary>The share as a whole percent, halves to the even neighbour, and the damage per second.</summary>
    public static string FormatDps(float share, float dps) => string.Format(CultureInfo.InvariantCulture,
        "<size=52>{0}</size>% ({1:F0}/s)", Math.Round(share * 100.0, MidpointRounding.ToEven), dps);
}
#pragma warning restore IDE1006
