using System.Collections;
using Lib.Common.Engine;
using Lib.Common.Model;
using Lib.Zor.EnumType;

namespace Zor.EntryPoint;

/// <summary>Obtains the entry info at start-up, from the source the entry scene names.</summary>
public class EntryProc : SingletonBehaviour<EntryProc>
{
    public enum EntryInfoType
    {
        LocalFile = 0,
        Test_S3 = 1,
        Live_CDN = 2,
    }

    public EntryInfoType _EntryPoint = EntryInfoType.Live_CDN;

    /// <summary>Marks a non-live source on the entry screen.</summary>
    public Node? _EntryTxt;

    public EntryInfo? entryInfo;

    Func<Task<(EntryInfo?, ErrorCode)>>? _getEntryInfo;

    public ErrorCode FinalErrorCode { get; private set; }

    protected override void Init() { }

    protected override void Start() => _EntryTxt.OrNull()?.SetActive(_EntryPoint != EntryInfoType.Live_CDN);

    public void UseEntryInfo(string url) => _getEntryInfo = () => new EntryInfoSelector().Select(url);

    public void UseEntryInfo(EntryInfo info) => _getEntryInfo = () => Task.FromResult<(EntryInfo?, ErrorCode)>((info, ErrorCode.SUCCESS));

    public EntryInfo? GetEntryInfo() => entryInfo;

    public IEnumerator LoadEntryInfo()
    {
        switch (_EntryPoint)
        {
            // Both documents live where the launcher says; the game makes no other connection.
            case EntryInfoType.Test_S3:
            case EntryInfoType.Live_CDN:
                UseEntryInfo(ShellConfig.EntryInfoUrl);
                break;
            default:
                FinalErrorCode = ErrorCode.OUT_OF_SERVICE;
                break;
        }
        if (_getEntryInfo is null)
            yield break;
        var task = _getEntryInfo();
        yield return Wait.ForTask(task);
        (entryInfo, FinalErrorCode) = task.Result;
    }
}
