namespace Zor.UI;

/// <summary>One language's title art.</summary>
public sealed class Title : Script
{
    public SystemLanguage _language = SystemLanguage.English;

    public SystemLanguage Language => _language;
}
