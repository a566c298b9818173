using MessagePack;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Zor.Model.Common;

/// <summary>
/// What a lobby call changed in the player's stored state: present parts hold whole rows with their new values,
/// absent (null) parts mean no change.
/// </summary>
[MessagePackObject]
public class ChangeModel
{
    [Key(0)]
    public Rdb.Account? Account { get; set; }

    [Key(1)]
    public List<Rdb.Money>? Monies { get; set; }

    /// <summary>Rows added or changed.</summary>
    [Key(2)]
    public List<Rdb.Equipment>? Equipments { get; set; }

    /// <summary>Rows removed, identified by serial.</summary>
    [Key(3)]
    public List<Rdb.Equipment>? RemoveEquipments { get; set; }

    [Key(4)]
    public List<Rdb.Material>? Materials { get; set; }

    [Key(5)]
    public List<Rdb.License>? Licenses { get; set; }

    [Key(6)]
    public Rdb.Energy? Energy { get; set; }

    // The merges store the given row objects themselves and return this model, so calls chain.

    /// <summary>Takes the account over, also a null one.</summary>
    public ChangeModel Merge(Rdb.Account? account)
    {
        Account = account;
        return this;
    }

    /// <summary>Takes the energy over; a null leaves it.</summary>
    public ChangeModel Merge(Rdb.Energy? energy)
    {
        if (energy is not null)
        {
            Energy = energy;
        }

        return this;
    }

    public ChangeModel Merge(Rdb.Money? money)
    {
        if (money is not null)
        {
            Monies = Replace(Monies, money, entry => string.Equals(entry.Type, money.Type, StringComparison.Ordinal));
        }

        return this;
    }

    public ChangeModel Merge(Rdb.Equipment? equipment, bool remove)
    {
        if (equipment is null)
        {
            return this;
        }

        if (remove)
        {
            RemoveEquipments = Replace(RemoveEquipments, equipment, entry => entry.Serial == equipment.Serial);
        }
        else
        {
            Equipments = Replace(Equipments, equipment, entry => entry.Serial == equipment.Serial);
        }

        return this;
    }

    public ChangeModel Merge(Rdb.Material? material)
    {
        if (material is not null)
        {
            Materials = Replace(Materials, material, entry => string.Equals(entry.Key, material.Key, StringComparison.Ordinal));
        }

        return this;
    }

    public ChangeModel Merge(Rdb.License? license)
    {
        if (license is not null)
        {
            Licenses = Replace(Licenses, license, entry => entry.StageLv == license.StageLv);
        }

        return this;
    }

    public ChangeModel Merge(List<Rdb.Money>? monies) => Each(monies, money => Merge(money));

    public ChangeModel Merge(List<Rdb.Equipment>? equipments, bool remove) => Each(equipments, equipment => Merge(equipment, remove));

    public ChangeModel Merge(List<Rdb.Material>? materials) => Each(materials, material => Merge(material));

    public ChangeModel Merge(List<Rdb.License>? licenses) => Each(licenses, license => Merge(license));

    /// <summary>Folds a later change into this one: its account always, its lists row by row, its energy when set.</summary>
    public ChangeModel Merge(ChangeModel? other)
    {
        if (other is null)
        {
            return this;
        }

        Merge(other.Account);
        Merge(other.Monies);
        Merge(other.Equipments, remove: false);
        Merge(other.RemoveEquipments, remove: true);
        Merge(other.Materials);
        Merge(other.Licenses);
        return Merge(other.Energy);
    }

    private static List<T> Replace<T>(List<T>? list, T row, Predicate<T> match)
    {
        list ??= [];
        var index = list.FindIndex(match);
        if (index >= 0)
        {
            list[index] = row;
        }
        else
        {
            list.Add(row);
        }

        return list;
    }

    private ChangeModel Each<T>(List<T>? rows, Action<T> merge)
    {
        if (rows is not null)
        {
            foreach (var row in rows)
            {
                merge(row);
            }
        }

        return this;
    }
}
