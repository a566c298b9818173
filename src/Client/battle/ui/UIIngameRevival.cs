using System.Collections;
using System.Globalization;
using Lib.Common.Engine;
using Lib.Common.Http;
using Lib.Zor.Locale;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Stage;
using Zor.Ingame;
using Zor.Service;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>
/// The offer of a revival after the hero falls, paid by a rewarded ad or by diamonds, under a ten-second countdown
/// in real time. From the tap until the revival (or the loss) time stays stopped; an ad closed early or a diamond
/// request lost in transport brings the offer back, and a resent diamond request keeps its first key so the server
/// charges it once.
/// </summary>
public sealed class UIIngameRevival : BaseUI
{
    public const int CountdownSeconds = 10;

    public ZorButton? _BtAds;
    public ZorButton? _BtDia;
    public Button? _BtClose;
    public Label? _RemainTime;
    public ZorText? _RemainCount;
    public Label? _DiaPrice;

    [NotCopied] public int RemainAdsRevivalCount;
    [NotCopied] public int RemainDiaRevivalCount;
    [NotCopied] public int DiaRevivalAmount = 100;
    [NotCopied] string? pendingDiaKey;

    /// <summary>The key time is held under while a revival is being paid for.</summary>
    [NotCopied] readonly object payment = new();

    /// <summary>The idempotency key of the diamond request awaiting its answer; none when no request is out.</summary>
    public string? PendingDiaKey => pendingDiaKey;

    public bool IsPaying { get; private set; }

    /// <summary>Sends the diamond request; tests and tools may put another in its place.</summary>
    [MayBeEmpty("empty, the lobby client sends the revival; tests put their own sender here")]
    public static Action<Revival.Request, Action<string, string>, string>? SendDia { get; set; }

    protected override void Awake()
    {
        _BtAds.OrNull()?.OnClick.AddListener(OnClick_Ads);
        _BtDia.OrNull()?.OnClick.AddListener(OnClick_Dia);
        _BtClose.OrNull()?.OnClick.AddListener(OnClick_Close);
    }

    public void Init(int stageNo)
    {
        if (Tables.Instance.StageInfos.TryGet(stageNo, out var stage))
        {
            RemainAdsRevivalCount = stage.RevivalAdsCount;
            RemainDiaRevivalCount = stage.RevivalDiaCount;
            DiaRevivalAmount = stage.RevivalDiaAmount;
        }
        else
        {
            RemainAdsRevivalCount = RemainDiaRevivalCount = 0;
        }
    }

    public SaveData GetSaveData() => new() { RemainAdsRevivalCount = RemainAdsRevivalCount, RemainDiaRevivalCount = RemainDiaRevivalCount };

    public void LoadData(SaveData data)
    {
        RemainAdsRevivalCount = data.RemainAdsRevivalCount;
        RemainDiaRevivalCount = data.RemainDiaRevivalCount;
    }

    /// <summary>Nothing of the last run's payment carries over.</summary>
    public void ResetRun()
    {
        EndPayment();
        pendingDiaKey = null;
        if (Node.ActiveSelf)
            SetVisible(false);
    }

    static int PlayerDia => MyInfo.IsInstantiated ? MyInfo.Instance.GetDia() : 0;

