/*
 * Carries the state of one request and offers the operations through which the rule classes change
 * the account. A grant changes the stored row and reports the gain in Reward; a payment checks the
 * balance, throws a refusal if it is short, and then lowers the row. Most changes are merged into
 * Change at once, while experience only sets LevelChanged. Amounts of zero or less do nothing, so
 * callers can pass computed amounts unchecked. Energy is first brought up to date by RestoreEnergy
 * before it is granted or spent.
 */
using Lib.Zor;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.Common;
using Lib.Zor.Model.Helper;
using Lib.Zor.Model.Rdb;
using Zor.LobbyServer.Storage;
using Zor.LobbyServer.Tables;

namespace Zor.LobbyServer;

/// <summary>
/// One request against one account: the tables, the server's now, the loaded account, and the change and reward
/// models that every grant and payment fills as it happens. Changed rows go into <see cref="Change"/> as the stored
/// objects (so they carry their final values); rewards always get rows of their own.
/// </summary>
public sealed class LobbyContext(GameTables tables, AccountStore store, DateTime now, uint accountId, AccountData data, Random random)
{
    public GameTables Tables { get; } = tables;
    public AccountStore Store { get; } = store;
    public DateTime Now { get; } = now;
    public uint AccountId { get; } = accountId;
    public AccountData Data { get; } = data;
    public Random Random { get; } = random;
    public ChangeModel Change { get; } = new();
    public RewardModel Reward { get; } = new();

    /// <summary>Set once the run's changes include a new account level row worth sending.</summary>
    public bool LevelChanged { get; set; }

    /// <summary>
    /// Builds the refusal without throwing it, so callers write the throw themselves, also after a
    /// ?? operator.
    /// </summary>
    public static LobbyRefusal Refuse(ErrorCode code) => new(code);

    /// <summary>
    /// Adds a zero row to the account when the type is missing, so it is meant for changes; Balance
    /// reads without adding one.
    /// </summary>
    public Money MoneyRow(MoneyType type)
    {
        var row = Data.Monies.Find(m => m.MoneyType == type);
        if (row is null)
        {
            row = new Money(AccountId, type, 0);
            Data.Monies.Add(row);
        }

        return row;
    }

    public int Balance(MoneyType type) => Data.Monies.Find(m => m.MoneyType == type)?.Value ?? 0;

    /// <summary>Free and paid diamonds together: what a diamond price is paid from.</summary>
    public long Diamonds => (long)Balance(MoneyType.Dia) + Balance(MoneyType.PaidDia);

    public void GrantMoney(MoneyType type, long amount)
    {
        if (amount <= 0)
        {
            return;
        }

        var row = MoneyRow(type);
        var before = row.Value;
        row.Value = Clamp.Add(row.Value, amount);
        Change.Merge(row);
        // The reward shows what was really added, which is less than the amount when the balance
        // hits its ceiling: 10 below the int maximum, a grant of 50 reports 10.
        Reward.Add(new Money(AccountId, type, row.Value - before));
    }

    public void SpendGold(long amount)
    {
        if (amount <= 0)
        {
            return;
        }

        var row = MoneyRow(MoneyType.Gold);
        if (row.Value < amount)
        {
            throw Refuse(ErrorCode.NOT_ENOUGH);
        }

        // The cast cannot cut anything off, since the amount is at most the int balance checked
        // above.
        row.Value -= (int)amount;
        Change.Merge(row);
    }

    /// <summary>Takes free diamonds first, then paid ones.</summary>
    public void SpendDiamonds(long amount)
    {
        if (amount <= 0)
        {
            return;
        }

        if (Diamonds < amount)
        {
            throw Refuse(ErrorCode.NOT_ENOUGH);
        }

        var free = MoneyRow(MoneyType.Dia);
        // With 30 free and 100 paid diamonds, a price of 50 takes 30 free and 20 paid. The check
        // on the sum above ensures that the paid row covers the rest.
        var fromFree = Math.Min(free.Value, amount);
        free.Value -= (int)fromFree;
        Change.Merge(free);
        if (amount > fromFree)
        {
            var paid = MoneyRow(MoneyType.PaidDia);
            paid.Value -= (int)(amount - fromFree);
            Change.Merge(paid);
        }
    }

    /// <summary>
    /// Worked out at each read, because monthly fees can raise the cap at the request's time.
    /// </summary>
    public int MaxEnergy => Constant.Limit.MaxEnergy + MonthlyFeeHelper.GetAddMaxEnergy(Data.MonthlyFees, Now);

    /// <summary>
    /// Adds what the elapsed time restores. The restore time moves on even at full energy, so that the client's
    /// countdown never asks again at once.
    /// </summary>
    public void RestoreEnergy()
    {
        var energy = Data.Energy;
        var interval = TimeSpan.FromSeconds(Constant.Energy.RestoreSeconds);
        if (energy.LatestRestore > Now || energy.Value >= MaxEnergy)
        {
            energy.LatestRestore = Now;
            return;
        }

        // Only whole intervals count. After two and a half of them, energy rises by 2.
        var steps = (long)((Now - energy.LatestRestore) / interval);
        if (steps <= 0)
        {
            return;
        }

        var value = Math.Min(MaxEnergy, energy.Value + steps);
        energy.Value = Clamp.ToByte(value);
        // Below the cap the time moves on by the counted intervals only, so the started one is not
        // lost. At the cap the leftover is dropped and the countdown begins at now.
        energy.LatestRestore = value >= MaxEnergy ? Now : energy.LatestRestore + (interval * steps);
        Change.Merge(energy);
    }

