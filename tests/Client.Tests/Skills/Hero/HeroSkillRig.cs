using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.StaticData;
using Zor.Client.Tests.Skills.Core;
using Zor.EnumType;
using Zor.Ingame;
using Zor.Lobby;
using Zor.OptionStat;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Skills.Hero;

/// <summary>
/// The skill fixture with the game's hero skill classes, a hero at the origin with an attack of 200, and packs
/// that stand still for ten seconds (unless a test gives them flight), so that what a cast spawned can be counted.
/// A worn weapon of a chosen grade stands in the inventory when asked.
/// </summary>
public sealed class HeroSkillRig : IDisposable
{
    public const int Att = 200;

    public readonly SkillFixture Sk = new();
    public readonly ZorChar Hero;

    public HeroSkillRig()
    {
        HeroSkills.Register();
        Hero = Sk.Fx.Battle.AddHero();
        Sk.Stats.AddLobbyOption(new OptInfo { opt = "Att", val1 = Att });
        Sk.Run.IsPlay = true;
        Sk.Stats.RefreshIngameStat();
    }

    public EngineScope Engine => Sk.Fx.Engine;

    public IEnumerable<ZorProjectile> Live => Sk.Live;

    public PlayerStat Stat => Sk.Stats.GetIngameStat();

    /// <summary>A still pack that lasts, unless edited.</summary>
    public EffectData Pack(int id, Action<EffectData>? edit = null) =>
        Sk.Fx.Pack(id, p =>
        {
            p.move.on = false;
            p.lifetime = 10f;
            p.col_ch = false;
            edit?.Invoke(p);
        });

    public static SkillData Skill(int id, SkillType type, params LevelData[] levels) =>
        ClientStaticData.SkillDatas[id] = new SkillData { Id = id, Name = "Test" + id, SkillType = type, Levels = levels };

    public void Face(float yaw) => Hero.Model!.SetLocalAngle(yaw);

    public void Cast(int skillId, int level = 1) => Sk.Skills.UseSkill(Hero, skillId, level);

    /// <summary>The yaw of each live pack of a pack id relative to an aim, in (-180, 180], in spawn order.</summary>
    public float[] Yaws(int packId, float aim = 0) =>
        [.. Live.Where(p => p.param.effPackID == packId).OrderBy(p => p.uID).Select(p => Relative(p.shotAngle.Y - aim))];

    public int Count(int packId) => Live.Count(p => p.param.effPackID == packId);

    static float Relative(float degrees)
    {
        var d = MathF.Round(degrees) % 360;
        if (d > 180)
            d -= 360;
        if (d <= -180)
            d += 360;
        return d;
    }

    /// <summary>Wears a weapon of the grade in the lobby's inventory; <see cref="GradeType.Normal"/> with no weapon at all.</summary>
    public void Wear(GradeType? grade)
    {
        if (grade is not { } g)
        {
            LobbyViews.InvenModel = null;
            return;
        }
        var inven = new Node("Inven").AddComponent<ZorInvenModel>();
        inven.Equipments.Refresh([new Rdb.Equipment { Serial = 1, Key = "sword", EquipSlot = SlotType.Weapon, GradeNo = (byte)g }], false);
        LobbyViews.InvenModel = inven;
    }

    public void Dispose()
    {
        LobbyViews.InvenModel = null;
        Sk.Dispose();
    }
}
