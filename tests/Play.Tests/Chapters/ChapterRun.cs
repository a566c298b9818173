using System.Globalization;
using System.Reflection;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.Rdb;
using Zor.Client.Tests.Lobby.Top;
using Zor.Ingame;
using Zor.LobbyServer.Storage;
using Zor.UI;

namespace Zor.Play.Tests.Chapters;

/// <summary>
/// One run of a chapter by the bot, from the lobby's Start to the lobby again: the account is opened up to the
/// chapter and dressed in the given gear before the game signs in.
/// </summary>
static class ChapterRun
{
    const double FrameSeconds = 1.0 / 30;

    /// <summary>What a run came to, and the hero's attack and HP at its start; the meter holds each skill's damage, by skill id.</summary>
    public sealed record Outcome(int Chapter, string Weapon, int Seed, bool Won, bool Died, int Wave, int Level, double Seconds, int HudGold, long PaidGold,
        int Att, int Hp, IReadOnlyDictionary<int, long> Meter)
    {
        public long TotalDamage => Meter.Values.Sum();

        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "chapter {0} {11} seed {1} (att {2}, hp {3}): {4} in wave {5} at level {6} after {7:0}s, gold {8}/{9}; {10}",
                Chapter, Seed, Att, Hp, Won ? "won" : Died ? "died" : "out of time", Wave, Level, Seconds, HudGold, PaidGold, MeterText(), Weapon);

        string MeterText()
        {
            var total = Math.Max(1, TotalDamage);
            return string.Join(", ", Meter.OrderByDescending(static m => m.Value)
                .Select(m => string.Format(CultureInfo.InvariantCulture, "{0} {1:0}%", SkillName(m.Key), 100.0 * m.Value / total)));
        }
    }

    /// <summary>
    /// Plays chapter <paramref name="chapter"/> once; <paramref name="idle"/> leaves the hero standing, choosing cards
    /// only, and <paramref name="stopAfter"/> ends the run that many seconds of play in, as if its clock ran out.
    /// </summary>
    public static async Task<Outcome> Play(int chapter, Gear gear, int seed, bool idle = false, float? stopAfter = null)
    {
        await using var lobby = await LobbyTopFixture.InLobby(seed: account => Dress(account, chapter, gear));
        var game = lobby.Game;
        Assert.Equal(chapter, MyInfo.Instance.SelectedStageLevel);
        Diorama.Rand.Seed(seed);
        var goldBefore = MyInfo.Instance.GetMoneyValue(MoneyType.Gold);
        lobby.Ui.Tap(ZorGame.Main!.BattleUI!.BtBattle!);
        game.RunUntil(() => ZorGame.Main!.IngameLogic.OrNull()?.IsPlay == true, 30);
        var set = ZorGame.Main!;
        var bot = new ChapterBot(set, lobby.Ui);
        var stat = set.SkillMgr!.IngameStat!;
        var (att, hp) = (stat.Att, stat.Hp);
        Outcome? outcome = null;
        for (var frame = 0; frame < 12 * 60 * 30; frame++)
        {
            var result = set.IngameResult!;
            if (result.Node.ActiveInHierarchy)
            {
                var spawn = set.SpawnMgr!;
                var meter = set.SkillMgr!._Dps!.skillDpsInfos.ToDictionary(static p => p.Key, static p => (long)p.Value.totalDamage);
                outcome = new Outcome(chapter, gear.Weapon, seed, result._WinTitle!.ActiveInHierarchy, !set.CharMgr!.MyChar()!.IsLive,
                    spawn.curWave?.wave_no ?? -1, set.IngameLogic!.PlayerLv, (spawn.curSpawnData?.limit_time ?? 0) - spawn.curTime,
                    int.Parse(set.IngameOverray!._GainGoldText!.Text, CultureInfo.InvariantCulture), 0, att, hp, meter);
                bot.Release();
                game.Engine.Seconds(1);
                lobby.Ui.Tap(result._BtOk!);
                break;
            }
            if (stopAfter is { } stop && frame == (int)(stop / FrameSeconds))
                set.SpawnMgr!.EndofStage(ResultKind.TIMEOVER, 0f);
            if (!idle)
                bot.Act();
            else
                bot.TakeChoices();
            Diorama.Engine.Tick(FrameSeconds);
        }
        Assert.True(outcome != null, "the run of chapter " + chapter + " never ended");
        game.RunUntil(() => game.InLobby, 30);
        game.Engine.Seconds(2);
        return outcome with { PaidGold = MyInfo.Instance.GetMoneyValue(MoneyType.Gold) - goldBefore };
    }

    /// <summary>Opens chapters 1..<paramref name="chapter"/> and wears one piece in each slot the gear fills.</summary>
    static void Dress(AccountData account, int chapter, Gear gear)
    {
        var id = account.Account.AccountId;
        account.Licenses.Clear();
        for (var stage = 1; stage <= chapter; stage++)
            account.Licenses.Add(new License(id) { StageLv = (uint)stage, AchievementCount = stage < chapter ? (byte)3 : (byte)0 });
        account.Equipments.Clear();
        foreach (var (slot, key) in gear.Pieces())
        {
            account.Equipments.Add(new Equipment
            {
                AccountId = id,
                Serial = ++account.LastEquipmentSerial,
                Key = key,
                Grade = gear.Grade,
                Level = (ushort)gear.Level,
                EquipSlot = slot,
            });
        }
        account.Imprinting.SmallImprinting = (ushort)gear.SmallImprinting;
        account.Imprinting.BigImprinting = (ushort)gear.BigImprinting;
    }

    static readonly Dictionary<int, string> SkillNames = typeof(Zor.Ingame.Core.ZorConst).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(static f => f.IsLiteral && f.Name.StartsWith("Skill_", StringComparison.Ordinal))
        .GroupBy(static f => (int)f.GetRawConstantValue()!)
        .ToDictionary(static g => g.Key, static g => g.First().Name["Skill_".Length..]);

    public static string SkillName(int id) => SkillNames.TryGetValue(id, out var name) ? name : id.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// What the hero wears: <see cref="Weapon"/> (the new account's unless another hero's is chosen), with
