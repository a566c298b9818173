using Zor.Ingame;

namespace Zor.UI;

/// <summary>
/// The damage meter: one row per chosen attack skill with its damage per second and its share of the run's total.
/// It opens over the pause or result screen and leaves the time scale alone.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class UIIngameDPS : BaseUI
{
    public Button? _CloseBt;
    public List<UIDPSElement> _Elements = [];

    protected override void Start() => _CloseBt.OrNull()?.OnClick.AddListener(() => SetVisible(false));

    public void SetData()
    {
        var skills = ZorGame.Main.OrNull()?.SkillMgr.OrNull();
        SetDPS(skills.OrNull()?.Select.OrNull()?.selectNormalSkillIds, skills.OrNull()?._Dps.OrNull());
    }

    public void SetDPS(IReadOnlyDictionary<int, int>? selectNormalSkillIds, ZorSKillDPS? meter)
    {
        meter.OrNull()?.UpdateDps();
        foreach (var element in _Elements)
            element.OrNull()?.Node.SetActive(false);
        if (selectNormalSkillIds is null || meter == null)
            return;
        var total = meter.skillDpsInfos.Values.Sum(static info => info.dps);
        var index = 0;
        foreach (var (id, level) in selectNormalSkillIds)
        {
            if (ClientStaticData.SkillDatas[id] is { } data && index < _Elements.Count && _Elements[index].OrNull() is { } row)
            {
                row.Node.SetActive(true);
                row.SetData(data, level, meter.skillDpsInfos.GetValueOrDefault(id) ?? new DPSInfo(), total);
            }
            index++;
        }
    }
}
#pragma warning restore IDE1006
