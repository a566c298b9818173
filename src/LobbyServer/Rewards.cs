using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.StaticData;

namespace Zor.LobbyServer;

/// <summary>Opening fixed and random boxes into the account, with nested boxes opened by the server.</summary>
public static class Rewards
{
    // Nested boxes deeper than this are a table fault; they open nothing rather than loop.
    private const int MaxDepth = 4;

    /// <summary>Opens a fixed or random box by key, whichever table holds it; an unknown key opens nothing.</summary>
    public static void OpenAny(LobbyContext ctx, string? key, int times = 1)
    {
        if (ctx.Tables.FixedBox(key) is not null)
        {
            OpenFixed(ctx, key, times);
        }
        else if (ctx.Tables.RandomBox(key) is not null)
        {
            for (var i = 0; i < times; i++)
            {
                OpenRandom(ctx, key!);
            }
        }
    }

    public static void OpenFixed(LobbyContext ctx, string? key, int times = 1, int depth = 0)
    {
        var box = ctx.Tables.FixedBox(key);
        if (box is null || times <= 0 || depth > MaxDepth)
        {
            return;
        }

        ctx.GrantMoney(MoneyType.Dia, (long)box.RewardDia * times);
        ctx.GrantMoney(MoneyType.Gold, (long)box.RewardGold * times);
        ctx.GrantEnergy((long)box.RewardEnergy * times);
        foreach (var item in box.Items ?? [])
        {
            GrantItem(ctx, item.ItemKey, item.Grade, (long)item.Count * times, item.Material, item.Level);
        }

        foreach (var nested in box.RandomBoxes ?? [])
        {
            for (var i = 0; i < (long)nested.Count * times && i < 100; i++)
            {
                OpenRandom(ctx, nested.Key ?? "", depth: depth + 1);
            }
        }
    }

    /// <summary>Rolls one outcome of a random box and grants it; answers the row drawn, or null for an empty box.</summary>
    public static RandomBoxSetInfo? OpenRandom(LobbyContext ctx, string key, Func<RandomBoxSetInfo, bool>? only = null, int depth = 0)
    {
        var rows = ctx.Tables.RandomBoxRows(key).Where(r => r.Probability > 0 && (only is null || only(r))).ToList();
        if (rows.Count == 0 || depth > MaxDepth)
        {
            return null;
        }

        var roll = ctx.Random.NextDouble() * rows.Sum(r => r.Probability);
        var chosen = rows[^1];
        foreach (var row in rows)
        {
            roll -= row.Probability;
            if (roll < 0)
            {
                chosen = row;
                break;
            }
        }

        if (ctx.Tables.RandomBox(chosen.ItemKey) is not null || ctx.Tables.FixedBox(chosen.ItemKey) is not null)
        {
            for (var i = 0; i < Math.Max(1, chosen.Count) && i < 100; i++)
            {
                if (ctx.Tables.FixedBox(chosen.ItemKey) is not null)
                {
                    OpenFixed(ctx, chosen.ItemKey, 1, depth + 1);
                }
                else
                {
                    OpenRandom(ctx, chosen.ItemKey!, depth: depth + 1);
                }
            }
        }
        else
        {
            GrantItem(ctx, chosen.ItemKey, chosen.Grade, Math.Max(1, chosen.Count), chosen.Material, 1);
        }

        return chosen;
    }

    public static void GrantItem(LobbyContext ctx, string? key, GradeType grade, long count, bool material, ushort level)
    {
        if (string.IsNullOrEmpty(key) || count <= 0)
        {
            return;
        }

        if (material)
        {
            if (ctx.Tables.Material(key) is not null)
            {
                ctx.GrantMaterial(key, count);
            }

            return;
        }

        if (ctx.Tables.Equipment(key) is null)
        {
            return;
        }

        // A table asking for a heap of pieces is capped; nobody needs more than this from one grant.
        for (var i = 0; i < Math.Min(count, 100); i++)
        {
            ctx.GrantEquipment(key, grade, level);
        }
    }
}