/// <see cref="AllSlots"/> one piece of <see cref="Grade"/> at <see cref="Level"/> in each of the six slots, otherwise
/// the weapon alone; and the imprinting steps taken. The weapon decides the hero and its own skill.
/// </summary>
sealed record Gear(GradeType Grade, int Level, bool AllSlots, int SmallImprinting, int BigImprinting, string Weapon = Zor.LobbyServer.AccountRules.StartWeapon)
{
    /// <summary>Every hero's ordinary weapon, the new account's first.</summary>
    public static readonly string[] Weapons = [Zor.LobbyServer.AccountRules.StartWeapon, "Eq_Weapon_DB", "Eq_Weapon_MS", "Eq_Weapon_TH", "Eq_Weapon_WS", "Eq_Weapon_FC"];

    /// <summary>A new account's: the normal weapon at level 1, nothing else worn and nothing imprinted.</summary>
    public static readonly Gear Starting = new(GradeType.Normal, 1, AllSlots: false, 0, 0);

    public IEnumerable<(SlotType Slot, string Key)> Pieces()
    {
        yield return (SlotType.Weapon, Weapon);
        if (!AllSlots)
            yield break;
        yield return (SlotType.Chest, "Eq_Chest_01");
        yield return (SlotType.Neck, "Eq_Neck_01");
        yield return (SlotType.Belt, "Eq_Belt_01");
        yield return (SlotType.Hand, "Eq_Hand_01");
        yield return (SlotType.Foot, "Eq_Foot_01");
    }

    public override string ToString() =>
        (AllSlots ? string.Format(CultureInfo.InvariantCulture, "six pieces {0} level {1}, imprinting {2}/{3}", Grade, Level, SmallImprinting, BigImprinting) : "the weapon alone")
        + ", " + Weapon;
}
