using Lib.Common.Http;
using Lib.Common.Utility;
using Lib.Zor.Protocol.Http;
using Zor.Service;

namespace Zor.UI;

/// <summary>
/// The badge registry: one model and one view per type. Models are recomputed only when whoever changed their
/// data refreshes their type; a refresh updates the dots from that model upward.
/// </summary>
public sealed class RedDotManager : Singleton<RedDotManager>, IRedDots
{
    readonly Dictionary<RedDotType, AbstractRedDotModel> _RedDotModels = [];
    readonly Dictionary<RedDotType, RedDotView> _RedDotViews = [];
    DateTime nextDailyResetTime;
    bool refreshTime;

    /// <summary>The daily poll is armed and waits for this reset.</summary>
    public bool PollArmed => refreshTime;

    public DateTime NextDailyResetTime => nextDailyResetTime;

    public AbstractRedDotModel? Model(RedDotType type) => _RedDotModels.GetValueOrDefault(type);

    public RedDotView? View(RedDotType type) => _RedDotViews.TryGetValue(type, out var view) ? view.OrNull() : null;

    public void RegisterModel(RedDotType type, AbstractRedDotModel model) => _RedDotModels[type] = model;

    public void RegisterView(string type, RedDotView redDotView)
    {
        var parsed = Enum.TryParse<RedDotType>(type, ignoreCase: false, out var value) && Enum.GetName(value) == type ? value : RedDotType._Undefined;
        if (parsed == RedDotType._Undefined)
        {
            Debug.Log("[RedDotManager] - RegisterView Fail [ $" + type + " , " + redDotView.Node.Name + " ] ");
            return;
        }
        _RedDotViews[parsed] = redDotView;
        UpDateModel(parsed);
    }

    public void RefreshModel(RedDotType type)
    {
        if (!_RedDotModels.TryGetValue(type, out var model))
            return;
        model.Refresh();
        model.UpdateView();
    }

    public void UpDateModel(RedDotType type)
    {
        if (_RedDotModels.TryGetValue(type, out var model))
            model.UpdateView();
    }

    public void ActiveView(RedDotType type, bool value)
    {
        View(type).OrNull()?.Active(value);
    }

    public bool CanActive(RedDotType type) => _RedDotModels.TryGetValue(type, out var model) && AbstractRedDotModel.ShowView(model);

    /// <summary>Arms the daily poll; each lobby load arms it once.</summary>
    public void OnLoadLobby()
    {
        nextDailyResetTime = UIResetTimeHelper.GetNextDailyResetTime();
        refreshTime = true;
        RefreshModel(RedDotType.ExpeditionIcon);
        RefreshModel(RedDotType.ChapterIcon);
    }

    /// <summary>Run every frame: once the armed reset has passed, asks again for attendance and missions.</summary>
    public void RefreshDailyRedDotModel()
    {
        if (!refreshTime)
            return;
        if (nextDailyResetTime < UiShell.Current.ServerUtcNow)
        {
            refreshTime = false;
            LobbyApiClient.Instance?.Request(LobbyApi.Attendance.GetInfoApi, (WebApiClient.OnError?)null);
            LobbyApiClient.Instance?.Request(LobbyApi.Mission.GetInfoApi, (WebApiClient.OnError?)null);
            // The plays left reset with the day as well; an older history already counts as none.
            RefreshModel(RedDotType.InfinityWave);
            RefreshModel(RedDotType.DungeonIcon);
        }
        if (nextDailyResetTime >= DateTime.MaxValue.Date)
            refreshTime = false;
    }
}
