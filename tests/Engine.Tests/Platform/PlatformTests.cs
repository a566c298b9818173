/*
 * Checks which addresses the platform layer opens, how locale tags and environment variables lead
 * to a language, where the device id is kept, and that vibration is logged. Platform.Services and
 * DataFolder are static state, so the tests that change them undo it in a finally block; otherwise
 * a failed assertion would carry the change into later tests.
 */
namespace Diorama.Tests.Platform;

public class PlatformTests
{
    /// <summary>
    /// Accepted are http and https in any letter case, with a host and without blanks or line
    /// breaks. Other schemes, file paths, bare program names and the empty string are refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store?id=zor&ref=a", true)]
    [InlineData("http://localhost:8080/", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("xterm", false)]
    [InlineData("calc.exe", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("https://", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\n--help", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string address, bool opens)
    {
        var headless = new HeadlessPlatform();
        var previous = Diorama.Platform.Services;
        Diorama.Platform.Services = headless;
        try
        {
            Assert.Equal(opens, Diorama.Platform.OpenAddress(address));
            // The return value alone is not enough: a refused address must not reach the platform
            // service at all.
            Assert.Equal(opens ? 1 : 0, headless.Opened.Count);
        }
        finally
        {
            Diorama.Platform.Services = previous;
        }
    }

    /// <summary>
    /// The script part outweighs the region: zh-Hant-CN is Traditional although zh_CN is
    /// Simplified. Encodings and @ suffixes are ignored, C counts as English, and an unknown or
    /// empty tag gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData("ja_JP", SystemLanguage.Japanese)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("C", SystemLanguage.English)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-CN", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("nb_NO", SystemLanguage.Norwegian)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void The_system_language_comes_from_the_locale_tag(string tag, SystemLanguage language) =>
        Assert.Equal(language, LanguageTags.FromTag(tag));

    [Fact]
    public void The_environment_is_read_in_the_order_programs_use()
    {
        // For a name that is not listed, FirstOrDefault returns a default tuple whose Value is
        // null, which reads as an unset variable.
        static Func<string, string?> Env(params (string Name, string Value)[] values) =>
            name => values.FirstOrDefault(v => v.Name == name).Value;
        // LC_ALL beats LANG, and LANGUAGE beats LANG with the first entry of its colon list,
        // unless LANG is C, which turns LANGUAGE off. With nothing set the answer is null.
        Assert.Equal("ko_KR.UTF-8", LanguageTags.FromEnvironment(Env(("LANG", "en_US.UTF-8"), ("LC_ALL", "ko_KR.UTF-8"))));
        Assert.Equal("ja", LanguageTags.FromEnvironment(Env(("LANG", "en_US.UTF-8"), ("LANGUAGE", "ja:en"))));
        Assert.Equal("C", LanguageTags.FromEnvironment(Env(("LANG", "C"), ("LANGUAGE", "ja"))));
        Assert.Null(LanguageTags.FromEnvironment(Env()));
    }

    [Fact]
    public void The_device_id_is_kept_in_the_data_folder()
    {
        var folder = Directory.CreateTempSubdirectory("zor-device-").FullName;
        try
        {
            DataFolder.Use(folder);
            Diorama.Platform.ResetDeviceId();
            var first = Diorama.Platform.DeviceId;
            // Forgets the id held in memory, so the next read has to find the one stored in the
            // folder; a newly made id would fail the comparison.
            Diorama.Platform.ResetDeviceId();
            Assert.Equal(first, Diorama.Platform.DeviceId);
            Assert.Equal(first, File.ReadAllText(Path.Combine(folder, Diorama.Platform.DeviceIdFileName)));
            Assert.True(Diorama.Platform.MemoryMegabytes > 0);
            Assert.NotEmpty(Diorama.Platform.OperatingSystem);
        }
        finally
        {
            // Detaches the folder and drops its id before deleting it, so that later tests do not
            // go on with either.
            DataFolder.Clear();
            Diorama.Platform.ResetDeviceId();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Vibration_is_recorded_in_the_log()
    {
        var lines = new List<string>();
        using (Log.AddSink(entry => lines.Add(entry.Message)))
            Diorama.Platform.Vibrate(100);
        // Contains on a list looks for an equal element, so the message must match in full.
        Assert.Contains("Vibrate 100 ms", lines);
    }
}
