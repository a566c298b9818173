using Lib.Common.Engine;
using Lib.Common.Locale;

namespace Zor.UI;

/// <summary>
/// Follows the language and holds the distance-field font asset of the current East-Asian family. No text draws
/// with it, and no plain target font is chosen, so registering a text changes nothing on screen; the working font
/// switch is <see cref="ZorFontManager"/>'s.
/// </summary>
public sealed class CJKFontManager : SingletonBehaviour<CJKFontManager>
{
    public enum CJKType
    {
        JP = 0,
        KR = 1,
        SC = 2,
        TC = 3,
    }

    static readonly Dictionary<CJKType, (string Path, string AssetName, string FontName)> fonts = new()
    {
        [CJKType.JP] = ("Font/NotoSans-JP SDF", "NotoSans-JP SDF", "NotoSans-JP"),
        [CJKType.KR] = ("Font/NotoSans-KR SDF", "NotoSans-KR SDF", "NotoSans-KR"),
        [CJKType.SC] = ("Font/NotoSans-SC SDF", "NotoSans-SC SDF", "NotoSans-SC"),
        [CJKType.TC] = ("Font/NotoSans-TC SDF", "NotoSans-TC SDF", "NotoSans-TC"),
    };

    [NotCopied] bool _inited;
    [NotCopied] LocaleManager? listened;
    [NotCopied] Asset? _targetFontAsset;
    [NotCopied] CJKType? targetType;
    [NotCopied] readonly HashSet<Script> texts = [];

    public CJKType? TargetType => targetType;

    public int RegisteredCount => texts.Count;

    protected override void Init()
    {
        if (!_inited)
        {
            listened = LocaleManager.Instance;
            listened.OnLanguageChanged += OnLanguageChanged;
            _inited = true;
        }
        OnLanguageChanged(LocaleManager.Instance.CurrentLanguage);
    }

    protected override void OnDestroy()
    {
        if (listened is not null)
            listened.OnLanguageChanged -= OnLanguageChanged;
        listened = null;
        _inited = false;
        base.OnDestroy();
    }

    public void OnLanguageChanged(SystemLanguage language) => SetTargetFont(language);

    public void SetTargetFont(SystemLanguage language)
    {
        var type = language switch
        {
            SystemLanguage.Japanese => CJKType.JP,
            SystemLanguage.ChineseSimplified => CJKType.SC,
            SystemLanguage.ChineseTraditional => CJKType.TC,
            _ => CJKType.KR,
        };
        if (targetType == type)
            return;
        targetType = type;
        _targetFontAsset = Resources.Load<Font>(fonts[type].Path);
    }

    /// <summary>Only texts in one of the families' plain fonts are recorded; none of the game's are.</summary>
    public void Regist(Script text)
    {
        if (text.GetComponent<Label>().OrNull() is { } label && fonts.Values.Any(f => f.FontName == label.Font.Name))
            texts.Add(text);
    }

    public void UnRegist(Script text) => texts.Remove(text);

    /// <summary>The distance-field asset held for the current family, none when it isn't packaged.</summary>
    public Asset? TargetFontAsset => _targetFontAsset;
}
