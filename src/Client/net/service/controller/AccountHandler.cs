/*
 * Turns account answers into player state: Register binds the marked methods to the client, which
 * then calls the one that fits each answer. The client stops its four client-wide error codes
 * earlier, so the refusals seen here are the remaining ones. Each method checks the code first and
 * returns false without touching MyInfo on a refusal; on success it stores the rows, then tells
 * views and shell, and returns true. OnLogin has to run before OnPlayerInfo, which builds on the
 * account id set there.
 */
using Lib.Common.Engine;
using Lib.Common.Engine.Http;
using Lib.Zor.EnumType;
using Lib.Zor.Model.Cache;
using Lib.Zor.Protocol.Http;
using Zor.UI;
using Account = Lib.Zor.Protocol.Http.Lobby.Account;
using Energy = Lib.Zor.Protocol.Http.Lobby.Energy;
using Tutorial = Lib.Zor.Protocol.Http.Lobby.Tutorial;

namespace Zor.Service.Controller;

/// <summary>
/// The account answers: sign-in, the full account info that fills the player state, the server clock, energy,
/// the account level-up, a completed tutorial and a changed nickname. A refused answer is written with the
/// response's own log line; these handlers write no "Net" line.
/// </summary>
public sealed class AccountHandler : IWebApiController
{
    public void Register(WebApiClient webApiClient) => webApiClient.RegisterHandler(this);

    public void Unregister(WebApiClient webApiClient) => webApiClient.UnregisterHandler(this);

    [HttpMessage(LobbyApi.Account.Login)]
    public bool OnLogin(Account.Login.Response response)
    {
        // Checked before anything is stored, so a refused login leaves the player state, the
        // client token and the saved keys as they were.
        if (response.ErrorCode != ErrorCode.SUCCESS)
        {
            Debug.LogError(string.Format("Login failed. {0}", response.ErrorCode));
            PopupLoginFailed();
            return false;
        }
        var shell = ServiceShell.Current;
        // The clock goes first, so that what follows can already ask the shell for server time.
        shell.SetServerUtcTime(response.ServerUtcNow, response.ServerUtcOffset);
        Debug.Log(string.Format("Login, {0} : {1}", "AccountId", response.AccountId));
        var info = MyInfo.Instance;
        info.AccountId = response.AccountId;
        info.Token = response.Token;
        info.Nickname = response.NickName;
        info.UserState = new UserState(response.AccountId, LobbyStateType.Online, BattleStateType.None);
        // The client needs its own copy of the token besides the one in MyInfo; without a client
        // this step is skipped.
        LobbyApiClient.Instance?.SetToken(response.Token);

        // Another account on this device: forget the previous one's stage choice, saved wave and dates.
        if (PrefsManager.Get(PrefsKey.User.AccountId, response.AccountId) != response.AccountId)
            PrefsManager.DeleteKeys(PrefsKey.User.Keys);
        // Written after the comparison, which needs the earlier id, and after the deletion, so it
        // survives whatever Keys holds. With 5 saved and 9 answered, the keys are deleted and 9 is
        // saved. With nothing saved, Get falls back to the answered id, so nothing is deleted.
        PrefsManager.Set(PrefsKey.User.AccountId, response.AccountId);

        // Comes once the id, token and saved keys are in place, because the shell may go on from
        // here.
        shell.OnLoginDone();
        // The token refresh works through a client, so it is started only when there is one, and
        // after SetToken.
        if (LobbyApiClient.Instance is { } client)
            shell.InitUserState(client);
        return true;
    }

    /// <summary>Its OK quits; there is no second attempt.</summary>
    public static void PopupLoginFailed() => ServiceShell.Current.OnLoginFailed();

    /// <summary>Merges missions, licenses, tutorials and the like; replaces monies, materials, equipment and mails.</summary>
    [HttpMessage(LobbyApi.Account.Info)]
    public bool OnPlayerInfo(Account.Info.Response response)
    {
        Debug.LogStep("OnPlayerInfo");
        if (response.ErrorCode != ErrorCode.SUCCESS)
        {
            response.Log();
            // Without the account info the service never becomes ready, so loading could only wait for ever.
            var reason = string.Format("Account info refused: {0}", response.ErrorCode);
            Debug.LogError(reason);
            ServiceShell.Current.OnFatal(reason);
            return false;
        }
        // Asks for the time afresh; the answer comes separately, through OnServerTime.
        ServiceShell.Current.RequestServerTime();
        var info = MyInfo.Instance;
        // An answer without an account row keeps the held one, so Account is not set to null here.
        if (response.Account is { } account)
            info.Account = account;
        info.UpdateLevel(response.Level, false);
        // Needs the AccountId from OnLogin for the zero rows it makes, and must have run before
        // any later money change can take hold.
        info.SetMonies(response.Monies);
        info.SetMaterials(response.Materials);
        info.SetEquipments(response.Equipments);
        info.SetEnergy(response.Energy);
        // Unlike its neighbours, this takes a missing row as a reset to a blank imprinting.
        info.UpdateImprinting(response.Imprinting);
        info.UpdateLicenses(response.Licenses);
        info.UpdateTutorials(response.Tutorials);
        // Assigned without a null check: an answer without an expedition clears the held one.
        info.Expedition = response.Expedition;
        info.SetAttendance(response.AttendaceInfos);
        info.UpdateMissions(response.Missions);
        info.UpdateMissionReward(response.MissionReward);
        // Takes over the response's own list, so later single mails are added to that object.
        info.SetMail(response.Mails);
        info.SetGrwothFound(response.GrowthFounds);
        info.FirstPurchaseType = response.FirstPurchaseType;
        info.SetMonthlyFee(response.MonthlyFees);
        info.UpdateStageHistories(response.StageHistories);
        info.UpdateShopDatas(response.ProductInfos, response.RandomDailyShopProductIds, response.ShopCeilings);
        info.SetEvent(response.Events);
        // Must stay last: it lets the loading scene go on to the lobby, whose screens read the
        // state filled above.
        ServiceShell.Current.SetAccountInfoReady();
        return true;
    }

