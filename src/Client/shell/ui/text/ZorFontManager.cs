using Lib.Common.Engine;

namespace Zor.UI;

/// <summary>One plain font per language family; the Korean family is also every other language's.</summary>
[Singleton(TemplatePath)]
public sealed class ZorFontManager : SingletonTemplate_Rsc<ZorFontManager>
{
    public const string TemplatePath = "Templates/prFontManager";

    public Font? _BaseKR;
    public Font? _JP;
    public Font? _CHN_Simplified;
    public Font? _CHN_Traditional;

    protected override void OnAwake() { }

    public Font? GetFont(SystemLanguage language) => language switch
    {
        SystemLanguage.Japanese => _JP,
        SystemLanguage.ChineseSimplified => _CHN_Simplified,
        SystemLanguage.ChineseTraditional => _CHN_Traditional,
        _ => _BaseKR,
    };
}
