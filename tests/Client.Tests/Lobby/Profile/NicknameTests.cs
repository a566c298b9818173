using Zor.UI;

namespace Zor.Client.Tests.Lobby.Profile;

public class NicknameTests
{
    public static TheoryData<string, SystemLanguage, bool> Names => new()
    {
        { "Hero77", SystemLanguage.English, true },
        { "용사77", SystemLanguage.Korean, true },
        // Outside EUC-KR's 2,350 syllables, and a Chinese character.
        { "똠방각하", SystemLanguage.Korean, false },
        { "英雄", SystemLanguage.English, false },
        { " ab ", SystemLanguage.English, false },
        { "Hero\n", SystemLanguage.English, false },
        { "Jürgen2", SystemLanguage.German, true },
        { "Ivan", SystemLanguage.Russian, false },
        { "Иван", SystemLanguage.Russian, true },
        { "ゆうしゃ", SystemLanguage.Japanese, true },
        { "", SystemLanguage.English, false },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Names_may_use_the_letters_of_the_language_and_nothing_else(string name, SystemLanguage language, bool valid) =>
        Assert.Equal(valid, NicknameRules.ValidateString(name, language));

    [Theory]
    [InlineData(0.5f, "50%")]
    [InlineData(0.004f, "0%")]
    [InlineData(1f, "100%")]
    public void Experience_reads_as_a_whole_percent_without_a_space(float ratio, string shown) =>
        Assert.Equal(shown, UIPopupProfile.Percent(ratio));
}
