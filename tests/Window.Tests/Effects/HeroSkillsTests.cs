/*
 * Casts the listed skills one after another in a single scene and saves a picture of each. The
 * callback given to session.Play is a small state machine over index, frames and shot: cast, count
 * frames, start the screenshot, wait for it, then move to the next skill. It returns true only
 * when the list is used up. Logged errors are gathered meanwhile and checked after the scene is
 * disposed.
 */
using Diorama;
using Xunit.Abstractions;
using static Zor.Ingame.Core.ZorConst;

namespace Zor.Window.Tests.Effects;

/// <summary>Each hero skill cast at its evolved level through the real framework, photographed mid-cast.</summary>
[Collection(WindowCollection.Name)]
public sealed class HeroSkillsTests(WindowSession session, ITestOutputHelper output)
{
    /// <summary>Skill, frames to wait before the picture, and the picture's name.</summary>
    static readonly (int Skill, int Frames, string Name)[] Casts =
    [
        (Skill_MagicOrb, 30, "magicorb"), (Skill_SuddenDeath, 16, "suddendeath"), (Skill_BeatingSoul, 24, "beatingsoul"),
        (Skill_ChakramThrow, 24, "chakram"), (Skill_MultiShot, 8, "multishot"), (Skill_LightningBolt, 16, "lightning"),
        (Skill_ExplosiveBomb, 30, "bomb"), (Skill_RollingThunder, 30, "thunder"), (Skill_FlashSword, 8, "flashsword"),
        (Skill_GunShot, 16, "gunshot"), (Skill_LightSword, 12, "lightsword"), (Skill_SoulRampage, 14, "soulrampage"),
        (Skill_DualDagger, 16, "dualdagger"), (Skill_SleepPillow, 24, "sleeppillow"), (Skill_Invincible, 16, "barrier"),
        (Skill_Slash2, 8, "slash2"), (Skill_Meteor, 30, "meteor"), (Skill_Quake, 10, "quake"), (Skill_MagicCircle, 30, "magiccircle"),
        (Skill_FullSwing, 18, "fullswing"), (Skill_Tornado, 40, "tornado"), (Skill_Shield, 50, "shield"), (Skill_PoisonTrap, 40, "poisontrap"),
        (Skill_TwinSword, 8, "twinsword"), (Skill_ExtraSlash, 6, "extraslash"), (Skill_TripleClaw, 6, "tripleclaw"),
    ];

    [WindowFact]
    public void Every_hero_skill_casts_and_draws_without_errors()
    {
        if (WindowTests.SkipWithoutDisplay(session, output))
            return;
        var folder = Path.Combine(WindowTests.ScreensFolder, "skills");
        Directory.CreateDirectory(folder);
        var errors = new List<string>();
        // The sink may be called from another thread while the list is in use, hence the lock here
        // and around the later check.
        using var sink = Log.AddSink(entry =>
        {
            if (EngineScope.FailsTest(entry))
            {
                lock (errors)
                    errors.Add(entry.Message);
            }
        });
        HeroSkillsScene? scene = null;
        // Minus one means nothing has been cast yet; the first callback casts entry 0, and later
        // casts follow a finished screenshot.
        var index = -1;
        var frames = 0;
        Task? shot = null;
        var taken = new List<string>();
        try
        {
            session.Play(() => scene = HeroSkillsScene.Build(), host =>
            {
                // The picture is taken at the end of a frame: the next cast waits until it is saved.
                if (shot != null)
                {
                    if (!shot.IsCompleted)
                        return false;
                    shot = null;
                    index++;
                    frames = 0;
                    if (index >= Casts.Length)
                        return true;
                    // The barrier skill is cast at level 1 and the others at 6. The frame count
                    // was reset above, so each skill's wait starts from its own cast.
                    scene!.Cast(Casts[index].Skill, Casts[index].Skill == Skill_Invincible ? 1 : 6, facing: 20);
                    return false;
                }
                if (index < 0)
                {
                    index = 0;
                    scene!.Cast(Casts[0].Skill, 6, facing: 20);
                    return false;
                }
                // The old value is compared, so a wait of 8 lets eight callbacks pass after the
                // cast and takes the picture on the ninth.
                if (frames++ < Casts[index].Frames)
                    return false;
                var path = Path.Combine(folder, Casts[index].Name + ".png");
                shot = host.SaveScreenshot(path);
                taken.Add(path);
                return false;
            }, timeoutSeconds: 90);
        }
        finally
        {
            scene?.Dispose();
        }
        lock (errors)
            Assert.True(errors.Count == 0, string.Join("\n", errors.Distinct().Take(5)));
        // A task that failed also counts as completed and lets the sequence go on, so the files
        // are looked for here. The count then shows that no skill was passed over.
        Assert.All(taken, path => Assert.True(File.Exists(path), path));
        Assert.Equal(Casts.Length, taken.Count);
    }
}
