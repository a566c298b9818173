/*
 * Shows one page of growth-fund level steps at a time. ShowPopup starts on page 1, SetData looks
 * up the page's static record and marks its button, and RefeshData fills one row per reward from
 * the static table and the player's record for that page. curPage is the shared state: the page
 * buttons compare against it and RefeshData finds its rewards by it, so SetData has to set it
 * first.
 */
using Lib.Zor.Model.StaticData;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>
/// The growth fund: two pages of level steps, each with a free, a normal and a premium reward. The free track is
/// open to all; the other two open when the player's page record marks them active. Every claim is one request.
/// </summary>
public sealed class UIPopupGrowthFound : BasePopup, IGrowthFoundPopup
{
    public Button? _btClose;
    public Button? _Page1Bt;
    public Button? _Page2Bt;
    public Node? _Root;
    public UIGrowthFoundElement? _Template;
    public ScrollView? _ScrollRect;

    /// <summary>The selected look of each page button.</summary>
    public Node? _Page1On;
    public Node? _Page2On;

    [NotCopied] public List<UIGrowthFoundElement> _Elements = [];
    [NotCopied] public byte curPage;
    [NotCopied] public GrowthFoundInfo? growthFoundInfo;

    protected override void Awake()
    {
        base.Awake();
        _btClose.OrNull()?.OnClick.AddListener(OnClick_Close);
        _Page1Bt.OrNull()?.OnClick.AddListener(OnClick_Page1);
        _Page2Bt.OrNull()?.OnClick.AddListener(OnClick_Page2);
    }

    public override void ShowPopup()
    {
        // Null or empty product contexts close the popup before base.ShowPopup runs, so no page is
        // drawn.
        if (MyInfo.Instance.ProductContexts is not { Count: > 0 })
        {
            ClosePopup();
            return;
        }
        base.ShowPopup();
        SetData(1);
    }

    public void SetData(byte page)
    {
        UiSound.Play(UiSound.ButtonClick);
        if (!Tables.Instance.GrowthFoundInfos.TryGet(page, out var info))
        {
            ClosePopup();
            return;
        }
        curPage = page;
        growthFoundInfo = info;
        _Page1On.OrNull()?.SetActive(page == 1);
        _Page2On.OrNull()?.SetActive(page == 2);
        RefeshData();
    }

    public void OnClick_Page1()
    {
        if (curPage != 1)
            SetData(1);
    }

    public void OnClick_Page2()
    {
        if (curPage != 2)
            SetData(2);
    }

    public void OnClick_Close() => ClosePopup();

    public void RefeshData()
    {
        if (Tables.Instance.GrowthFoundRewardInfoDic is not { } dic || !dic.TryGetValue(curPage, out var byLevel) || _Template == null || _Root == null)
        {
            ClosePopup();
            return;
        }
        var info = MyInfo.Instance;
        // A page the player has no record for gets a fresh one, used just for drawing and not
        // added to GrowthFounds here.
        var record = info.GrowthFounds.TryGetValue(curPage, out var held) ? held : new Rdb.GrowthFound(info.AccountId, curPage);
        var rewards = byLevel.Values.ToList();
        // Rows only grow in number: after 20 rewards, a page with 15 keeps 20 rows and leaves the
        // last 5 hidden.
        while (_Elements.Count < rewards.Count)
        {
            var row = Instantiate(_Template.Node, _Root).GetComponent<UIGrowthFoundElement>()!;
            _Elements.Add(row);
        }
        foreach (var row in _Elements)
            row.Node.SetActive(false);
        // Min and Max below need at least one reward, so an empty page ends here with its rows
        // hidden.
        if (rewards.Count == 0)
            return;
        var minLevel = rewards.Min(static reward => reward.Level);
        var maxLevel = rewards.Max(static reward => reward.Level);
        var accountLevel = info.Level.AccountLevel;
        // Takes the last reward in table order whose level is reached: steps 5, 10 and 15 at
        // account level 12 give 10, and account level 3 gives 0.
        var curLevel = rewards.LastOrDefault(reward => reward.Level <= accountLevel)?.Level ?? 0;
        for (var i = 0; i < rewards.Count; i++)
        {
            _Elements[i].Node.SetActive(true);
            _Elements[i].SetData(record, rewards[i], curLevel, minLevel, maxLevel);
        }
    }
}