    [HttpMessage(LobbyApi.Account.ServerTime)]
    public bool OnServerTime(Account.ServerTime.Response response)
    {
        if (response.ErrorCode != ErrorCode.SUCCESS)
        {
            Debug.LogStep("Error OnServerTime ");
            response.Log();
            return false;
        }
        // Same entry as at login; the shell decides whether the difference is large enough to take
        // the new time over.
        ServiceShell.Current.SetServerUtcTime(response.UtcNow, response.UtcOffset);
        return true;
    }

    /// <summary>A refusal still refreshes the energy element, so its countdown starts again.</summary>
    [HttpMessage(LobbyApi.Energy.AddByTime)]
    public bool OnAddByTime(Energy.AddByTime.Response response)
    {
        if (response.ErrorCode != ErrorCode.SUCCESS)
        {
            LobbyViews.Top?.UpdateEnergyUI(showAnimation: false, isLogin: false);
            response.Log();
            return false;
        }
        // Stores the row and refreshes both the energy element and the battle button.
        MyInfo.Instance.UpdateEnergy(response.Energy);
        return true;
    }

    [HttpMessage(LobbyApi.Energy.Consume)]
    public bool OnEnergyConsume(Energy.Consume.Response response)
    {
        if (response.ErrorCode != ErrorCode.SUCCESS)
        {
            response.Log();
            return false;
        }
        // The amount left comes from the server's row; nothing is subtracted here.
        MyInfo.Instance.UpdateEnergy(response.Energy);
        return true;
    }

    [HttpMessage(LobbyApi.Account.LevelUp)]
    public bool LevelUp(Account.LevelUp.Response response)
    {
        if (response.ErrorCode != ErrorCode.SUCCESS)
        {
            response.Log();
            return false;
        }
        // The new level is stored before the changes are applied and the views are told, so
        // anything reading it from MyInfo finds the new one.
        MyInfo.Instance.UpdateLevel(response.level, false);
        ChangeModelHelper.Apply(response.ChangeModel, isFlyingMotion: true, refreshCombineData: false);
        // Redraws from the held imprinting; no new row is stored by this call, unlike the method
        // of the same name in MyInfo.
        LobbyViews.Imprinting?.UpdateImprinting();
        LobbyViews.RedDots?.RefreshModel(RedDotType.GrowthFoundIcon);
        // Told last, when level, changes and views are up to date.
        ServiceShell.Current.OnCharacterLevelUp();
        return true;
    }

    [HttpMessage(LobbyApi.Tutorial.Complete)]
    public bool Complete(Tutorial.Complete.Response response)
    {
        if (response.ErrorCode != ErrorCode.SUCCESS)
        {
            response.Log();
            return false;
        }
        // Stored before the tutorial view is told, so that the view can already find this tutorial
        // among the completed ones.
        MyInfo.Instance.UpdateTutorial(response.Tutorial);
        LobbyViews.Tutorial?.OnCompleteTutorial();
        return true;
    }

    /// <summary>A refusal leaves the nickname popup open.</summary>
    [HttpMessage(LobbyApi.Account.SetNickname)]
    public bool OnSetNickname(Account.SetNickname.Response response)
    {
        if (response.ErrorCode != ErrorCode.SUCCESS)
        {
            response.Log();
            return false;
        }
        var info = MyInfo.Instance;
        // The name is held twice, in the account row and in MyInfo.Nickname, and both must change
        // together. Without an account row both keep the old name, though the popup still closes.
        if (response.Account is { } account)
        {
            info.Account = account;
            info.Nickname = account.Nickname;
        }
        ChangeModelHelper.Apply(response.ChangeModel, isFlyingMotion: false, refreshCombineData: false);
        // Redraws the top bar after the name and the changes are stored; earlier it could show the
        // old ones.
        LobbyViews.Top?.SetData();
        LobbyViews.NicknamePopup?.ClosePopup();
        ServiceShell.Current.OnSetNicknameResult();
        return true;
    }
}
