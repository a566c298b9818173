using MessagePack;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Zor.Model.Common;

/// <summary>What a call or a run granted. Built with <c>Add</c>, it holds at most one row per currency and per material key.</summary>
[MessagePackObject]
public class RewardModel
{
    /// <summary>Currencies granted; <c>Value</c> is the amount.</summary>
    [Key(0)]
    public List<Rdb.Money>? Monies { get; set; }

    [Key(1)]
    public List<Rdb.Equipment>? Equipments { get; set; }

    /// <summary>Materials granted; <c>Count</c> is the amount.</summary>
    [Key(2)]
    public List<Rdb.Material>? Materials { get; set; }

    /// <summary>Account experience granted.</summary>
    [Key(3)]
    public int Exp { get; set; }

    [Key(4)]
    public int Energy { get; set; }

    public RewardModel AddExp(int exp)
    {
        Exp += exp;
        return this;
    }

    public RewardModel AddEnergy(int energy)
    {
        Energy += energy;
        return this;
    }

    /// <summary>Adds into the row of the same currency, or keeps the given row itself as that currency's row.</summary>
    public RewardModel Add(Rdb.Money? money)
    {
        if (money is null || money.Value == 0)
        {
            return this;
        }

        Monies ??= [];
        var existing = Monies.Find(entry => string.Equals(entry.Type, money.Type, StringComparison.Ordinal));
        if (existing is null)
        {
            Monies.Add(money);
        }
        else
        {
            existing.Add(money);
        }

        return this;
    }

    /// <summary>Equal pieces are kept apart.</summary>
    public RewardModel Add(Rdb.Equipment? equipment)
    {
        if (equipment is not null)
        {
            (Equipments ??= []).Add(equipment);
        }

        return this;
    }

    public RewardModel Add(Rdb.Material? material)
    {
        if (material is null || material.Count == 0)
        {
            return this;
        }

        Materials ??= [];
        var existing = Materials.Find(entry => string.Equals(entry.Key, material.Key, StringComparison.Ordinal));
        if (existing is null)
        {
            Materials.Add(material);
        }
        else
        {
            existing.Count += material.Count;
        }

        return this;
    }

    public RewardModel Add(List<Rdb.Equipment>? equipments)
    {
        foreach (var equipment in equipments ?? [])
        {
            Add(equipment);
        }

        return this;
    }

    public RewardModel Add(List<Rdb.Material>? materials)
    {
        foreach (var material in materials ?? [])
        {
            Add(material);
        }

        return this;
    }

    public RewardModel Add(RewardModel? other)
    {
        if (other is null)
        {
            return this;
        }

        foreach (var money in other.Monies ?? [])
        {
            Add(money);
        }

        Add(other.Equipments);
        Add(other.Materials);
        Exp += other.Exp;
        Energy += other.Energy;
        return this;
    }

    /// <summary>True when the model grants nothing.</summary>
    public bool IsEmpty() =>
        (Monies is null || Monies.Count == 0)
        && (Equipments is null || Equipments.Count == 0)
        && (Materials is null || Materials.Count == 0)
        && Exp == 0
        && Energy == 0;
}
