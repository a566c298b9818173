using Diorama;
using Xunit.Abstractions;

namespace Zor.Window.Tests.Effects;

/// <summary>The hero's effect packs drawn in the real window, one picture for each group, and the heroes' looks.</summary>
[Collection(WindowCollection.Name)]
public sealed class HeroEffectsTests(WindowSession session, ITestOutputHelper output)
{
    [Theory]
    [InlineData(0, "effects-shots")]
    [InlineData(1, "effects-weapons")]
    [InlineData(2, "hero-looks")]
    public void The_hero_skill_packs_draw_without_errors(int group, string name)
    {
        if (WindowTests.SkipWithoutDisplay(session, output))
            return;
        Directory.CreateDirectory(WindowTests.ScreensFolder);
        var path = Path.Combine(WindowTests.ScreensFolder, name + ".png");
        File.Delete(path);
        var errors = new List<string>();
        using var sink = Log.AddSink(entry =>
        {
            if (entry.Level >= LogLevel.Error)
            {
                lock (errors)
                    errors.Add(entry.Message);
            }
        });
        var frames = 0;
        Task? shot = null;
        session.Play(() => HeroEffectsScene.Build(group), host =>
        {
            if (++frames < 20)
                return false;
            shot ??= host.SaveScreenshot(path);
            return shot.IsCompleted;
        });
        lock (errors)
            Assert.True(errors.Count == 0, string.Join("\n", errors.Take(5)));
        Assert.True(File.Exists(path));
    }
}
