/*
 * Lists an account's mails and pays out one mail at a time. Grants go through the context, which
 * gathers the change and reward models for the answer. The pipeline saves the account only after
 * the rule returns, so the grants and the acquired flag are stored together or not at all.
 */
using System.Text.Json;
using Lib.Zor.EnumType;
using Lib.Zor.Model.Rdb;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Mail;

namespace Zor.LobbyServer;

/// <summary>The mailbox; expired mail is left out (the resets drop it).</summary>
public static class MailRules
{
    public static void Register(LobbyPipeline pipeline)
    {
        pipeline.Add(LobbyApi.Mail.GetInfo, ctx => new GetInfo.Response { Mails = ctx.Data.Mails });
        pipeline.Add<RequestAcquire.Request, RequestAcquire.Response>(LobbyApi.Mail.RequestAcquire, (ctx, request) =>
        {
            var mail = ctx.Data.Mails.Find(m => m.Serial == request.Serial) ?? throw LobbyContext.Refuse(ErrorCode.NO_DATA);
            if (mail.IsAcquire)
            {
                throw LobbyContext.Refuse(ErrorCode.ALREADY_RECEIVED);
            }

            ctx.GrantMoney(MoneyType.Dia, mail.Dia);
            ctx.GrantMoney(MoneyType.Gold, mail.Gold);
            foreach (var item in Parse<Mail.MailEquipment>(mail.Equipments))
            {
                // A level of 0 is raised to 1.
                Rewards.GrantItem(ctx, item.ItemId, item.Grade, 1, material: false, Math.Max((ushort)1, item.Level));
            }

            foreach (var item in Parse<Mail.MailMaterial>(mail.Materials))
            {
                Rewards.GrantItem(ctx, item.ItemId, default, item.ItemCount, material: true, 1);
            }

            // Set on the account's own mail object, so a second claim is refused above.
            mail.IsAcquire = true;
            return new RequestAcquire.Response { Mail = mail, ChangeModel = ctx.Change, RewardModel = ctx.Reward };
        });
    }

    private static List<T> Parse<T>(string? json)
    {
        try
        {
            // A null or empty column and a JSON null all give an empty list, so callers can loop
            // without a check.
            return string.IsNullOrEmpty(json) ? [] : JsonSerializer.Deserialize<List<T>>(json) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
