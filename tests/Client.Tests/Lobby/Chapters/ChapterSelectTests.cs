/*
 * Checks that UIPopupChapterSelect.TotalMinutes writes a limit given in seconds as minutes without
 * rolling over into hours, so 5400 reads "90 min".
 */
using Zor.UI.Chapter;

namespace Zor.Client.Tests.Lobby.Chapters;

public sealed class ChapterSelectTests : IDisposable
{
    readonly Shell.Ui.UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(600, "10 min")]
    [InlineData(3600, "60 min")]
    [InlineData(5400, "90 min")]
    public void A_time_limit_reads_in_total_minutes(int seconds, string shown) =>
        Assert.Equal(shown, UIPopupChapterSelect.TotalMinutes(seconds));
}
