/*
 * Plays one scripted pass through the battle view per language, then checks the walk, the log and
 * the pictures. The frame callback is a small state machine: it starts the drag, pictures the walk
 * and opens the meter, pictures the meter and shows the cards, then pictures the cards and returns
 * true to end the run. The frame count restarts with each stage, and shot holds the screenshot
 * under way.
 */
using Diorama;
using Xunit.Abstractions;

namespace Zor.Window.Tests.Battle;

/// <summary>The battle's view in the real window: the real mouse drags the joystick, numbers float over a crowd, the meter opens.</summary>
[Collection(WindowCollection.Name)]
public sealed class BattleViewTests(WindowSession session, ITestOutputHelper output)
{
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mouse_drag_walks_the_hero_under_the_camera_while_numbers_float_and_the_meter_opens(bool korean)
    {
        if (WindowTests.SkipWithoutDisplay(session, output))
            return;
        var folder = WindowTests.ScreensFolder;
        Directory.CreateDirectory(folder);
        var language = korean ? "ko" : "en";
        var fightShot = Path.Combine(folder, $"battle-view-{language}.png");
        var meterShot = Path.Combine(folder, $"battle-meter-{language}.png");
        var cardShot = Path.Combine(folder, $"battle-cards-{language}.png");
        // Pictures of an earlier run are removed, so that the File.Exists check at the end speaks
        // for this run.
        File.Delete(fightShot);
        File.Delete(meterShot);
        File.Delete(cardShot);

        BattleViewScene scene = null!;
        var stage = 0;
        var frames = 0;
        Task<int>? dragging = null;
        Task? shot = null;
        var start = Vector3.Zero;
        var walked = Vector3.Zero;
        var errors = new List<string>();
        using var sink = Log.AddSink(entry =>
        {
            if (EngineScope.FailsTest(entry))
            {
                lock (errors)
                    errors.Add(entry.Message);
            }
        });

        session.Play(() => scene = BattleViewScene.Build(korean), host =>
        {
            frames++;
            switch (stage)
            {
                case 0 when frames > 30:
                    start = scene.Hero.Position;
                    // Up and to the right across the lower half, held, as a thumb would.
                    var from = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.75f);
                    // Not awaited, since the frames must go on while the mouse moves. Y grows
                    // downward: in a 720 by 1280 window the drag starts at (360, 960) and moves by
                    // (86.4, -128).
                    dragging = session.Display.Drag(from, new Vector2(Screen.Width * 0.12f, -Screen.Height * 0.1f), steps: 30);
                    stage++;
                    frames = 0;
                    return false;
                case 1 when dragging is { IsCompleted: true } && frames > 10:
                    walked = scene.Hero.Position - start;
                    // This case is entered again on each frame until the picture is saved; ??=
                    // keeps it to one request.
                    shot ??= host.SaveScreenshot(fightShot);
                    if (!shot.IsCompleted)
                        return false;
                    // Without this the finished task would pass for the next stage's picture, and
                    // none would be taken.
                    shot = null;
                    scene.OpenMeter();
                    stage++;
                    frames = 0;
                    return false;
                case 2 when frames > 20:
                    shot ??= host.SaveScreenshot(meterShot);
                    if (!shot.IsCompleted)
                        return false;
                    shot = null;
                    scene.ShowCards();
                    stage++;
                    frames = 0;
                    return false;
                case 3 when frames > 20:
                    shot ??= host.SaveScreenshot(cardShot);
                    return shot.IsCompleted;
                default:
                    return false;
            }
        }, timeoutSeconds: 90);

        output.WriteLine($"walked {walked}; shots {fightShot} {meterShot}");
        lock (errors)
            Assert.True(errors.Count == 0, "errors were logged:\n" + string.Join("\n", errors.Distinct().Take(5)));
        // Up on the screen is +Z in the world and right is +X, so both must have grown.
        Assert.True(walked.Z > 0.3f && walked.X > 0.1f, "the drag walked the hero up and right: " + walked);
        Assert.True(File.Exists(fightShot) && File.Exists(meterShot) && File.Exists(cardShot));
    }
}
