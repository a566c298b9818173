/*
 * Plays the showcase scene in the real window and checks it by what a player could do and see.
 * Play builds the scene and then calls the frame callback, a small state machine: it clicks the
 * pause button, photographs and closes the popup, drags the quest list, then times frames and
 * photographs the crowd. The callback never waits on input or a screenshot but returns false and
 * looks again next frame, so the window keeps running. It leaves its findings in the captured
 * locals, and the assertions read them once Play has returned.
 */
using System.Diagnostics;
using System.Globalization;
using Diorama;
using Xunit.Abstractions;
using Zor.Testing;

namespace Zor.Window.Tests.Showcase;

/// <summary>
/// The kit and the characters together in the real window: a crowd of 300 on the engine's physics under the
/// interface, played with real X input (a click shorter than a frame among them) and photographed.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShowcaseTests(WindowSession session, ITestOutputHelper output)
{
    /// <summary>
    /// Both the length of the timed stage and the divisor of the mean: 1.8 s over 90 frames reports
    /// 20 ms.
    /// </summary>
    const int FramesTimed = 90;

    [WindowFact]
    public void A_crowd_of_monsters_walks_in_under_the_interface_and_real_clicks_open_close_and_scroll_it()
    {
        if (WindowTests.SkipWithoutDisplay(session, output))
            return;
        var folder = WindowTests.ScreensFolder;
        // Comes before the deletes, since File.Delete accepts a missing file but throws on a
        // missing folder.
        Directory.CreateDirectory(folder);
        var popupShot = Path.Combine(folder, "showcase-popup.png");
        var crowdShot = Path.Combine(folder, "showcase-crowd.png");
        // Old pictures go first, so that finding the files at the end proves this run saved them.
        File.Delete(popupShot);
        File.Delete(crowdShot);

        ShowcaseScene scene = null!;
        var stage = 0;
        var framesInStage = 0;
        // Holds only the latest input task; each stage lets it finish before starting another, so
        // two gestures never overlap.
        Task<int>? clicking = null;
        Task? shot = null;
        var openedByClick = false;
        var closedByClick = false;
        float listBefore = 0, listAfter = 0;
        double startSpread = 0;
        var clock = new Stopwatch();
        var previousRate = Time.TargetFrameRate;
        var seen = new List<string>();
        var errors = new List<string>();
        using var sink = Log.AddSink(entry =>
        {
            if (EngineScope.FailsTest(entry))
            {
                // Messages may be logged from other threads, so the list is locked here and again
                // where it is read.
                lock (errors)
                    errors.Add(entry.Message);
            }
        });

        // The callback raises framesInStage before looking at the stage, so the first frame of
        // each stage sees 1.
        void Next()
        {
            stage++;
            framesInStage = 0;
        }

        session.Play(() => scene = ShowcaseScene.Build(), host =>
        {
            framesInStage++;
            // Kept for the timeout message, to show whether the click reached the window and where
            // it landed.
            foreach (var e in Input.PointerEvents)
                seen.Add($"{stage}:{e.Phase}@{e.Position.X:0},{e.Position.Y:0}");
            switch (stage)
            {
                case 0:
                    // Let the crowd close in for a moment, then press and release the pause button at once.
                    if (framesInStage == 1)
                        startSpread = MeanDistance(scene);
                    // Returning false asks for another frame; true ends the play.
                    if (framesInStage < 45)
                        return false;
                    clicking = session.Display.Click(Centre(scene.PauseButton), hold: 0);
                    seen.Add($"aim {Centre(scene.PauseButton)}");
                    Next();
                    return false;
                case 1:
                    if (!scene.Popup.IsOpen)
                        return framesInStage > 600 ? throw new TimeoutException($"The pause button's click didn't open the popup: {clicking?.Result} {string.Join(" ", seen)}") : false;
                    openedByClick = true;
                    // The count runs from the click, not from the opening, so the picture waits at
                    // least 30 frames after the press was sent and until the input has finished.
                    if (framesInStage < 30 || clicking is { IsCompleted: false })
                        return false;
                    // Starts the screenshot once; later frames find the task set and only poll it.
                    shot ??= host.SaveScreenshot(popupShot);
                    if (!shot.IsCompleted)
                        return false;
                    // Cleared so that the last stage starts a screenshot of its own.
                    shot = null;
                    clicking = session.Display.Click(Centre(scene.Popup.CloseButton!), hold: 0.1);
                    Next();
                    return false;
                case 2:
                    if (scene.Popup.IsOpen)
                        return framesInStage > 600 ? throw new TimeoutException("The close button's click didn't close the popup.") : false;
                    closedByClick = true;
                    if (clicking is { IsCompleted: false })
                        return false;
                    // Read before the drag starts, as the baseline for the list's movement.
                    listBefore = scene.Quests.Scroll!.VerticalNormalizedPosition;
                    clicking = session.Display.Drag(Centre(scene.Quests.Scroll), new Vector2(0, -140));
                    Next();
                    return false;
                case 3:
                    // Waits for the gesture to end and for at least 20 frames, so the list has had
                    // time to follow it.
                    if (clicking is { IsCompleted: false } || framesInStage < 20)
                        return false;
                    listAfter = scene.Quests.Scroll!.VerticalNormalizedPosition;
                    // Time frames as fast as the machine draws them.
                    Time.TargetFrameRate = 1000;
                    // Restarted at the end of this frame and stopped in the 90th of the next
                    // stage, so it spans exactly 90 frame intervals.
                    clock.Restart();
                    Next();
                    return false;
                case 4:
                    if (framesInStage < FramesTimed)
                        return false;
                    // Runs again on each frame spent waiting for the picture; a second Stop adds
                    // nothing to the measured time.
                    clock.Stop();
                    Time.TargetFrameRate = previousRate;
                    shot ??= host.SaveScreenshot(crowdShot);
                    return shot.IsCompleted;
                default:
                    return true;
            }
        }, timeoutSeconds: 120);

        var frameMs = clock.Elapsed.TotalMilliseconds / FramesTimed;
        output.WriteLine($"frame {frameMs.ToString("0.0", CultureInfo.InvariantCulture)} ms with {ShowcaseScene.MonsterCount} monsters; " +
            $"list {listBefore:0.000} -> {listAfter:0.000}; felled {scene.Swing.Felled}");
        lock (errors)
            Assert.True(errors.Count == 0, "errors were logged:\n" + string.Join("\n", errors.Distinct().Take(5)));
        // This is the drag's result, and it doesn't block because the drag was seen to complete.
        Assert.Equal(0, clicking?.Result);
        Assert.True(openedByClick, "a click shorter than a frame opened the popup");
        Assert.True(closedByClick, "a held click on the close button closed it");
        // The position must fall by more than 0.05 of the scroll range: 1 to 0.9 passes, 1 to 0.96
        // does not.
        Assert.True(listAfter < listBefore - 0.05f, $"the drag moved the list from {listBefore} to {listAfter}");
        Assert.True(File.Exists(popupShot) && File.Exists(crowdShot), "both screenshots were saved");

        // They walked in, and the physics keeps them from standing in one another.
        Assert.True(MeanDistance(scene) < startSpread - 0.5, $"the crowd didn't close in ({startSpread:0.0} -> {MeanDistance(scene):0.0})");
        Assert.True(scene.Swing.Felled > 0, "the hero felled some monsters");
        var crowding = OverlappingPairs(scene);
        // Some deep overlaps are tolerated in the crush: with 300 monsters, 14 pairs pass and 15
        // fail.
        Assert.True(crowding < ShowcaseScene.MonsterCount / 20, $"{crowding} pairs of monsters stand deep inside each other");
    }

    static Vector2 Centre(Component control) => UiDriver.ScreenRectOf(control).Center;

    /// <summary>
    /// The dead are left out, as they stand still until they respawn 13 units out. Spawning puts
    /// the expected mean near 2.2 + 11.5 × 2/3 = 9.9. Average throws if no monster is alive.
    /// </summary>
    static double MeanDistance(ShowcaseScene scene) =>
        scene.Monsters.Where(m => !m.Dead).Average(m => (m.Node.Position - scene.Hero.Position).Length());

    /// <summary>Pairs of live monsters closer than half their summed radii.</summary>
    static int OverlappingPairs(ShowcaseScene scene)
    {
        // The 0.42 repeats the scene's private MonsterRadius and must change with it. The dead are
        // skipped because their colliders are off, so others may walk over them.
        var live = scene.Monsters.Where(m => !m.Dead).Select(m => (m.Node.Position, m.Node.LocalScale.X * 0.42f)).ToArray();
        var count = 0;
        for (var i = 0; i < live.Length; i++)
        {
            // Starting past i takes each pair once: 300 live monsters make 44,850 checks.
            for (var j = i + 1; j < live.Length; j++)
            {
                var apart = live[i].Position - live[j].Position;
                apart.Y = 0;
                // Two monsters of scale 1 have radii of 0.42 each, so they count when their
                // centres are less than 0.42 apart on the ground.
                if (apart.Length() < (live[i].Item2 + live[j].Item2) * 0.5f)
                    count++;
            }
        }
        return count;
    }
}