    /// <summary>Offers a revival; false (with the stage already lost) when none can be had.</summary>
    public bool Show()
    {
        var ads = RemainAdsRevivalCount > 0;
        var dia = RemainDiaRevivalCount > 0 && PlayerDia >= DiaRevivalAmount;
        if (!ads && !dia)
        {
            EndPayment();
            ZorGame.Main.OrNull()?.SpawnMgr.OrNull()?.EndofStage(ResultKind.LOOSE, 0f);
            return false;
        }
        _RemainCount.OrNull()?.SetLocale(CodeLocale.UI_InGameRevival_RemainCount, RemainDiaRevivalCount);
        if (_DiaPrice != null)
            _DiaPrice.Text = DiaRevivalAmount.ToString(CultureInfo.InvariantCulture);
        _BtAds.OrNull()?.SetEnable(ads);
        _BtDia.OrNull()?.SetEnable(dia);
        _BtClose.OrNull()?.Node.SetActive(true);
        SetVisible(true);
        return true;
    }

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        var screens = UIIngameScreens.Current.OrNull();
        StopAllRoutines();
        if (visible)
        {
            UIIngamePause.ShowJoystick(false);
            StartRoutine(UpdateTime());
            screens.OrNull()?.Hold(this);
        }
        else
        {
            screens.OrNull()?.Release(this);
        }
    }

    IEnumerator UpdateTime()
    {
        var remaining = CountdownSeconds;
        SetRemain(remaining);
        while (true)
        {
            yield return Wait.RealSeconds(1);
            remaining--;
            if (remaining <= 0)
            {
                SetVisible(false);
                Lose();
                yield break;
            }
            SetRemain(remaining);
            UiSound.Play("UI_Resurrection_01");
            yield return null;
        }
    }

    void SetRemain(int seconds)
    {
        if (_RemainTime != null)
            _RemainTime.Text = seconds.ToString(CultureInfo.InvariantCulture);
    }

    public void UseDiaRevivalCount()
    {
        RemainDiaRevivalCount--;
        pendingDiaKey = null;
    }

    public void OnClick_Ads()
    {
        // The button sounds its own click.
        if (!Node.ActiveSelf || RemainAdsRevivalCount <= 0)
            return;
        StartPayment();
        SetVisible(false);
        if (Ads.ZorAdsManager.Instance.OrNull() is { } ads)
            ads.ShowAd(AfterAds, OfferAgain);
        else
            AfterAds();
    }

    void AfterAds()
    {
        RemainAdsRevivalCount--;
        EndPayment();
        ZorGame.Main.OrNull()?.IngameLogic.OrNull()?.PlayerRevival(100);
    }

    public void OnClick_Dia()
    {
        if (!Node.ActiveSelf || RemainDiaRevivalCount <= 0)
            return;
        StartPayment();
        SetVisible(false);
        pendingDiaKey ??= Guid.NewGuid().ToString("N");
        var request = new Revival.Request { StageLv = MyInfo.IsInstantiated ? MyInfo.Instance.SelectedStageLevel : 0 };
        Action<string, string> onError = (errorMessage, api) =>
        {
            Debug.FilterLog("http", "Error " + api + " " + errorMessage);
            OfferAgain();
        };
        if (SendDia is { } send)
            send(request, onError, pendingDiaKey);
        else if (LobbyApiClient.Instance is { } client)
            client.Request(LobbyApi.Stage.RevivalApi, MessagePackData.Make(request), (message, api) => onError(message, api), pendingDiaKey);
        else
            OfferAgain();
    }

    /// <summary>The payment did not go through: the same offer comes back with a fresh countdown.</summary>
    void OfferAgain()
    {
        EndPayment();
        var logic = ZorGame.Main.OrNull()?.IngameLogic.OrNull();
        if (logic != null && logic.IsPlay && logic.Player is { IsLive: false })
            Show();
    }

    public void OnClick_Close()
    {
        UiSound.Play(UiSound.ButtonClick);
        Lose();
        SetVisible(false);
    }

    void Lose()
    {
        EndPayment();
        ZorGame.Main.OrNull()?.SpawnMgr.OrNull()?.EndofStage(ResultKind.LOOSE, 0f);
    }

    void StartPayment()
    {
        IsPaying = true;
        UIIngameScreens.Current.OrNull()?.Hold(payment);
    }

    /// <summary>The revival, a loss or a new offer ends the payment; time runs again once nothing else holds it.</summary>
    public void EndPayment()
    {
        IsPaying = false;
        UIIngameScreens.Current.OrNull()?.Release(payment);
    }

    /// <summary>The revival counts of a saved run.</summary>
    public sealed class SaveData
    {
        public int RemainAdsRevivalCount;
        public int RemainDiaRevivalCount;
    }
}
