/*
 * Draws staged effect scenes in the shared window, one per theory row. Each row gives a group
 * index and a picture name; Draw passes the scene builder and a frame count on to
 * WindowTests.DrawScene.
 */
using Diorama;
using Xunit.Abstractions;

namespace Zor.Window.Tests.Effects;

/// <summary>The hero's and the monsters' effect packs drawn in the real window, one picture for each group, and the heroes' looks.</summary>
[Collection(WindowCollection.Name)]
public sealed class HeroEffectsTests(WindowSession session, ITestOutputHelper output)
{
    /// <summary>
    /// Group 2 is one past the last entry of HeroEffectsScene.Groups, which Build takes as the
    /// request for the line-up of heroes instead of packs.
    /// </summary>
    [WindowTheory]
    [InlineData(0, "effects-shots")]
    [InlineData(1, "effects-weapons")]
    [InlineData(2, "hero-looks")]
    public void The_hero_skill_packs_draw_without_errors(int group, string name) => Draw(() => HeroEffectsScene.Build(group), name);

    [WindowTheory]
    [InlineData(0, "effects-mob-blows")]
    [InlineData(1, "effects-mob-shots")]
    public void The_monster_skill_packs_draw_without_errors(int group, string name) => Draw(() => MonsterSkillEffectsScene.Build(group), name);

    /// <summary>
    /// Seconds become frames at 60 to the second, so 1.5 waits 90 frames. The scene itself waits
    /// 0.3 seconds before casting, so shorter times would show no skill.
    /// </summary>
    [WindowTheory]
    [InlineData(0, "casts-mob-shots", 1.4)]
    [InlineData(1, "casts-mob-strikes", 1.0)]
    [InlineData(1, "casts-mob-strikes-landed", 1.5)]
    [InlineData(2, "casts-mob-blows", 0.6)]
    public void Monsters_casting_their_skills_draw_without_errors(int group, string name, double seconds) =>
        Draw(() => MonsterSkillCastScene.Build(group), name, (int)(seconds * 60));

    void Draw(Action build, string name, int waitFrames = 20) => WindowTests.DrawScene(session, output, build, name, waitFrames);
}
