using Lib.Common.Http;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

/// <summary>The mailbox: every mail of the player state, taken or not, and one mail's detail panel.</summary>
public sealed class UIPopupMailList : BasePopup
{
    public Button? _btClose;
    public Node? _Root;
    public UIMailElement? _Template;
    public List<UIMailElement> _Elements = [];
    public UIMail? _UIMail;
    public Node? _Empty;

    protected override void Start() => _btClose.OrNull()?.OnClick.AddListener(OnClick_Close);

    public override void ShowPopup()
    {
        base.ShowPopup();
        SetData();
        _UIMail.OrNull()?.Node.SetActive(false);
    }

    /// <summary>Redraws the list while shown; a closed popup draws the new list when it opens.</summary>
    public void SetData()
    {
        if (!Node.ActiveSelf || _Template == null || _Root == null)
            return;
        var mails = MyInfo.Instance.Mails;
        _Empty.OrNull()?.SetActive(mails.Count == 0);
        while (_Elements.Count < mails.Count)
            _Elements.Add(Instantiate(_Template, _Root, false));
        foreach (var element in _Elements)
            element.Node.SetActive(false);
        for (var i = 0; i < mails.Count; i++)
        {
            _Elements[i].Node.SetActive(true);
            _Elements[i].SetData(mails[i], OnClick_Mail);
        }
    }

    public void OnClick_Mail(Rdb.Mail mail)
    {
        if (_UIMail == null)
            return;
        _UIMail.Node.SetActive(true);
        _UIMail.SetData(mail);
    }

    public void OnClick_Close() => ClosePopup();

    /// <summary>Asks for the mail list again, as a row does when its mail expires; failures are dropped.</summary>
    public static void RequestList() => LobbyApiClient.Instance?.Request(LobbyApi.Mail.GetInfoApi, (WebApiClient.OnError?)null);
}