    /// <summary>Energy given may pass the cap, up to what one byte holds.</summary>
    public void GrantEnergy(long amount)
    {
        if (amount <= 0)
        {
            return;
        }

        // Elapsed time is credited first: a grant that reached the cap would otherwise make the
        // next restore discard it.
        RestoreEnergy();
        var before = Data.Energy.Value;
        Data.Energy.Value = Clamp.ToByte(before + amount);
        Change.Merge(Data.Energy);
        // Reports the real gain: 250 plus a grant of 20 stops at 255 and shows 5.
        Reward.AddEnergy(Data.Energy.Value - before);
    }

    public void SpendEnergy(int amount)
    {
        // Runs before the check, so energy restored since the last request can be spent, and also
        // when the amount is zero.
        RestoreEnergy();
        if (amount <= 0)
        {
            return;
        }

        if (Data.Energy.Value < amount)
        {
            throw Refuse(ErrorCode.NOT_ENOUGH_ENERGY);
        }

        // Spending from full starts the restore countdown now.
        if (Data.Energy.Value >= MaxEnergy)
        {
            Data.Energy.LatestRestore = Now;
        }

        Data.Energy.Value -= (byte)amount;
        Change.Merge(Data.Energy);
    }

    public Equipment OwnedEquipment(uint serial) =>
        Data.Equipments.Find(e => e.Serial == serial) ?? throw Refuse(ErrorCode.NO_DATA);

    /// <summary>
    /// Creates a level-clamped piece under the next serial of the account. Change receives the
    /// stored row, so later edits in the same request still show there; Reward receives a copy that
    /// they do not reach. The mission counts add up by grade: a Legend piece counts for all three.
    /// </summary>
    public Equipment GrantEquipment(string key, GradeType grade, ushort level = 1)
    {
        var row = new Equipment
        {
            AccountId = AccountId,
            Serial = ++Data.LastEquipmentSerial,
            Key = key,
            Grade = grade,
            Level = Math.Max((ushort)1, Math.Min(level, Tables.MaxLevel(grade))),
        };
        Data.Equipments.Add(row);
        Change.Merge(row, remove: false);
        Reward.Add(new Equipment(row));
        MissionRules.Count(this, Lib.Zor.EnumType.Mission.CompleteType.AcquireEquipment, 1);
        if (grade >= GradeType.Elite)
        {
            MissionRules.Count(this, Lib.Zor.EnumType.Mission.CompleteType.AcquireEliteEquipment, 1);
        }

        if (grade >= GradeType.Legend)
        {
            MissionRules.Count(this, Lib.Zor.EnumType.Mission.CompleteType.AcquireLegendEquipment, 1);
        }

        return row;
    }

    public void RemoveEquipment(Equipment row)
    {
        Data.Equipments.Remove(row);
        // An entry already made for this serial in the same request is dropped first, so the piece
        // is not listed both as changed and as removed.
        Change.Equipments?.RemoveAll(e => e.Serial == row.Serial);
        Change.Merge(new Equipment(row), remove: true);
    }

    public void Touch(Equipment row) => Change.Merge(row, remove: false);

    public Material MaterialRow(string key)
    {
        var row = Data.Materials.Find(m => m.Key == key);
        if (row is null)
        {
            row = new Material(AccountId, key, 0);
            Data.Materials.Add(row);
        }

        return row;
    }

    /// <summary>
    /// Reads without adding a row; a missing material or a null key counts as 0.
    /// </summary>
    public int MaterialCount(string? key) => Data.Materials.Find(m => m.Key == key)?.Count ?? 0;

    public void GrantMaterial(string key, long count)
    {
        if (count <= 0)
        {
            return;
        }

        var row = MaterialRow(key);
        var before = row.Count;
        row.Count = Clamp.Add(row.Count, count);
        Change.Merge(row);
        Reward.Add(new Material(AccountId, key, row.Count - before));
    }

    public void SpendMaterial(string? key, long count)
    {
        if (count <= 0)
        {
            return;
        }

        // A null key is refused only when something is to be paid. A level that costs no scrolls
        // therefore passes even for a slot without a scroll key.
        if (key is null || MaterialCount(key) < count)
        {
            throw Refuse(ErrorCode.NOT_ENOUGH);
        }

        var row = MaterialRow(key);
        row.Count -= (int)count;
        Change.Merge(row);
    }

    /// <summary>Experience is added without levelling: the level-up request raises the level.</summary>
    public void GrantExp(long exp)
    {
        if (exp <= 0)
        {
            return;
        }

        var before = Data.Level.Exp;
        Data.Level.Exp = Clamp.ToUInt(Data.Level.Exp + exp);
        // The stored value is a uint but the reward takes an int, so the reported gain is capped
        // separately.
        Reward.AddExp((int)Math.Min(int.MaxValue, Data.Level.Exp - before));
        LevelChanged = true;
    }

    public bool HasLicense(int stageLv) => Data.Licenses.Exists(l => l.StageLv == stageLv);

    public void GrantLicense(int stageLv)
    {
        // Stages that are unknown or already held are skipped without an error, so a repeated
        // grant adds no second row.
        if (stageLv <= 0 || HasLicense(stageLv) || Tables.Stage(stageLv) is null)
        {
            return;
        }

        var row = new License(AccountId) { StageLv = (uint)stageLv };
        Data.Licenses.Add(row);
        // Keeps the licences in ascending stage order after the new one was added at the end.
        Data.Licenses.Sort((a, b) => a.StageLv.CompareTo(b.StageLv));
        Change.Merge(row);
    }
}
